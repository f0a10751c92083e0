/*
 * Checks subscription packs for daily rewards, a matching pair of benefit actions, the product
 * type and the prices of the longer terms. OfTerms judges each pack alone, with IsCheaper and
 * PriceOf comparing its prices; Breaches then groups all the packs by their action's type to find
 * benefits that are shared.
 */
using Vantorel.Data.Packs;
using Vantorel.Missions.Actions;
using Vantorel.Platform.Store;
using Vantorel.Tools.Check.Economy;

namespace Vantorel.Tools.Check.Shop;

/// <summary>A subscription switches its own benefit on and off, pays every day, and costs less the longer it runs.</summary>
public sealed class SubscriptionRule : IContentRule
{
    /// <summary>
    /// Turns the weekly price into one for a longer term. At 7 a week, 30 days come to 30, so a
    /// month at 29.99 passes and one at 30 does not.
    /// </summary>
    private const decimal DaysInWeek = 7;

    public IEnumerable<string> Breaches(LoadedContent content)
    {
        var subscriptions = content.All<SubscriptionPack>().ToList();
        // Packs without an action share the null key, which is skipped so that they are not
        // reported as sharing a benefit.
        return
        [
            .. subscriptions.SelectMany(each => Demands.Of(each.Path, OfTerms(each.Value))),
            .. from each in subscriptions
            group each.Path by each.Value.activeBenefitAction?.GetType() into sharing
            where sharing.Key is not null && sharing.Count() > 1
            select $"{string.Join(", ", sharing)}: they switch the same benefit, so ending one ends the other",
        ];
    }

    private static (bool, string)[] OfTerms(SubscriptionPack pack) =>
        [
            (pack.rewards.Length > 0, "it gives no daily rewards"),
            (
                pack
                    is {
                        // A missing action, one of another type or one with the wrong flag fails
                        // the match. The types are then compared exactly, so a base class and its
                        // subclass do not pair.
                        activeBenefitAction: ActiveBenefitAction { active: true } on,
                        deActiveBenefitAction: ActiveBenefitAction { active: false } off,
                    }
                    && on.GetType() == off.GetType(),
                "it needs an ActiveBenefitAction that switches its benefit on, and one of the same kind that switches it off"
            ),
            (pack.productType == ProductType.Subscription, "it is not sold as a Subscription"),
            (
                IsCheaper(pack, pack.productIdMonth, 30),
                $"'{pack.productIdMonth}' costs no less than 30 days by the week"
            ),
            (
                IsCheaper(pack, pack.productIdQuater, 90),
                $"'{pack.productIdQuater}' costs no less than 90 days by the week"
            ),
        ];

    // A term that is not sold, or has no price, is reported by the price rule.
    private static bool IsCheaper(SubscriptionPack pack, string term, decimal days) =>
        PriceOf(term) is not { } price
        || PriceOf(pack.ProductIdWeek) is not { } week
        || price < week * days / DaysInWeek;

    /// <summary>
    /// A missing product gives null, not 0: with a weekly price of 0 no term could be cheaper, and
    /// each priced one would be reported.
    /// </summary>
    private static decimal? PriceOf(string product) => PriceTable.Instance.products.GetValueOrDefault(product)?.price;
}
