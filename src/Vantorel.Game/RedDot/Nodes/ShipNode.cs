using System.Text;

namespace Vantorel.RedDot.Nodes;

/// <summary>
/// An owned ship: for each stat, whether its next level can be bought, then whether the ship can evolve. A locked ship:
/// whether it can be bought with coins, then with gems.
/// </summary>
public class ShipNode : UNode
{
    public Ship? data;

    protected override void OnBuild(StringBuilder builder)
    {
        if (data is null)
            return;

        if (data.IsUnlocked)
        {
            var evolve = DotRules.Digit(DotRules.EvolveAffordable(data));
            foreach (var stat in data.GetAllStat())
                builder.Append(DotRules.Digit(DotRules.StatUpgradable(stat))).Append(evolve);
            return;
        }

        builder.Append(DotRules.Digit(DotRules.ShipBuyableBy(data, data.CoinPrice, data.IgnoreCoinRequire)));
        builder.Append(DotRules.Digit(DotRules.ShipBuyableBy(data, data.GemPrice, data.IgnoreGemRequire)));
    }
}
