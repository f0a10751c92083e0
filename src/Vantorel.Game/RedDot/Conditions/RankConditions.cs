using Vantorel.Pvp.Ladder;

namespace Vantorel.RedDot.Conditions;

/// <summary>The rank's reward is not collected, and the player's points stand in that rank or a higher one.</summary>
public class StageRewardClaimCondition : GameCondition<Rank>
{
    public override bool CheckCondition(Rank target)
    {
        var reached = GameResource.SeasonData.GetRankByScore(PrefSaver.UserPvpData.RankPoint);
        return !target.rewardCollected && reached.level >= target.level;
    }
}

/// <summary>
/// Of the season's ranks, from the highest down, the first whose reward can be claimed decides: it holds until it is
/// seen. The ranks above it have their seen marks cleared, so that each is new again once it can be claimed.
/// </summary>
public class ProgressPvClaimCondition : GameCondition
{
    public StageRewardClaimCondition? stageRewardCondition;

    public override bool CheckCondition(object? target)
    {
        if (stageRewardCondition is null)
            return false;

        foreach (var rank in GameResource.SeasonData.GetCurrentSeason()?.GetReverstRanks() ?? [])
        {
            if (stageRewardCondition.CheckCondition(rank))
                return !rank.IsChecked;
            rank.UnCheck();
        }

        return false;
    }
}
