using Vantorel.Shop.Events.Panels;

namespace Vantorel.Missions.Collect;

/// <summary>The screen that holds the collect-item event's panel.</summary>
public sealed class CollectMissionPanel : DOTweenFrame
{
    public override string GetCurrentNameFrame() => "collectMissionPanel";

    public override void OnFocus(bool focus)
    {
        if (focus)
            EventPanels.ShowBackButton();
    }
}
