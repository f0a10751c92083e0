namespace Vantorel.Data.Ships;

public static class StatType
{
    public const int Power = 1;
    public const int Bullet = 2;
}

/// <summary>A stat of a ship or drone, as views and red dots see it.</summary>
public interface IStat
{
    string Name { get; }
    string NameButton { get; }
    int Type { get; }
    Sprite? Icon { get; }
    int StartupLevel { get; }
    int CurrentLevel { get; }
    int MaxLevel { get; }
    bool IsMaxLevel { get; }
    bool IsChecked { get; }
    bool IsCheckedTab { get; }

    void Check();
    void UnCheck();
    void CheckTab();
    void UnCheckTab();

    /// <summary>What it takes to leave a level, counted from 1, for the next.</summary>
    StatLevel? GetStatLevel(int level);
}
