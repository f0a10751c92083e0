using Vantorel.Data.Packs;

namespace Vantorel.Shop.Views;

/// <summary>
/// Puts the first reward of one currency in the large slot, whose picture the template draws, and every other reward in
/// the small slots beside it, in order.
/// </summary>
public abstract class CenterPackDisplayer : SalePackDisplayer
{
    public SimpleItemDisplayer?[] smallerRewardDisplayers = [];
    public SimpleItemDisplayer? biggerRewardDispalyer;

    /// <summary>The item of the large slot.</summary>
    protected abstract int CenterItem { get; }

    public override void SetRewards(Pack pack)
    {
        var rewards = pack.GetRewards();
        var center = Array.FindIndex(rewards, reward => reward.Id == CenterItem);
        if (center >= 0)
            biggerRewardDispalyer?.SetAmount(SaleAmounts.Times(rewards[center]));

        var slot = 0;
        for (var i = 0; i < rewards.Length; i++)
        {
            if (i != center)
                SaleAmounts.Fill(smallerRewardDisplayers, slot++, rewards[i]);
        }
    }
}

/// <summary>A coin bundle: the coins large, the rest small.</summary>
public class CoinCenterPackDisplayer : CenterPackDisplayer
{
    protected override int CenterItem => ItemIds.Coin;
}

/// <summary>A gem bundle: the gems large, the rest small.</summary>
public class GemCenterPackDisplayer : CenterPackDisplayer
{
    protected override int CenterItem => ItemIds.Gem;
}
