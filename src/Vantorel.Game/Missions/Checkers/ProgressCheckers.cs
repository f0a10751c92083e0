using System.Runtime.CompilerServices;

namespace Vantorel.Missions.Checkers;

/// <summary>One more.</summary>
public class DefaultCheck : MissionChecker
{
    public override bool CheckCondition(IMission target)
    {
        target.CurrentProgress++;
        return true;
    }
}

/// <summary>The campaign levels won on at least so many difficulties.</summary>
public class LevelStarCollect : MissionChecker
{
    public int starPerLevel = 3;

    public override bool CheckCondition(IMission target)
    {
        target.CurrentProgress = GameResource.LevelCollection.levels.Count(level =>
            level.StarCollected >= starPerLevel
        );
        return true;
    }
}

/// <summary>The highest rank that the player's points have reached this season.</summary>
public class HighestRank : MissionChecker, IMissionStartChecker
{
    public override bool CheckCondition(IMission target)
    {
        if (target.Completed)
            return false;

        var level = GameResource.SeasonData.GetRankByScore(PrefSaver.UserPvpData.rp).level;
        if (level > target.CurrentProgress)
            target.CurrentProgress = level;
        return true;
    }

    public void OnStart(IMission mission) => CheckCondition(mission);
}

/// <summary>The skins owned over all ships, the first skin of each not counted.</summary>
public class SkinCollected : MissionChecker, IMissionStartChecker
{
    public override bool CheckCondition(IMission target)
    {
        target.CurrentProgress = GameResource.ShipData.GetAllShip(false).Sum(ship => ship.GetSkinUnlockedCount());
        return true;
    }

    public void OnStart(IMission mission) => CheckCondition(mission);
}

/// <summary>The difficulties passed over all campaign levels.</summary>
public class StarColelcted : MissionChecker
{
    public override bool CheckCondition(IMission target)
    {
        target.CurrentProgress = GameResource.LevelCollection.levels.Sum(level => level.CurrentDifficult);
        return true;
    }
}

/// <summary>
/// The stars won since the mission started. A win on a difficulty already won raises the star event too, so the
/// count is the rise of the total, not the number of events.
/// </summary>
public class NewStars : MissionChecker, IMissionStartChecker
{
    private readonly ConditionalWeakTable<IMission, StrongBox<int>> seen = new();

    public override bool CheckCondition(IMission target)
    {
        var total = PrefData.NumberStarCollected;
        if (seen.TryGetValue(target, out var last) && total > last.Value)
            target.CurrentProgress += total - last.Value;
        seen.AddOrUpdate(target, new StrongBox<int>(total));
        return true;
    }

    public void OnStart(IMission mission) =>
        seen.AddOrUpdate(mission, new StrongBox<int>(PrefData.NumberStarCollected));
}
