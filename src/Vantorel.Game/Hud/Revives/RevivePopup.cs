using System.Globalization;
using Vantorel.Frontend.Head;
using Vantorel.Hud.Results;
using Vantorel.Match;
using Vantorel.UI.Bars;

namespace Vantorel.Hud.Revives;

/// <summary>
/// The offer to play on after the ship is lost, for an advert or a price. It gives the player five seconds, counted
/// in real time since the match stands still, and closes as its close button does when they are up.
/// </summary>
public sealed class RevivePopup : BasePopup
{
    private const float CountdownSeconds = 5;

    public ItemDisplayer? costDisplayer;
    public ButtonBase? adsButton;
    public ButtonBase? coinButton;
    public required ProgressBar progressBar;
    public required Timer timer;
    public Image? cooldownImage;
    public Text? cooldownText;
    public Rect? progressArrow;

    private Action? adsAction;
    private Action? coinAction;

    /// <summary>
    /// How far the lost run had got, from 0 to 1, as the defeat screen counts it. The waves of a drone, ship or event
    /// level are queued by its start popup and counted by the defeat screen alone, so the offer's bar stays empty there.
    /// </summary>
    public static float RunProgress(Game game) =>
        game.CurrentModePlay switch
        {
            ModePlay.Drone or ModePlay.Ship or ModePlay.OrvexConquer or ModePlay.ZoverUzed => 0,
            _ => RunSummary.Progress(game),
        };

    public override string GetCurrentNameFrame() => "revive";

    public RevivePopup SetCost(IItemInstance? cost)
    {
        costDisplayer.Present(cost);
        return this;
    }

    public RevivePopup OnAds(Action? onAds)
    {
        adsAction = onAds;
        return this;
    }

    public RevivePopup OnCoin(Action? onCoin)
    {
        coinAction = onCoin;
        return this;
    }

    public RevivePopup SetAdsState(bool interactable, bool show = true)
    {
        adsButton.Present(interactable, show);
        return this;
    }

    public RevivePopup SetCoinState(bool interactable, bool show = true)
    {
        coinButton.Present(interactable, show);
        return this;
    }

    public void OnAdsButtonClicked() => adsAction?.Invoke();

    public void OnCoinButtonClicked() => coinAction?.Invoke();

    public void SetProgress() => SetProgress(Game.Optional is { } game ? RunProgress(game) : 0);

    public void SetProgress(float value)
    {
        progressBar.SetPrimaryFillAmount(0);
        progressBar.SetProgress(value);
    }

    /// <summary>Keeps the arrow over the end of the fill.</summary>
    public void SetArrowPos(float value)
    {
        if (progressArrow is null)
            return;

        progressArrow.AnchorMin = progressArrow.AnchorMin with { X = value };
        progressArrow.AnchorMax = progressArrow.AnchorMax with { X = value };
    }

    public void StartCooldown()
    {
        StopCooldown();
        timer.Countdown(
            CountdownSeconds,
            ShowCountdown,
            () =>
            {
                ShowCountdown(0);
                OnBackButtonClicked();
            },
            ignoreTimescale: true
        );
    }

    public void StopCooldown() => timer.Stop();

    /// <summary>The clock stands still while another screen lies over the offer.</summary>
    public override void OnFocus(bool focus)
    {
        base.OnFocus(focus);
        if (focus)
            timer.Resume();
        else
            timer.Pause();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        adsButton?.AddListener(OnAdsButtonClicked);
        coinButton?.AddListener(OnCoinButtonClicked);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        HeadHUD.ShowBar();
        progressBar.OnProgressChange(SetArrowPos);
        SetProgress();
        StartCooldown();
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        if (HeadHUD.Optional is { } head && head.ContainsActiveFrame<HeadPanel>())
            head.Hide<HeadPanel>();
        StopCooldown();
    }

    private void ShowCountdown(float left)
    {
        var share = left / CountdownSeconds;
        cooldownImage?.fillAmount = share * share;
        cooldownText?.text = ((int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture);
    }
}
