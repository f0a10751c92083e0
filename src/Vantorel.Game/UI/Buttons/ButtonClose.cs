namespace Vantorel.UI.Buttons;

/// <summary>Hides its frame, whatever the frame would make of the back key.</summary>
public class ButtonClose : FrameButton
{
    public override void Close()
    {
        var name = GameTracking.TrackingButtonPress(Frame.BackButtonName);
        frame?.Hud?.Hide(frame);
        Navigation.ReportReturnFrom(name);
    }
}
