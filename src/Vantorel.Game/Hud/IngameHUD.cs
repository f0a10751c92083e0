namespace Vantorel.Hud;

/// <summary>The layer over the battlefield: the combat panel, and the start popups of a replay.</summary>
public sealed class IngameHUD : HUD<IngameHUD>
{
    protected override void OnFrameShowed(Frame frame)
    {
        base.OnFrameShowed(frame);
        EventDispatcher.Instance.Dispatch(new EventKey.IngameHUDChanged(this));
    }

    protected override void OnFrameHidden(Frame frame)
    {
        base.OnFrameHidden(frame);
        EventDispatcher.Instance.Dispatch(new EventKey.IngameHUDChanged(this));
    }
}
