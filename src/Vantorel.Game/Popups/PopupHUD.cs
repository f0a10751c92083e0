/*
 * Dispatches PopupHUDChanged whenever a popup has been shown or hidden, after the base class has
 * handled the frame, and passes itself to the listeners.
 */
namespace Vantorel.Popups;

/// <summary>The layer of the popups, above all screens.</summary>
public class PopupHUD : HUD<PopupHUD>
{
    protected override void OnFrameShowed(Frame frame)
    {
        base.OnFrameShowed(frame);
        EventDispatcher.Instance.Dispatch(new EventKey.PopupHUDChanged(this));
    }

    protected override void OnFrameHidden(Frame frame)
    {
        base.OnFrameHidden(frame);
        EventDispatcher.Instance.Dispatch(new EventKey.PopupHUDChanged(this));
    }
}
