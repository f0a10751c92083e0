namespace Vantorel.UI.Tabs;

/// <summary>A tab that also has another picture while it is chosen.</summary>
public class PvPFrameTab : HomeFrameTab
{
    public Image? targetImage;
    public Sprite? onSprite;

    protected override void Decorate(bool isOn)
    {
        base.Decorate(isOn);
        targetImage?.overrideSprite = isOn ? onSprite : null;
    }
}
