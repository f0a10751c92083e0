namespace Vantorel.Data.Fusions;

/// <summary>
/// A recipe that turns two items and a fee into one outcome. Its tests take the stock to look at: null is the player's
/// inventory, and a list says nothing about the items that it leaves out.
/// </summary>
public class ComboFusion : Asset
{
    public required ItemStack comboItem;
    public required ItemStack needItem;

    /// <summary>They add up to 100, with failure last.</summary>
    public ProbabilityFusionItem[] probabilityFusionItems = [];
    public required ItemStack price;

    public ItemStack ComboItem
    {
        get => comboItem;
        set => comboItem = value;
    }

    public ItemStack NeedItem
    {
        get => needItem;
        set => needItem = value;
    }

    public ProbabilityFusionItem[] ProbabilityFusionItems
    {
        get => probabilityFusionItems;
        set => probabilityFusionItems = value;
    }

    public ItemStack Price
    {
        get => price;
        set => price = value;
    }

    /// <summary>Copies of the outcomes, whose chances may be changed.</summary>
    public List<ProbabilityFusionItem> CreateProbalilityFusionItems() =>
        [
            .. probabilityFusionItems.Select(each => new ProbabilityFusionItem
            {
                item = each.item,
                probability = each.probability,
            }),
        ];

    public bool IsEnoughForFusingItem(IReadOnlyList<ItemStack>? curItems = null) => Shortfall(comboItem, curItems) <= 0;

    public bool IsEnoughForNeedItem(IReadOnlyList<ItemStack>? curItems = null) => Shortfall(needItem, curItems) <= 0;

    /// <summary>Only the inventory is asked for the fee.</summary>
    public bool IsEnoughForFusing(IReadOnlyList<ItemStack>? curItems = null) =>
        IsEnoughForNeedItem(curItems)
        && IsEnoughForFusingItem(curItems)
        && (curItems is not null || Shortfall(price, null) <= 0);

    /// <summary>Adds what the stock lacks to a list, which keeps the smallest shortfall of each item.</summary>
    public List<ItemStack>? GetItemNeed(IReadOnlyList<ItemStack>? curItems, List<ItemStack>? needItems)
    {
        if (curItems is null)
            return null;

        needItems ??= [];
        foreach (var wanted in new[] { needItem, comboItem })
        {
            var lacking = Shortfall(wanted, curItems);
            if (lacking <= 0)
                continue;

            if (needItems.Find(stack => stack.Id == wanted.Id) is { } listed)
                listed.Amount = Math.Min(listed.Amount, lacking);
            else
                needItems.Add(new(wanted.Id, lacking));
        }

        return needItems;
    }

    private static int Shortfall(ItemStack wanted, IReadOnlyList<ItemStack>? stock)
    {
        var held = stock is null
            ? GameResource.PlayerInventory.GetItem(wanted.Id)
            : stock.FirstOrDefault(stack => stack.Id == wanted.Id);
        return held is null ? 0 : wanted.Amount - held.Amount;
    }
}
