namespace Vantorel.Data.Ships;

/// <summary>The price of the step from one level of a stat to the next.</summary>
public class StatLevel
{
    public ItemStack cost = ItemStack.Empty;

    /// <summary>May be paid instead of the coins.</summary>
    public ItemStack[] ticketCost = [];

    /// <summary>Paid on top.</summary>
    public ItemStack chipCost = ItemStack.Empty;

    /// <summary>The campaign level, counted from 0, that must be unlocked.</summary>
    public int levelRequire;

    public ItemStack Cost => cost;
    public ItemStack ChipCost => chipCost;
    public int LevelRequire => levelRequire;
    public bool HasTicketCost => ticketCost.Length > 0;

    public ItemStack[] GetTicketCosts() => ticketCost;
}
