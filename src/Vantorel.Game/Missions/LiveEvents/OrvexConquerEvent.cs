/*
 * Tracks the player's place on a ladder of levels with a 1-based number and a flag for the current
 * level being won. CompleteCurrentLevel raises the flag, and NextLevel moves up and lowers it
 * again. Both values are saved with the event version, the day and the advert reward count that
 * come from ExchangeEvent.
 */
using Vantorel.Match;

namespace Vantorel.Missions.LiveEvents;

/// <summary>A ladder of event levels, each paid for, won and then claimed, with the exchange around it.</summary>
public class OrvexConquerEvent : ExchangeEvent
{
    public LevelData[] levels = [];
    public ModePlay modeRequire;

    /// <summary>For a won level of another mode that <see cref="modeRequire"/> allows.</summary>
    public ItemStack modeReward = new();

    private int currentLevel = 1;
    private bool currentLevelCompleted;

    public int TotalLevel => levels.Length;

    /// <summary>From 1; one past the last once every level is claimed.</summary>
    public int CurrentLevel => currentLevel;
    public bool CurrentLevelCompleted => currentLevelCompleted;
    /// <summary>
    /// With three levels, claiming the third moves currentLevel to 4, and 3 &lt; 4 makes this true.
    /// </summary>
    public bool IsCompletedAllLevel => TotalLevel < currentLevel;
    public ModePlay ModeRequire => modeRequire;
    public ItemStack ModeReward => modeReward;

    public LevelData[] GetLevels() => levels;

    public LevelData? GetLevel(int level) => level >= 1 && level <= levels.Length ? levels[level - 1] : null;

    public void CompleteCurrentLevel() => currentLevelCompleted = true;

    /// <summary>
    /// Does not look at currentLevelCompleted, so the caller decides when a level counts as
    /// claimed.
    /// </summary>
    public void NextLevel()
    {
        if (currentLevel > TotalLevel)
            return;
        currentLevel++;
        currentLevelCompleted = false;
    }

    public override string SaveToJson() =>
        SavedJson.Write(
            new SaveData
            {
                e = EventState.EventVersion,
                t = SavedToday,
                cl = currentLevel,
                clc = currentLevelCompleted,
                cat = currentAdsRewardTime,
            }
        );

    public override void LoadFromJson(string? json)
    {
        if (SavedJson.Read<SaveData>(json) is not { } saved)
        {
            Reset();
            return;
        }

        currentLevel = saved.cl;
        currentLevelCompleted = saved.clc;
        currentAdsRewardTime = saved.cat;
        // Called last, so that a reset made during this call is not overwritten by the saved
        // values.
        LoadCycle(saved.e, saved.t);
    }

    protected override void ResetCycle()
    {
        currentLevel = 1;
        currentLevelCompleted = false;
    }

    private sealed class SaveData
    {
        public int e;
        public string? t;
        public int cl;
        public bool clc;
        public int cat;
    }
}
