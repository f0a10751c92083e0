namespace Vantorel.UI.Tabs;

/// <summary>A tab that switches other objects with it.</summary>
public class HomeFrameTab : FrameTab
{
    public SceneObject[] activeOn = [];
    public SceneObject[] deactiveOn = [];

    protected override void Decorate(bool isOn)
    {
        foreach (var shown in activeOn)
            shown.Active = isOn;
        foreach (var hidden in deactiveOn)
            hidden.Active = !isOn;
    }
}
