namespace Vantorel.UI.Buttons;

/// <summary>Fires as the pointer goes down, so that the same press can go on to drag what lies behind it.</summary>
public sealed class PressButton : ButtonBase
{
    public override void OnPointerDown() => base.OnPointerClick();

    public override void OnPointerClick() { }
}
