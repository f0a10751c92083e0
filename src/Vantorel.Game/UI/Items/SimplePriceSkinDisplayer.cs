namespace Vantorel.UI.Items;

/// <summary>A part of a skin's price: money as it is, anything else as "owned/needed".</summary>
public class SimplePriceSkinDisplayer : SimpleItemDisplayer
{
    public override void Show()
    {
        base.Show();
        if (Model is not { Item.Id: var id and not (ItemIds.Coin or ItemIds.Gem) })
            return;

        var owned = GameResource.PlayerInventory.GetItem(id).Amount;
        SetAmount($"{owned.GetCurrencyString()}/{Model.Amount.GetCurrencyString()}");
    }
}

public class SimplePriceSkinCollectionDisplayer : ItemCollectionDisplayer<SimplePriceSkinDisplayer>;
