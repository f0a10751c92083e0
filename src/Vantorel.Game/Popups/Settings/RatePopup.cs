namespace Vantorel.Popups.Settings;

/// <summary>
/// Asks once for a rating in stars. The back key cannot dismiss it; its confirm button waits a moment out of sight and
/// then fades in.
/// </summary>
public sealed class RatePopup : ConfirmPopup
{
    public const float NoThanksDelay = 1.5f;
    private const float NoThanksFade = 0.5f;

    public required Slider slider;
    public Image[] stars = [];
    public Sprite? starFilled;

    /// <summary>Fades the whole confirm button, so that it does not stand there blank while it waits.</summary>
    public CanvasGroup? confirmGroup;

    private Action<int>? onRate;
    private Routine? noThanksDelay;

    /// <summary>
    /// After the campaign level that earns it, the one time that the game asks. The caller decides what a rating
    /// leads to.
    /// </summary>
    public static RatePopup Offer()
    {
        PrefData.IsShowedRateApp = true;
        return PopupHUD
            .Instance.Show<RatePopup>()
            .SetConfirmContent(Phrase.Key("Generic/txt_no_thanks"))
            .SetMessageKey("Generic/txt_rate_desc")
            .SetCurrentNameFrame("menuRate");
    }

    /// <summary>From 1 to the number of stars, for a slider value from 0 to 1.</summary>
    public static int StarsFor(float value, int count) =>
        count <= 0 ? 0 : Math.Clamp((int)MathF.Ceiling(value / (1f / count)), 1, count);

    public RatePopup OnRate(Action<int>? rate)
    {
        onRate = rate;
        return this;
    }

    public RatePopup Rate(int star)
    {
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].Object.Active = true;
            stars[i].overrideSprite = i < star ? starFilled : null;
        }

        onRate?.Invoke(star);
        return this;
    }

    public RatePopup StartDelayNoThanks(float delay)
    {
        confirmButton?.SetState(false);
        confirmGroup?.Alpha = 0;
        noThanksDelay?.Stop();
        noThanksDelay = StartRoutine(UnlockNoThanks(delay));
        return this;
    }

    public override Frame OnBack() => this;

    protected override void OnStarted()
    {
        base.OnStarted();
        slider.onValueChanged.AddListener(value => Rate(StarsFor(value, stars.Length)));
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        this.SetTitleKey("Generic/title_rate");
        slider.SetSilently(0);
        foreach (var star in stars)
            star.overrideSprite = null;
        StartDelayNoThanks(NoThanksDelay);
    }

    private IEnumerable<Wait> UnlockNoThanks(float delay)
    {
        yield return Wait.RealSeconds(delay);
        confirmButton?.SetState(true);
        if (confirmGroup is not null)
            yield return Wait.For(confirmGroup.TweenFade(1, NoThanksFade).BoundTo(this));
    }
}
