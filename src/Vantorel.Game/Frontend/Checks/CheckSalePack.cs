using System.Globalization;
using Vantorel.Data.Packs;
using Vantorel.Frontend.Home;
using Vantorel.Frontend.Play;
using Vantorel.Popups.Packs;
using Vantorel.Services.Purchases;
using Vantorel.Services.Remote;

namespace Vantorel.Frontend.Checks;

/// <summary>
/// Offers the pack on sale, at most once in twenty minutes: the sale queue's current pack, or else the one that the
/// server names under a remote key until its finish time.
/// </summary>
public sealed class CheckSalePack : FirstTimeCheck
{
    private const float FirstWait = 0.5f;
    private const float MenuWait = 30;
    private static readonly TimeSpan Between = TimeSpan.FromMinutes(20);

    public string salePackRemoteKey = "";

    private static DateTime showTime = DateTime.MinValue;
    private Routine? showing;

    static CheckSalePack() => World.Stopped += () => (showTime, SalePackRemote) = (DateTime.MinValue, null);

    public static Pack? SalePackRemote { get; private set; }

    public override void Check(Action? onCompleted)
    {
        if (Clock.Now <= showTime)
        {
            onCompleted?.Invoke();
            return;
        }

        if (!CheckFakeSalePack(onCompleted))
            CheckRemoteSalePack(onCompleted);
    }

    /// <summary>Whether a pack of the sale queues is coming up; if so, it finishes the step itself.</summary>
    public bool CheckFakeSalePack(Action? onCompleted)
    {
        if (PlayPanel.SaleQueue()?.CurrentPack is not { Showable: true } pack)
            return false;

        showing?.Stop();
        showing = StartWaiting(Show(pack, onCompleted));
        return true;
    }

    public void CheckRemoteSalePack(Action? onCompleted)
    {
        if (SalePackRemote is not { Showable: true } pack)
        {
            onCompleted?.Invoke();
            return;
        }

        Offer(pack, onCompleted);
    }

    /// <summary>Reads a remote sale: a product id, and a finish time after which it is over.</summary>
    public static Pack? ReadRemoteSale(string? value)
    {
        if (string.IsNullOrEmpty(value) || LenientJson.Parse(value) is not { IsObject: true } sale)
            return null;

        var finish = sale["finishTime"].AsText;
        if (
            finish.Length > 0
            && DateTime.TryParse(finish, CultureInfo.InvariantCulture, DateTimeStyles.None, out var end)
            && Clock.Now >= end
        )
            return null;

        return sale["productId"].AsText is { Length: > 0 } product ? IAPData.GetPackItem(product) : null;
    }

    protected override void OnCreate()
    {
        if (salePackRemoteKey.Length > 0)
            RemoteConfig.GetStringAsync(salePackRemoteKey, OnRemoteSale);
    }

    // The offer waits on the home layer while the menu's tab is hidden, so it ends only with the step itself.
    protected override void OnDestroyed()
    {
        showing?.Stop();
        showing = null;
    }

    private static void OnRemoteSale(string value)
    {
        if (ReadRemoteSale(value) is not { } pack)
            return;

        SalePackRemote = pack;
        EventDispatcher.Instance.Dispatch(EventKey.OnPackSaleNoti);
    }

    private IEnumerable<Wait> Show(Pack pack, Action? onCompleted)
    {
        yield return Wait.Seconds(FirstWait);
        for (var waited = 0f; HomeHUD.Optional.Exists() && !MenuIsFree && waited < MenuWait; waited += FirstWait)
            yield return Wait.Seconds(FirstWait);

        showing = null;
        if (HomeHUD.Optional.Exists() && MenuIsFree)
            Offer(pack, onCompleted);
        else
            onCompleted?.Invoke();
    }

    /// <summary>
    /// A pack offered elsewhere, as a result offers the starter ship's, counts as this step's offer: the player who has
    /// just closed it does not find it again on the way home.
    /// </summary>
    public static void NoteOffered() => showTime = Clock.Now + Between;

    private static void Offer(Pack pack, Action? onCompleted)
    {
        NoteOffered();
        Frame popup =
            pack.Id == GameConstant.StartShip06PackId
                ? PopupHUD.Instance.Show<StartShipPackPopup>()
                : PopupHUD.Instance.Show<PackPopup>().SetPack(pack.Id);
        popup.OnOneTimeHide(onCompleted);
    }
}
