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
