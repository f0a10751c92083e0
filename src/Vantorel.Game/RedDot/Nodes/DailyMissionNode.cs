using System.Text;
using Vantorel.Missions.Books;

namespace Vantorel.RedDot.Nodes;

/// <summary>For each milestone, whether it can be claimed; then, for each of the day's missions, whether it can.</summary>
public class DailyMissionNode : UNode
{
    public DailyMissionData? data;

    protected override void OnBuild(StringBuilder builder)
    {
        if (data is null)
            return;

        var completed = data.GetMissionCompleteCount();
        foreach (var reward in data.GetRewards())
            builder.Append(DotRules.Digit(completed >= reward.progressRequire && !reward.Collected));
        foreach (var mission in data.GetCurrentMissions(true, true))
            builder.Append(DotRules.Digit(DotRules.IsClaimable(mission)));
    }
}
