using Vantorel.Match;
using static Vantorel.Missions.Checkers.MissionFilter;

namespace Vantorel.Missions.Checkers;

/// <summary>A checker of what happens in matches of some modes and difficulties.</summary>
public abstract class MatchChecker<T> : MissionChecker<T>
    where T : struct, EventParams
{
    public ModePlay mode;
    public DifficultMode difficult;

    protected bool InMatch(ModePlay seenMode, DifficultMode seenDifficulty) =>
        Mode(mode, seenMode) && Difficulty(difficult, seenDifficulty);
}

/// <summary>Counts won levels.</summary>
public class ClearLevel : MatchChecker<EventKey.LevelCompleted>
{
    public override void CheckMission(IMission mission, EventKey.LevelCompleted record)
    {
        if (InMatch(record.Mode, record.Difficult))
            mission.CurrentProgress++;
    }
}

/// <summary>Counts the coins that won levels pay.</summary>
public class EarnGold : MatchChecker<EventKey.LevelCompleted>
{
    public override void CheckMission(IMission mission, EventKey.LevelCompleted record)
    {
        if (InMatch(record.Mode, record.Difficult))
            mission.CurrentProgress += record.Coin;
    }
}

/// <summary>Reaches the furthest level won.</summary>
public class Explore : MatchChecker<EventKey.LevelCompleted>
{
    public override void CheckMission(IMission mission, EventKey.LevelCompleted record)
    {
        if (InMatch(record.Mode, record.Difficult) && mission.CurrentProgress < record.Level)
            mission.CurrentProgress = record.Level;
    }
}

/// <summary>Counts cleared waves.</summary>
public class ClearWave : MatchChecker<EventKey.WaveCompleted>
{
    public override void CheckMission(IMission mission, EventKey.WaveCompleted record)
    {
        if (InMatch(record.Mode, record.Difficult))
            mission.CurrentProgress++;
    }
}

/// <summary>Counts levels begun.</summary>
public class StartLevel : MatchChecker<EventKey.LevelStarted>
{
    public override void CheckMission(IMission mission, EventKey.LevelStarted record)
    {
        if (InMatch(record.Mode, record.Difficult))
            mission.CurrentProgress++;
    }
}

/// <summary>Counts kills of some kinds of enemy, in a range of levels.</summary>
public class KillEnemy : MatchChecker<EventKey.EnemyDead>
{
    public EnemyType enemyType;

    /// <summary>The lowest and highest level that count, both included.</summary>
    public Vector2 levelRange = new(0, 100);

    public override void CheckMission(IMission mission, EventKey.EnemyDead record)
    {
        if (
            InMatch(record.Mode, record.Difficult)
            && Enemy(enemyType, record.EnemyType)
            && levelRange.X <= record.Level
            && record.Level <= levelRange.Y
        )
            mission.CurrentProgress++;
    }
}

/// <summary>Counts what enters or leaves the inventory of some items.</summary>
public class CollectItem : MissionChecker<EventKey.InventoryChange>
{
    public ActionType actionType;
    public int[] items = [];

    public override void CheckMission(IMission mission, EventKey.InventoryChange record)
    {
        if (Action(actionType, record.ActionType) && items.Contains(record.ItemId))
            mission.CurrentProgress += record.Amount;
    }
}

/// <summary>The number of drones the player owns.</summary>
public class UnlockDrone : MissionChecker<EventKey.ShipUnlocked>, IMissionStartChecker
{
    public override void CheckMission(IMission mission, EventKey.ShipUnlocked record) => OnStart(mission);

    public void OnStart(IMission mission) => mission.CurrentProgress = GameResource.ShipData.GetNumberDroneUnlocked();
}

/// <summary>Counts upgrades of drones.</summary>
public class UpdateStatDrone : MissionChecker<EventKey.UpdateStatCompleted>
{
    public override void CheckMission(IMission mission, EventKey.UpdateStatCompleted record)
    {
        if (!mission.Completed && record.Ship is Drone)
            mission.CurrentProgress++;
    }
}

/// <summary>The rank points of won or lost duels, counted as gains either way.</summary>
public class CollectPvpPoint : MissionChecker<EventKey.OnPVPCompleted>
{
    public ActionType actionType;

    public override void CheckMission(IMission mission, EventKey.OnPVPCompleted record)
    {
        var counted = record.IsWin ? ActionType.Add : ActionType.Remove;
        if (((int)actionType & (int)counted) != 0)
            mission.CurrentProgress += Math.Abs(record.MatchModel.p);
    }
}

/// <summary>Duels won, or the longest run of them.</summary>
public class WinPvp : MissionChecker<EventKey.OnPVPCompleted>
{
    public bool consecutive;

    public override void CheckMission(IMission mission, EventKey.OnPVPCompleted record)
    {
        if (mission.Completed || !record.IsWin)
            return;

        var target = mission.CurrentProgress + 1;
        if (consecutive)
            target = Math.Min(target, record.WinStreak);
        if (target > mission.CurrentProgress)
            mission.CurrentProgress = target;
    }
}
