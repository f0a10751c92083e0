namespace Vantorel.Shop.Views;

/// <summary>A chapter's offer, whose rewards sit on fixed slots with their amounts; slots left over are hidden.</summary>
public class ChapterPackView : PackView
{
    public ItemView?[] rewardAmountElements = [];

    public override void Show()
    {
        base.Show();
        if (Model is not { } pack)
            return;

        var rewards = pack.GetRewards();
        for (var i = 0; i < rewardAmountElements.Length; i++)
        {
            if (rewardAmountElements[i] is not { } slot || !slot.Exists())
                continue;

            var shown = i < rewards.Length;
            slot.Present(shown ? rewards[i] : null, shown);
            if (shown)
                slot.ItemAmount.SetText(SaleAmounts.Times(rewards[i]), localization: false);
        }
    }
}
