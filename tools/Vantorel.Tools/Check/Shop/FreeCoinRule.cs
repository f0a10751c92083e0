using Vantorel.Services.Offers;
using Vantorel.Tools.Check.Economy;

namespace Vantorel.Tools.Check.Shop;

/// <summary>The free-coin button shows its wait without the days, so a wait of a day or more would read wrong.</summary>
public sealed class FreeCoinRule : IContentRule
{
    private const int Day = 24 * 3600;

    public IEnumerable<string> Breaches(LoadedContent content) =>
        content
            .All<FreeCoinData>()
            .SelectMany(each =>
                Demands.Of(
                    each.Path,
                    (each.Value.adsCooldownTime is > 0 and < Day, "adsCooldownTime must lie between 0 and a day")
                )
            );
}
