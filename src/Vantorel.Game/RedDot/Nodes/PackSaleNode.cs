using System.Globalization;
using System.Text;
using Vantorel.Data.Packs;
using Vantorel.Frontend.Checks;

namespace Vantorel.RedDot.Nodes;

/// <summary>
/// The id of the sale pack on offer, or 0. The dot lights once for each new pack and stays off while none is on sale.
/// </summary>
public class PackSaleNode : UNode
{
    protected override void OnBuild(StringBuilder builder) => builder.Append(PackOnOffer()?.Id ?? 0);

    protected override bool ComparerVersion(string version, string buildVersion)
    {
        var built = Number(buildVersion);
        return built != 0 && built != Number(version);
    }

    private static Pack? PackOnOffer()
    {
        var special = GameResource.FakeShopQueueSpecialData;
        var queue = special is { IsStarted: true, Completed: false }
            ? special
            : GameResource.FakeShopEventData.CurrentQueue;
        if (queue is { IsEmpty: false, CurrentPack: FakeSalePack { Showable: true } pack })
            return pack;

        return CheckSalePack.SalePackRemote is { Showable: true } remote ? remote : null;
    }

    private static long Number(string text) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
