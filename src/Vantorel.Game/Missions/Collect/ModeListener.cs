using Vantorel.Match;
using Vantorel.Missions.Checkers;

namespace Vantorel.Missions.Collect;

/// <summary>Shows its object only in the play modes named.</summary>
public class ModeListener : Component
{
    public ModePlay mode;

    public void Check() => Object.Active = MissionFilter.Mode(mode, PrefData.ModePlay);

    protected override void OnEnabled() => Check();
}
