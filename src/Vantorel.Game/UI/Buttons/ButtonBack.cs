namespace Vantorel.UI.Buttons;

/// <summary>Acts as the back key does on its frame's layer.</summary>
public class ButtonBack : FrameButton
{
    public override void Close() => frame?.Hud?.Back();
}
