using Vantorel.Match;

namespace Vantorel.Missions.Checkers;

/// <summary>A condition of a mission's unlocking, or the base of a checker that needs no record.</summary>
public abstract class MissionCondition : GameCondition<IMission>;

/// <summary>Moves a mission's progress inside its test, whose answer nobody reads.</summary>
public abstract class MissionChecker : MissionCondition
{
    public void CheckMission(IMission mission) => CheckCondition(mission);
}

/// <summary>Moves a mission's progress by what one kind of record says.</summary>
public abstract class MissionChecker<T> : Asset, IMissionRecordChecker
    where T : struct, EventParams
{
    /// <summary>Without a record there is nothing to count.</summary>
    public void CheckMission(IMission mission) { }

    public void CheckMission(IMission mission, EventParams? record)
    {
        if (record is T typed)
            CheckMission(mission, typed);
    }

    public abstract void CheckMission(IMission mission, T record);
}

/// <summary>The filters that match events share: an event passes when it has no flag outside the checker's.</summary>
public static class MissionFilter
{
    public static bool Mode(ModePlay accepted, ModePlay seen) => (seen & ~accepted) == 0;

    public static bool Difficulty(DifficultMode accepted, DifficultMode seen) => (seen & ~accepted) == 0;

    public static bool Enemy(EnemyType accepted, EnemyType seen) => (seen & ~accepted) == 0;

    public static bool Action(ActionType accepted, ActionType seen) => (seen & ~accepted) == 0;
}
