using Vantorel.Data.Cards;
using Vantorel.Data.Vips;

namespace Vantorel.UI.Items;

/// <summary>The icon and the amount text of a stack. For ships, cards and VIP levels the amount names what is unlocked.</summary>
/// <param name="Amount">Null when it names a skin or level that does not exist.</param>
public readonly record struct StackLook(Sprite? Icon, Phrase? Amount)
{
    public const string Infinite = "∞";

    private const string UnlockKey = "Generic/title_unlock";

    /// <param name="write">Writes an ordinary, finite amount.</param>
    public static StackLook Of(IItemInstance stack, bool useUnlockName, Func<int, Phrase> write)
    {
        var icon = stack.Item?.Icon;
        return stack.Item switch
        {
            Ship ship => ship.GetSkinByIndex(stack.Amount - 1) is { } skin
                ? Unlocks(skin.Icon, skin.ShipName)
                : new(icon, null),
            ItemVip vip => Unlocks(icon, vip.DisplayName),
            ItemCard card => card.GetCardLevel(stack.Amount) is { } level
                ? Unlocks(level.Icon, level.Name)
                : new(icon, null),
            _ => new(icon, stack.Amount == int.MaxValue ? Infinite : write(stack.Amount)),
        };

        StackLook Unlocks(Sprite? picture, string nameKey) =>
            new(picture, Phrase.Key(useUnlockName ? UnlockKey : nameKey));
    }
}
