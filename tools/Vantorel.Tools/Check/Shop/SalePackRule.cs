/*
 * Compares what a pack gives with the slots of the block that displays it. Fits chooses the
 * demands by the type of the displayer: coin and gem blocks go through Centred, which sets one
 * reward apart, while a supply block needs a slot for each reward. Other displayers make no
 * demands.
 */
using Vantorel.Data.Items;
using Vantorel.Data.Packs;
using Vantorel.Popups.Packs;
using Vantorel.Shop.Views;
using Vantorel.Tools.Check.Economy;

namespace Vantorel.Tools.Check.Shop;

/// <summary>
/// A sale block has a fixed set of slots: a pack offered in one must fit them, or some of what it gives goes unseen.
/// </summary>
public sealed class SalePackRule : IContentRule
{
    public IEnumerable<string> Breaches(LoadedContent content) =>
        content.All<PackPopup.PackContent>().SelectMany(each => Demands.Of(each.Path, Fits(each.Value)));

    private static (bool, string)[] Fits(PackPopup.PackContent offer)
    {
        // An offer without a pack has nothing to measure, so it passes with no demands.
        if (offer.pack is not { } pack)
            return [];

        var rewards = pack.GetRewards();
        return offer.displayer switch
        {
            CoinCenterPackDisplayer coins => Centred(pack, rewards, ItemIds.Coin, coins.smallerRewardDisplayers),
            GemCenterPackDisplayer gems => Centred(pack, rewards, ItemIds.Gem, gems.smallerRewardDisplayers),
            SupplyPackDisplayer supply =>
            [
                (
                    rewards.Length <= supply.smallerRewardDisplayers.Length,
                    $"{pack} gives {rewards.Length} things, and its block has {supply.smallerRewardDisplayers.Length} slots"
                ),
            ],
            _ => [],
        };
    }

    /// <summary>
    /// One reward takes the centre and the rest need slots: coins and four other things fit four
    /// slots, a fifth does not. The subtraction counts on the centre item being among the rewards,
    /// which the first demand checks.
    /// </summary>
    private static (bool, string)[] Centred(Pack pack, ItemStack[] rewards, int centre, object?[] slots) =>
        [
            (
                rewards.Any(reward => reward.Id == centre),
                $"{pack} is shown around item {centre}, which it does not give"
            ),
            (
                rewards.Length - 1 <= slots.Length,
                $"{pack} gives {rewards.Length - 1} things beside its centre, and its block has {slots.Length} slots"
            ),
        ];
}
