using System.Globalization;

namespace Vantorel.UI.Counters;

/// <summary>
/// The energy counter of the top bar. It is also the clock that gives energy back, time away included, up to the cap;
/// energy given or bought past the cap is kept, and the counter says how much of it lies above.
/// </summary>
public class EnergyHeadItemView : ItemView
{
    public required Timer timer;
    public required Text txtEnergyTimeContent;
    public required Text txtInfinite;
    public Text? txtOverCap;
    public SelectableCurrencyItemListener? selectableCurrency;

    private const string OverCapKey = "Generic/txt_energy_over_cap";

    private bool wasInfinite;

    private static int Energy => GameResource.PlayerInventory.GetItem(ItemIds.Energy).Amount;

    public override void Show()
    {
        base.Show();
        var isInfinite = Energy == int.MaxValue;
        txtInfinite.Object.Active = isInfinite;
        itemAmount.SetVisible(!isInfinite && Model is not null);
        if (isInfinite || wasInfinite)
            selectableCurrency?.SetSelectButtonState(!isInfinite);
        wasInfinite = isInfinite;

        // This may add energy and draw again, so the model is read only afterwards.
        CheckEnergyCountdown();
        var max = GameResource.EnergyData.MaxEnergy;
        var over = !isInfinite && Model is { Amount: var held } && held > max;
        txtOverCap.PresentKey(OverCapKey, over, over ? (Energy - max).GetCurrencyString(floor: true) : "");
        if (isInfinite || Model is not { Amount: var amount })
            return;

        var color = amount < max ? "green" : "red";
        itemAmount.SetText(
            $"<color={color}>{amount.GetCurrencyString(floor: true)}</color>/{max.GetCurrencyString(floor: true)}",
            localization: false
        );
    }

    /// <summary>Pays the points that are due, and counts down to the next.</summary>
    public void CheckEnergyCountdown()
    {
        if (GameResource.EnergyData.Regenerate(Clock.Now) is not { } wait)
        {
            timer.Stop();
            txtEnergyTimeContent.Object.Active = false;
            return;
        }

        ShowTimeLeft(wait);
        timer.Countdown(wait, ShowTimeLeft, CheckEnergyCountdown, ignoreTimescale: true);
    }

    // The limit grows with the VIP level and with the cards, so the counter follows both.
    protected override void OnEnabled()
    {
        base.OnEnabled();
        this.RegisterListener(EventKey.OnVipPointChanged, Redraw, untilDisable: true);
        this.RegisterListener(EventKey.OnCardOwnerChanged, Redraw, untilDisable: true);
    }

    private void Redraw()
    {
        if (Model is not null)
            Show();
    }

    protected override void OnApplicationFocused(bool focused)
    {
        if (focused)
            CheckEnergyCountdown();
    }

    protected override void OnApplicationPaused(bool paused)
    {
        if (!paused)
            CheckEnergyCountdown();
    }

    private void ShowTimeLeft(TimeSpan left) =>
        txtEnergyTimeContent.Present(left.ToString(@"mm\:ss", CultureInfo.InvariantCulture));
}
