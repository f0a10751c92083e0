namespace Vantorel.UI.Frames;

/// <summary>A screen or popup. It lives in a <see cref="HUD"/>, and takes clicks only while it is shown.</summary>
public class Frame : Component
{
    public const string BackButtonName = "btn_back";

    public FrameEvent onShowed = new();
    public FrameEvent onHidden = new();
    public FrameEvent onPaused = new();
    public FrameEvent onResumed = new();

    private Action? onOnetimeHide;
    private Tween? clickGuard;

    public FrameEvent OnShowed => onShowed;
    public FrameEvent OnHidden => onHidden;
    public FrameEvent OnPaused => onPaused;
    public FrameEvent OnResumed => onResumed;
    public HUD? Hud { get; set; }
    public bool Initialized { get; set; }

    public bool Showed
    {
        get;
        private set
        {
            field = value;
            clickGuard?.Kill();
            TakeClicks(value);
            (value ? onShowed : onHidden).Invoke(this);
        }
    }

    public bool Paused
    {
        get;
        private set
        {
            field = value;
            (value ? onPaused : onResumed).Invoke(this);
        }
    }

    internal string? NamePreviousFrame { get; set; }

    public Frame Initialize(HUD hud)
    {
        if (Initialized)
            return this;

        Hud = hud;
        Initialized = true;
        Showed = false;
        Paused = false;
        OnInitialize(hud);
        return this;
    }

    public Frame Show(Action? onCompleted = null, bool instant = false)
    {
        Showed = true;
        Paused = false;
        OnShow(onCompleted, instant);
        OnFocus(true);
        onOnetimeHide = null;
        return this;
    }

    public Frame Hide(Action? onCompleted = null, bool instant = false)
    {
        Showed = false;
        OnHide(onCompleted, instant);
        OnFocus(false);
        onOnetimeHide?.Invoke();
        return this;
    }

    public Frame Pause(Action? onCompleted = null, bool instant = false)
    {
        if (!Paused)
        {
            Paused = true;
            OnPause(onCompleted, instant);
        }

        OnFocus(false);
        return this;
    }

    public Frame Resume(Action? onCompleted = null, bool instant = false)
    {
        if (Paused)
        {
            Paused = false;
            OnResume(onCompleted, instant);
        }

        OnFocus(true);
        return this;
    }

    /// <summary>Runs the action whenever the frame is hidden, until the next show forgets it.</summary>
    public void OnOneTimeHide(Action? action) => onOnetimeHide = action;

    /// <summary>The back key was pressed with this frame on top.</summary>
    public virtual Frame OnBack()
    {
        var name = GameTracking.TrackingButtonPress(BackButtonName, this);
        Hide();
        Navigation.ReportReturnFrom(name);
        return this;
    }

    public virtual void OnFocus(bool focus) { }

    /// <summary>What analytics calls this screen.</summary>
    public virtual string GetCurrentNameFrame() => "Frame-Class";

    public virtual string GetPreviousNameFrame() =>
        string.IsNullOrEmpty(NamePreviousFrame) ? EngineHelper.strNull : NamePreviousFrame;

    /// <summary>Runs once, before the first show, while the object is still inactive.</summary>
    protected virtual void OnInitialize(HUD hud) { }

    protected virtual void OnShow(Action? onCompleted, bool instant)
    {
        Object.Active = true;
        onCompleted?.Invoke();
    }

    protected virtual void OnHide(Action? onCompleted, bool instant)
    {
        Object.Active = false;
        onCompleted?.Invoke();
    }

    protected virtual void OnPause(Action? onCompleted, bool instant) => onCompleted?.Invoke();

    protected virtual void OnResume(Action? onCompleted, bool instant) => onCompleted?.Invoke();

    protected void IgnoreClicksFor(float realSeconds)
    {
        clickGuard?.Kill();
        TakeClicks(false);
        clickGuard = Tweens.Delay(realSeconds, () => TakeClicks(Showed)).BoundTo(Object.Require<CanvasGroup>());
    }

    // The frame still stops the pointer, so a refused click does not fall through to the screen below.
    private void TakeClicks(bool takes) => Object.GetOrAdd<CanvasGroup>().interactable = takes;
}

public class FrameEvent : Signal<Frame>;
