namespace Vantorel.UI.Tabs;

/// <summary>A tab that is also dimmed while it is not chosen.</summary>
public class ShopFrameTab : HomeFrameTab
{
    public Graphic[] graphics = [];

    /// <summary>The alpha when off, and when on.</summary>
    public Vector2 alphaRange = new(0.6f, 1);

    protected override void Decorate(bool isOn)
    {
        base.Decorate(isOn);
        foreach (var graphic in graphics)
            graphic.Alpha = isOn ? alphaRange.Y : alphaRange.X;
    }
}
