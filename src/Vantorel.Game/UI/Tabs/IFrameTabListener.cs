namespace Vantorel.UI.Tabs;

/// <summary>The screen that owns some tabs.</summary>
public interface IFrameTabListener
{
    /// <summary>The player chose the tab.</summary>
    void OnTabChange(int index);

    /// <summary>The game chose it.</summary>
    void ForceTabChange(int index);
}
