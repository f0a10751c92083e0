using Vantorel.Data.Packs;
using Vantorel.Frontend.Play;
using Vantorel.Popups.Subscriptions;
using Vantorel.Services.Purchases;

namespace Vantorel.Frontend.Checks;

/// <summary>
/// Now and then offers a free trial of the gem subscription to a player who has never had one: at most four times in
/// a run, never on two checks in a row, and three times in ten. It is asked beside the start-up steps, so the offer
/// waits until they are all over and the menu is free again.
/// </summary>
public sealed class CheckTrialSubscription : FirstTimeCheck
{
    private const int MostOffers = 4;
    private const float Chance = 0.3f;
    private const float StoreWait = 1;
    private const float FreeWait = 0.5f;

    public required SubscriptionPack subGem;
    public SubscriptionPack[] subOthers = [];

    private static int showTime;
    private static bool isTurnCheck = true;
    private Routine? checking;

    static CheckTrialSubscription() => World.Stopped += () => (showTime, isTurnCheck) = (0, true);

    public static int OffersShown => showTime;

    public override void Check(Action? onCompleted)
    {
        if (!isTurnCheck)
        {
            isTurnCheck = true;
            onCompleted?.Invoke();
            return;
        }

        if (showTime >= MostOffers)
        {
            onCompleted?.Invoke();
            return;
        }

        checking?.Stop();
        checking = StartWaiting(Offer(onCompleted));
    }

    private static bool Bought(SubscriptionPack pack) =>
        IAPData.GetPurchasedTime(pack.ProductIdWeek)
            + IAPData.GetPurchasedTime(pack.ProductIdMonth)
            + IAPData.GetPurchasedTime(pack.ProductIdQuater)
        > 0;

    private static bool Owned(SubscriptionPack pack)
    {
        var store = GameIAP.Instance;
        return store.IsOwned(pack.ProductIdWeek)
            || store.IsOwned(pack.ProductIdMonth)
            || store.IsOwned(pack.ProductIdQuater);
    }

    private IEnumerable<Wait> Offer(Action? onCompleted)
    {
        if (!Network.IsInternetAvaiable)
        {
            onCompleted?.Invoke();
            yield break;
        }

        while (!GameIAP.Instance.IsReady)
            yield return Wait.RealSeconds(StoreWait);

        if (Bought(subGem) || Array.Exists(subOthers, Owned) || Rng.Value > Chance)
        {
            onCompleted?.Invoke();
            yield break;
        }

        while (!PlayPanel.StartUpCompleted || !MenuIsFree)
            yield return Wait.RealSeconds(FreeWait);

        isTurnCheck = false;
        showTime++;
        FollowUpRewards.Then(PopupHUD.Instance.Show<TrialSubscriptionPopup>(), onCompleted);
    }
}
