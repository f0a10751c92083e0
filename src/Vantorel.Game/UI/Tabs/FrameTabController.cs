namespace Vantorel.UI.Tabs;

/// <summary>Chooses one of several tabs from code.</summary>
public class FrameTabController : Component
{
    /// <summary>By default, all below its object.</summary>
    public FrameTab[]? tabs;

    public FrameTab[] Tabs => tabs ??= [.. Object.GetAllInChildren<FrameTab>(includeInactive: true)];

    /// <summary>Takes effect a frame later, after tabs that have just been activated have set themselves.</summary>
    public virtual void ForceSwitchTab(int index, Action? onComplete = null) =>
        StartRoutine(InNextFrame(tab => tab.ForceSetState(tab.Index == index), onComplete));

    public virtual void SwitchTab(int index, Action? onComplete = null)
    {
        Logs.LogError("Please don't use this funtion\n You should use ForceSwithTab");
        StartRoutine(InNextFrame(tab => tab.SetState(tab.Index == index), onComplete));
    }

    private IEnumerable<Wait> InNextFrame(Action<FrameTab> set, Action? onComplete)
    {
        yield return Wait.Frame;
        Array.ForEach(Tabs, set);
        onComplete?.Invoke();
    }
}
