using System.Text;
using Vantorel.Missions.Books;

namespace Vantorel.RedDot.Nodes;

/// <summary>For each mission on offer, leaving out those paid and those still locked: whether it waits to be claimed.</summary>
public class AchievementNode : UNode
{
    public MissionData? data;

    protected override void OnBuild(StringBuilder builder)
    {
        foreach (var mission in data?.GetCurrentMissions(true, true) ?? [])
            builder.Append(DotRules.Digit(DotRules.IsClaimable(mission)));
    }
}
