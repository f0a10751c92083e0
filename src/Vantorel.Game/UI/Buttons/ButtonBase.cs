/*
 * Turns pointer events into a press effect and a click. Going down shrinks the object, and going
 * up or being disabled restores it; a click that passes the checks runs the before, main and after
 * signals in that order. The press tween doubles as the mark that the button is held.
 */
namespace Vantorel.UI.Buttons;

/// <summary>Anything that can be tapped. It shrinks a little while it is held.</summary>
public class ButtonBase : Control, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float ZoomOutTime = 0.1f;

    public Image? mainBg;
    public float clickScale = 0.95f;

    /// <summary>Fires only once each time it is activated.</summary>
    public bool invokeOnce;

    public Signal onBeforeClick = new();
    public Signal onClick = new();
    public Signal onAfterClick = new();

    private Vector2 originScale;
    private Tween? press;
    private bool invoked;

    public Image? Background
    {
        get => mainBg;
        set => mainBg = value;
    }

    public virtual void SetState(bool enable) => interactable = enable;

    /// <summary>Never registers the same action twice.</summary>
    public void AddListener(Action action, bool resetAll = false)
    {
        if (resetAll)
            onClick.RemoveAllListeners();
        else
            onClick.RemoveListener(action);
        onClick.AddListener(action);
    }

    public void ResetInvokeState() => invoked = false;

    public virtual void OnPointerDown()
    {
        // A second press while held is ignored, since it would record the shrunken scale as the
        // original.
        if (!interactable || press is not null)
            return;

        originScale = Object.LocalScale;
        press = Object.TweenScale(originScale * clickScale, ZoomOutTime).Eased(Ease.Linear).InRealTime();
    }

    public virtual void OnPointerUp() => Release();

    public virtual void OnPointerClick()
    {
        if (!interactable || (invokeOnce && invoked))
            return;

        // Set before the listeners run, so that a listener which calls ResetInvokeState is not
        // overruled afterwards.
        invoked = true;
        InvokeOnClick();
    }

    public virtual void InvokeOnClick()
    {
        onBeforeClick.Invoke();
        onClick.Invoke();
        onAfterClick.Invoke();
    }

    protected override void OnEnabled() => ResetInvokeState();

    /// <summary>
    /// A button disabled while held may get no pointer-up, and would otherwise come back shrunken.
    /// </summary>
    protected override void OnDisabled() => Release();

    private void Release()
    {
        if (press is null)
            return;

        press.Kill();
        press = null;
        Object.LocalScale = originScale;
    }
}
