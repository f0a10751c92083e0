using Vantorel.Data;
using Vantorel.Match;
using Vantorel.Persistence;

namespace Vantorel.Tools.Profiles;

/// <summary>A third of the campaign won, its earlier levels on the harder difficulties too.</summary>
public sealed class CampaignProgress : IProfileProgress
{
    private const int LevelsWon = 42;

    public void Advance()
    {
        foreach (var (index, level) in GameResource.LevelCollection.levels.Take(LevelsWon).Index())
        {
            for (var difficulty = 1; difficulty <= 3 - index * 3 / LevelsWon; difficulty++)
                level.RecordWin((DifficultMode)difficulty);
        }
        PrefData.UnlockLevelCampain = LevelsWon;

        // As a campaign win does: the bosses whose levels are won open with it.
        GameResource.BossBattleData.CheckUnlockLevel(PrefData.UnlockLevelCampain);
    }
}
