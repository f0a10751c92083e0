using System.Text;

namespace Vantorel.RedDot.Nodes;

/// <summary>
/// An owned drone: for each stat, whether its next level can be bought with coins, then with tickets. A locked drone:
/// whether it can be bought with coins and its item price, then with gems.
/// </summary>
public class DroneNode : UNode
{
    public Drone? data;

    protected override void OnBuild(StringBuilder builder)
    {
        if (data is null)
            return;

        if (data.IsUnlocked)
        {
            foreach (var stat in data.GetAllStat())
            {
                builder.Append(DotRules.Digit(DotRules.StatUpgradable(stat)));
                builder.Append(DotRules.Digit(DotRules.StatUpgradableByTicket(stat)));
            }
            return;
        }

        var required = DotRules.RequiredDroneUnlocked(data);
        var byCoin =
            required
            && !data.price.IsEmpty
            && DotRules.ShipBuyableBy(data, data.CoinPrice, data.IgnoreCoinRequire)
            && DotRules.Affords([data.CoinPrice, data.price]);
        var byGem = required && DotRules.ShipBuyableBy(data, data.GemPrice, data.IgnoreGemRequire);
        builder.Append(DotRules.Digit(byCoin)).Append(DotRules.Digit(byGem));
    }
}
