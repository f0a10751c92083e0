using Vantorel.Data.Packs;
using Vantorel.Services.Purchases;

namespace Vantorel.Missions.LiveEvents;

/// <summary>A spending target written as a store pack times a whole number, so that it follows the player's currency.</summary>
public static class PaymentTarget
{
    /// <summary>What a target reads while the store is not ready: no target at all.</summary>
    public const float Unknown = -1;

    public static float Of(Pack? pack, int scale) =>
        pack is not null && GameIAP.Instance.IsReady ? (float)pack.CurrentLocalizedPrice * scale : Unknown;

    /// <summary>The target cut to whole hundredths, in single precision as prices are counted.</summary>
    public static float Cut(float target) => (int)(target * 100) / 100f;

    public static string TextOf(Pack? pack, int scale)
    {
        if (pack is null || !GameIAP.Instance.IsReady)
            return "";
        var code = GameIAP.Instance.GetLocalPrice(pack.CurrentProductId).IsoCurrencyCode;
        return Of(pack, scale).ToString("#,##0.##", Localization.NumberFormat) + " " + code;
    }

    /// <summary>What the store charged for a product, or nothing for one it does not know.</summary>
    public static float? PriceOf(string productId) =>
        GameIAP.Instance.IsReady && GameIAP.Instance.GetProduct(productId) is { } product
            ? (float)product.LocalizedPrice
            : null;
}
