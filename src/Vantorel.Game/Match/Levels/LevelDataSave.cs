/*
 * Copies a level's progress into plain fields with Of and writes it back with ApplyTo, matching
 * difficulties by position in the array.
 */
namespace Vantorel.Match.Levels;

/// <summary>The progress on one level, as the profile keeps it.</summary>
internal sealed class LevelDataSave
{
    public int cd;
    public DifficultDataSave[]? dif;
    public bool cr;
    public int t;

    public static LevelDataSave Of(LevelData level) =>
        new()
        {
            cd = level.CurrentDifficult,
            dif = [.. level.difficultData.Select(d => new DifficultDataSave { fwc = d.firstWinCount, hw = d.hasWin })],
            cr = level.CollectedSpecialReward,
            t = level.TimeConsecutiveLose,
        };

    public void ApplyTo(LevelData level)
    {
        // The level needs at least one difficulty, as Clamp throws when its upper bound is -1.
        level.CurrentDifficult = Math.Clamp(cd, 0, level.difficultData.Length - 1);
        level.CollectedSpecialReward = cr;
        level.TimeConsecutiveLose = t;
        foreach (var (index, difficult) in level.difficultData.Index())
        {
            // A missing array, a short one or a null entry gives zero wins: with two saved and
            // three in the level, the third is reset to 0 and false.
            var saved = dif?.ElementAtOrDefault(index) ?? new();
            difficult.firstWinCount = saved.fwc;
            difficult.hasWin = saved.hw;
        }
    }
}

internal sealed class DifficultDataSave
{
    public int fwc;
    public bool hw;
}

internal sealed class SaveDataModel
{
    public LevelDataSave[]? lvls;
}
