using Vantorel.Data;
using Vantorel.Data.Items;

namespace Vantorel.Tools.Scripts.Steps;

/// <summary>Sets up and checks what the player owns. An item is given by its id.</summary>
public static class InventorySteps
{
    [ScriptStep]
    public static void Give(Script script, int item, int amount) =>
        GameResource.PlayerInventory.Add(new ItemStack(item, amount));

    [ScriptStep]
    public static void TakeAll(Script script, int item) =>
        GameResource.PlayerInventory.Remove(new ItemStack(item, AmountOf(item)));

    [ScriptStep]
    public static void Owns(Script script, int item, int amount)
    {
        if (AmountOf(item) != amount)
            throw new ScriptFailure($"the player owns {AmountOf(item)} of item {item}, not {amount}");
    }

    /// <summary>Notes the whole inventory, for the steps that check what has changed since.</summary>
    [ScriptStep]
    public static void Count(Script script) => script.Note<Counted>().Amounts = Amounts();

    /// <summary>Since the last count exactly these amounts changed, as in <c>1:+500 21:-5</c>, or none did. Counts anew.</summary>
    [ScriptStep]
    public static void Changed(Script script, string changes = "")
    {
        var actual = ChangesSinceCount(script)
            .Select(each => FormattableString.Invariant($"{each.Key}:{each.Value:+0;-0}"))
            .ToHashSet();
        if (!actual.SetEquals(changes.Split(' ', StringSplitOptions.RemoveEmptyEntries)))
            throw new ScriptFailure($"the inventory changed by [{string.Join(' ', actual)}], not [{changes}]");
        Count(script);
    }

    /// <summary>By how much each item has changed, for those that have.</summary>
    public static Dictionary<int, int> ChangesSinceCount(Script script)
    {
        var before = script.Note<Counted>().Amounts;
        return before
            .Keys.Union(Amounts().Keys)
            .Select(item => KeyValuePair.Create(item, AmountOf(item) - before.GetValueOrDefault(item)))
            .Where(change => change.Value != 0)
            .ToDictionary();
    }

    private static int AmountOf(int item) => GameResource.PlayerInventory.GetItem(item).Amount;

    private static Dictionary<int, int> Amounts() =>
        GameResource.PlayerInventory.GetAllItem().ToDictionary(slot => slot.Id, slot => slot.Amount);

    private sealed class Counted
    {
        public Dictionary<int, int> Amounts { get; set; } = [];
    }
}
