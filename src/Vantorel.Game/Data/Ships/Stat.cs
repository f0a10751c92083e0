using Vantorel.Shop.Spins;

namespace Vantorel.Data.Ships;

/// <summary>Something about a ship that is raised level by level. It stands at 0 while the ship is locked.</summary>
public class Stat : IStat
{
    public string name = "";
    public string nameButton = "";
    public int type = StatType.Power;
    public Sprite? icon;
    public string description = "";
    public int startupLevel = 1;
    public StatLevel[] levels = [];

    public string Name => "LocalShip/" + name;
    public string NameButton => nameButton;
    public int Type => type;
    public Sprite? Icon => icon;
    public string Description => description;
    public int StartupLevel => startupLevel;

    public int CurrentLevel { get; set; }
    public bool IsChecked { get; set; }
    public bool IsCheckedTab { get; set; }

    public bool IsUnlocked => CurrentLevel >= startupLevel;

    /// <summary>The levels gained above the start.</summary>
    public int RealCurrentLevel => Math.Max(0, CurrentLevel - startupLevel);
    public int MaxLevel => levels.Length;
    public bool IsMaxLevel => CurrentLevel >= MaxLevel;

    public StatLevel? GetStatLevel(int level) => levels.ElementAtOrDefault(level - 1);

    /// <summary>True if the level changed. Saves may hold one level above the last, so that one is allowed.</summary>
    public bool SetCurrentLevel(int level)
    {
        level = Math.Clamp(level, 0, MaxLevel + 1);
        if (level == CurrentLevel)
            return false;

        CurrentLevel = level;
        SpinData.CheckSuperSpin();
        return true;
    }

    /// <summary>Sets the level and announces each one gained.</summary>
    public void UpdateStat(Ship owner, int level)
    {
        var before = CurrentLevel;
        SetCurrentLevel(level);
        for (var gained = CurrentLevel - before; gained > 0; gained--)
            EventDispatcher.Instance.Dispatch(new EventKey.UpdateStatCompleted(owner, this));
    }

    public void Check() => IsChecked = true;

    public void UnCheck() => IsChecked = false;

    public void CheckTab() => IsCheckedTab = true;

    public void UnCheckTab() => IsCheckedTab = false;
}
