namespace Vantorel.UI.Frames;

/// <summary>
/// A frame with a title, a message and ways to close it. Every show resets these, so callers show it first and then
/// chain <see cref="BasePopupSetters"/>.
/// </summary>
public class BasePopup : DOTweenFrame
{
    public Text? tileText;
    public Text? messageText;

    /// <summary>The area around the popup.</summary>
    public ButtonBase? closeTap;

    public ButtonBase? closeButton;
    public Text? closeText;

    protected internal Action? CloseAction { get; set; }
    protected internal Action? PreCloseAction { get; set; }
    protected internal string? NameFrame { get; set; }

    public override string GetCurrentNameFrame() => string.IsNullOrEmpty(NameFrame) ? EngineHelper.strNull : NameFrame;

    public override Frame OnBack()
    {
        OnBackButtonClicked();
        return this;
    }

    public virtual void OnCloseButtonClicked()
    {
        this.SetTapState(false);
        PreCloseAction?.Invoke();

        // Hiding may lead straight to the next showing, which has actions of its own.
        var afterwards = CloseAction;
        Hide();
        afterwards?.Invoke();
    }

    public virtual void OnBackButtonClicked() => OnCloseButtonClicked();

    protected override void OnStarted()
    {
        closeButton?.AddListener(OnCloseButtonClicked);
        closeTap?.AddListener(OnCloseButtonClicked);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        this.SetTapState(true)
            .SetCloseState(true)
            .SetTile(null, false)
            .SetMessage(null, false)
            .SetCloseContent(null, false)
            .OnPreClose(() => GameTracking.TrackingButtonPress(BackButtonName, this))
            .OnClose(() => Navigation.ReportReturnFrom(GetCurrentNameFrame()));
    }
}
