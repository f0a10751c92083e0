using Vantorel.Data.Packs;

namespace Vantorel.Shop.Views;

/// <summary>A supply bundle: each reward in a slot of its own, in order.</summary>
public class SupplyPackDisplayer : SalePackDisplayer
{
    public SimpleItemDisplayer?[] smallerRewardDisplayers = [];

    public override void SetRewards(Pack pack)
    {
        var rewards = pack.GetRewards();
        for (var i = 0; i < rewards.Length; i++)
            SaleAmounts.Fill(smallerRewardDisplayers, i, rewards[i]);
    }
}
