using Vantorel.Missions;
using Vantorel.Missions.Books;
using Vantorel.RedDot.Nodes;

namespace Vantorel.RedDot.Conditions;

/// <summary>Completed, not claimed and not yet seen.</summary>
public class CheckMissionCondition : GameCondition<IMission>
{
    public override bool CheckCondition(IMission target) => DotRules.IsClaimable(target) && !target.Checked;
}

/// <summary>A video mission that the player can still work at and has not seen.</summary>
public class CheckVideoMissionConditioin : GameCondition<IMission>
{
    public override bool CheckCondition(IMission target) => DotRules.IsOpen(target) && !target.Checked;
}

/// <summary>Completed and not claimed.</summary>
public class CompleteMissionCondition : GameCondition<IMission>
{
    public override bool CheckCondition(IMission target) => DotRules.IsClaimable(target);
}

/// <summary>Active, not done and paid, and open.</summary>
public class MissionUnlockedCondition : GameCondition<IMission>
{
    public override bool CheckCondition(IMission target) => DotRules.IsOpen(target);
}

/// <summary>Enough of the day's missions are complete for the milestone, which has not been claimed.</summary>
public class CompleteMileStoneCondition : GameCondition<DailyMissionData.DailyReward>
{
    public DailyMissionData? dailyMissionData;

    public override bool CheckCondition(DailyMissionData.DailyReward target) =>
        dailyMissionData is not null
        && dailyMissionData.GetMissionCompleteCount() >= target.progressRequire
        && !target.Collected;
}

/// <summary>Some mission on offer in the books passes the test.</summary>
public abstract class AnyMissionCondition<TCheck> : GameCondition
    where TCheck : GameCondition<IMission>
{
    public MissionData[] missionData = [];
    public TCheck? checkMissionCondition;

    public override bool CheckCondition(object? target) =>
        checkMissionCondition is { } check
        && missionData.Any(book => book.GetCurrentMissions(false, false).Any(mission => check.CheckCondition(mission)));
}

public class CheckAllMissionCondition : AnyMissionCondition<CheckVideoMissionConditioin>;

public class CompleteAllMissionCondition : AnyMissionCondition<CheckMissionCondition>;

/// <summary>A book has a mission still open, or else the online gift of the moment is ready.</summary>
public class HasDailyGiftReward : GameCondition
{
    public MissionData[] missions = [];

    public override bool CheckCondition(object? target) =>
        missions.Any(DailyGiftNode.HasOpenMission) || DailyGiftNode.OnlineGiftReady();
}
