/*
 * Runs the options in array order; each turns its positions into levels and has the card unlock up
 * to them.
 */
namespace Vantorel.Data.Cards;

/// <summary>Gives the player card levels.</summary>
public class UnlockCardAction : GameAction
{
    public UnlockOption[] unlockOptions = [];

    public override void Execute(object? user, Action? onCompleted) =>
        Array.ForEach(unlockOptions, option => option.Unlock());
}

/// <summary>Some levels of a card, counted from 1.</summary>
public class UnlockOption
{
    public ItemCard? card;
    public int[] levels = [];

    public ItemCard? Card => card;

    /// <summary>
    /// A missing card or a position outside the ladder gives null, which OfType drops, so bad
    /// entries are skipped.
    /// </summary>
    public IEnumerable<CardLevel> GetUnlockLevels() =>
        levels.Select(level => card?.GetCardLevel(level)).OfType<CardLevel>();

    public void Unlock()
    {
        foreach (var level in GetUnlockLevels())
            card?.UnlockTo(level);
    }
}
