/*
 * Turns console text into changes of the player's items. AddItem and RemoveItem give their text to
 * WithStack, which splits it, finds the item and calls back with a ready stack; they differ in the
 * inventory call and in the flag for an unknown item. QuickCheat runs the unlock commands first
 * and then walks the item database, treating ships, cards and plain items differently. The changes
 * go straight to shared state such as GameResource, and the Result only reports them.
 */
using System.Globalization;
using Vantorel.Data.Cards;
using Vantorel.Data.Packs;
using Vantorel.Data.Vips;
using Flags = Vantorel.Popups.Developer.CommandPopup.Flags;
using Result = Vantorel.Popups.Developer.CommandPopup.Result;

namespace Vantorel.Popups.Developer;

/// <summary>
/// The commands that list, add and remove items, found by id or by name, and the quick cheat that fills the profile.
/// </summary>
public partial class Command
{
    private const int CheatAmount = 100_000_000;
    private const int CheatCardLevel = 4;

    private static Result ListItem() =>
        Completed([
            .. ListedItems()
                .Select(item =>
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "{0} ({1})",
                        Localization.Transition(item.DisplayName),
                        item.id
                    )
                ),
        ]);

    /// <summary>
    /// An unknown name answers with Flags.None here, but with Flags.Failed in RemoveItem.
    /// </summary>
    private static Result AddItem(string param) =>
        WithStack(
            param,
            notFound: Flags.None,
            stack =>
            {
                GameResource.PlayerInventory.Add(stack);
                return Completed(Format("+{0} {1}", stack.Amount, Localization.Transition(stack.DisplayName ?? "")));
            }
        );

    private static Result RemoveItem(string param) =>
        WithStack(
            param,
            notFound: Flags.Failed,
            stack =>
            {
                GameResource.PlayerInventory.Remove(stack);
                return Completed(Format("-{0} {1}", stack.Amount, Localization.Transition(stack.DisplayName ?? "")));
            }
        );

    private static Result QuickCheat()
    {
        UnlockLevel("1000");
        UnlockEndless("1000");
        UnlockBoss("1000");
        // Must follow UnlockLevel, since stars are given only up to the unlocked campaign level.
        UnlockStar("1000");
        AddRankPoint("1000000");
        AddVipPoint("1000000");
        // Skill numbers count from 1, so 0 finds nothing, as do numbers past the last skill; the
        // failed results are dropped.
        for (var skill = 0; skill <= CheatSkills; skill++)
            UnlockSkill(skill.ToString(CultureInfo.InvariantCulture));

        // The list is copied first, so that unlocking and adding cannot disturb the enumeration.
        foreach (var item in ItemDatabase.GetAllItem().ToList())
        {
            switch (item)
            {
                case Pack or ItemVip:
                    break;
                case Ship { IsUnlocked: false } ship:
                    ship.Unlock();
                    foreach (var skin in ship.skins.Where(skin => !skin.Unlocked))
                        skin.Unlock();
                    break;
                // Keeps a ship that is already open from reaching the default case, which would
                // add it as a stack.
                case Ship:
                    break;
                case ItemCard card:
                    card.UnlockTo(card.GetCardLevel(CheatCardLevel));
                    break;
                default:
                    GameResource.PlayerInventory.Add(new ItemStack(item.id, CheatAmount));
                    break;
            }
        }

        return new(Flags.None);
    }

    private static Result WithStack(string param, Flags notFound, Func<ItemStack, Result> apply)
    {
        var words = param.Split(' ');
        if (words.Length < 2)
            return Failed(Incorrect);

        var amount = TryNumber(words[1], out var read) ? read : 0;
        // A number is taken as an id without a look in the database, so only a name can lead to
        // the not-found answer.
        var id = TryNumber(words[0], out var given) ? given : ItemByName(words[0])?.id;
        return id is { } found ? apply(new ItemStack(found, amount)) : new(notFound, "item " + words[0] + " no found");
    }

    /// <summary>
    /// Compares with blanks removed and case ignored, because WithStack splits at blanks: an item
    /// shown as "Big Gem" is typed as "biggem". When names coincide, the first item wins.
    /// </summary>
    private static Item? ItemByName(string word) =>
        ItemDatabase
            .GetAllItem()
            .FirstOrDefault(item =>
                string.Equals(
                    Localization.Transition(item.DisplayName).Replace(" ", "", StringComparison.Ordinal),
                    word,
                    StringComparison.OrdinalIgnoreCase
                )
            );

    private static IEnumerable<Item> ListedItems() =>
        ItemDatabase.GetAllItem().Where(item => item is not (Pack or ItemVip or ItemCard));
}
