using System.Text;
using Vantorel.Missions.Collect;

namespace Vantorel.RedDot.Nodes;

/// <summary>Whether the collect event's mission of the moment is complete and waits to be claimed.</summary>
public class StoryNode : UNode
{
    public CollectMissionData? data;

    protected override void OnBuild(StringBuilder builder) =>
        builder.Append(DotRules.Digit(DotRules.IsClaimable(data?.CurrentMission)));
}
