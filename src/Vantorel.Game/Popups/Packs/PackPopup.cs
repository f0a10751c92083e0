using System.Globalization;
using Vantorel.Data.Packs;
using Vantorel.Shop.Views;

namespace Vantorel.Popups.Packs;

/// <summary>Offers one pack on sale, laid out by the block made for it, with a clock for the sale.</summary>
public class PackPopup : SalePackPopup
{
    public PackContent[] packContents = [];
    public Text? txtOldPrice;
    public Text? txtPrice;
    public Timer? timer;

    private PackContent? currentPack;

    public PackContent? CurrentPack => currentPack;

    public PackPopup SetPack(int id)
    {
        currentPack?.Hide();
        currentPack = GetPackContentById(id);
        if (currentPack is not null)
        {
            Fill(currentPack.pack);
            currentPack.Show();
        }

        return this;
    }

    public PackContent? GetPackContentById(int idPack) =>
        Array.Find(packContents, content => content.pack?.Id == idPack);

    protected override void OnProductUpdated()
    {
        if (currentPack is null)
            return;

        Fill(currentPack.pack);
        currentPack.Show();
    }

    private void Fill(Pack? pack)
    {
        if (pack is null)
            return;

        txtPrice.Present(pack.CurrentLocalizedPriceString);
        txtOldPrice.Present(pack.OriginLocalizedPriceString, pack.IsSaling);
        this.SetConfirmContent(Phrase.Key("Generic/title_buy"))
            .SetTitleKey(pack.DisplayName)
            .OnPreConfirm(() => { })
            .OnConfirm(() => Buy(pack));
        CountDown(pack);
    }

    private void CountDown(Pack pack)
    {
        var left = pack.SaleTime - Clock.Now;
        if (left <= TimeSpan.Zero || !timer.Exists())
        {
            OnOvertime(pack);
            return;
        }

        // A pack shown before without a sale has put the clock away.
        if (txtClock.Exists() && txtClock.Object.Parent is { } clock)
            clock.Active = true;
        timer.Countdown(left, time => SetTimerContent(Clockface(time), true), () => OnOvertime(pack), true);
    }

    private void OnOvertime(Pack pack)
    {
        Logs.Log(pack.CurrentProductId + " is overtime");
        if (txtClock.Exists() && txtClock.Object.Parent is { } clock)
            clock.Active = false;
    }

    /// <summary>Hours, minutes and seconds, with as many hours as are left.</summary>
    public static string Clockface(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, "{0}:{1:mm}:{2:ss}", (int)left.TotalHours, left, left);

    /// <summary>A pack that the popup can offer, and the block that lays it out.</summary>
    public class PackContent
    {
        public Pack? pack;
        public SalePackDisplayer? displayer;

        public void Show()
        {
            if (!displayer.Exists() || pack is null)
                return;

            displayer.Object.Active = true;
            displayer.SetRewards(pack);
        }

        public void Hide()
        {
            if (displayer.Exists())
                displayer.Object.Active = false;
        }
    }
}
