namespace Vantorel.Missions.Checkers;

/// <summary>Every listed mission is complete and claimed.</summary>
public class CompleteOtherMission : MissionCondition
{
    public Mission[] missions = [];

    public override bool CheckCondition(IMission target) =>
        missions.All(mission => mission.Completed && mission.Finished);
}

/// <summary>The campaign has reached a level.</summary>
public class UnlockCollectMission : MissionCondition
{
    public int levelUnlock = 10;

    public override bool CheckCondition(IMission target) => PrefData.UnlockLevelCampain + 1 >= levelUnlock;
}

/// <summary>The player may enter PvP.</summary>
public class UnlockPvp : MissionCondition
{
    private const int LevelsBefore = 3;
    private const int PowerBefore = 59_999;

    public override bool CheckCondition(IMission target) =>
        PrefData.UnlockLevelCampain + 1 > LevelsBefore && CombatPowerCalculator.TotalCombatPower() > PowerBefore;
}

/// <summary>This edition has a store, so missions about purchases are always offered.</summary>
public class IAPMissionCondition : MissionCondition
{
    public override bool CheckCondition(IMission target) => true;
}

/// <summary>This edition is the same in every region, so no mission is held back.</summary>
public class NoChineseMissionCondition : MissionCondition
{
    public override bool CheckCondition(IMission target) => true;
}
