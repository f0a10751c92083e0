using Vantorel.Data.Packs;
using Vantorel.Frontend.Play;
using Vantorel.Platform.Store;
using Vantorel.Services.Purchases;
using Vantorel.Shop;

namespace Vantorel.Frontend.Checks;

/// <summary>
/// Switches a subscription's benefit on or off as the store reports it, and pays a running subscription's daily gift.
/// Benefits are not saved, so this step restores them in every run.
/// </summary>
public sealed class CheckSubcription : FirstTimeCheck
{
    private const float StoreWait = 1;
    private const string GiftKeyPrefix = "dlgct";

    public required SubscriptionPack pack;

    public override void Check(Action? onCompleted)
    {
        if (!Network.IsInternetAvaiable)
        {
            onCompleted?.Invoke();
            return;
        }

        StartWaiting(AfterStore(onCompleted));
    }

    public static void CheckUseSubcription(SubscriptionPack pack, Action? onCompleted)
    {
        switch (StatusOf(pack))
        {
            case SubscriptionStatus.Expired:
                pack.deActiveBenefitAction?.Execute(pack);
                onCompleted?.Invoke();
                break;
            case SubscriptionStatus.Active:
                pack.activeBenefitAction?.Execute(pack);
                GetSubscriptionGift(pack, onCompleted);
                break;
            default:
                onCompleted?.Invoke();
                break;
        }
    }

    /// <summary>
    /// Running while any of its three terms runs, and expired once one has ended with none running: a month or a
    /// quarter keeps its benefit and its gifts as the week does.
    /// </summary>
    public static SubscriptionStatus StatusOf(SubscriptionPack pack)
    {
        var store = GameIAP.Instance;
        SubscriptionStatus[] terms =
        [
            store.GetSubscriptionStatus(pack.CurrentProductId),
            store.GetSubscriptionStatus(pack.ProductIdMonth),
            store.GetSubscriptionStatus(pack.ProductIdQuater),
        ];
        return Array.IndexOf(terms, SubscriptionStatus.Active) >= 0 ? SubscriptionStatus.Active
            : Array.IndexOf(terms, SubscriptionStatus.Expired) >= 0 ? SubscriptionStatus.Expired
            : SubscriptionStatus.None;
    }

    /// <summary>Once a day: the date is moved on before the gift is shown.</summary>
    public static void GetSubscriptionGift(SubscriptionPack pack, Action? onCompleted)
    {
        var key = GiftKeyOf(pack);
        if (Clock.Today < PrefDatas.GetDateTime(key, DateTime.MinValue))
        {
            onCompleted?.Invoke();
            return;
        }

        PrefDatas.SetDateTime(key, Clock.Today.AddDays(1));
        var from = GameInfor.GetOnTopFrame()?.GetCurrentNameFrame() ?? EngineHelper.strNull;
        var popup = Payout.Grant(pack.rewards).SetCurrentNameFrame(pack.SuccessPanel).ReportShownFrom(from);
        popup.OnOneTimeHide(() =>
        {
            GameInfor.GetOnTopFrame()?.ReportShownFrom(pack.SuccessPanel);
            onCompleted?.Invoke();
        });
    }

    public static string GiftKeyOf(SubscriptionPack pack) =>
        GiftKeyPrefix + pack.id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private IEnumerable<Wait> AfterStore(Action? onCompleted)
    {
        while (!GameIAP.Instance.IsReady)
            yield return Wait.RealSeconds(StoreWait);

        ShopHelper.RestorePurchase();
        CheckUseSubcription(pack, onCompleted);
    }
}
