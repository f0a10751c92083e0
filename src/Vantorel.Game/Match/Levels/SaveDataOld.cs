/*
 * Holds progress under the older, longer field names, and turns each level into a LevelDataSave,
 * whose ApplyTo then puts it into the level.
 */
namespace Vantorel.Match.Levels;

/// <summary>The campaign's progress as earlier versions saved it.</summary>
public sealed class SaveDataOld
{
    public LevelDataSaveOld[]? levels;

    public sealed class LevelDataSaveOld
    {
        public int currentDifficult;
        public DifficultDataSaveOld[]? difficults;
        public bool collectedReward;
        public int timeConsecutiveLose;

        internal LevelDataSave Converted() =>
            new()
            {
                cd = currentDifficult,
                dif = difficults?.Select(d => new DifficultDataSave { fwc = d.firstWinCount, hw = d.hasWin }).ToArray(),
                cr = collectedReward,
                t = timeConsecutiveLose,
            };
    }

    public sealed class DifficultDataSaveOld
    {
        public int firstWinCount;
        public bool hasWin;
    }
}
