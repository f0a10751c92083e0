namespace Vantorel.UI.Chances;

/// <summary>One thing that a chest may give.</summary>
public class SimpleChestRewardDisplayer : ChanceDisplayer<ItemChest.Reward>
{
    public override void Show() => Draw(Model?.item, Model?.chance ?? 0);
}

/// <summary>One group of a chest's rewards.</summary>
public class SimpleChestRewardCollectionDisplayer : CollectionDisplayer<SimpleChestRewardDisplayer, ItemChest.Reward>
{
    public Image? slotImage;

    public SimpleChestRewardCollectionDisplayer SetSlotIcon(Sprite? sprite)
    {
        slotImage?.overrideSprite = sprite;
        return this;
    }
}
