/*
 * Answers where the player stands in a mode and what a revive or the run is worth there. Positions
 * are read from the profile, season and resource data on each call, so a change there shows at
 * once. The level index, wave index, coins and base revive prices come from the Rules object
 * instead, which follows the current mode.
 */
using Vantorel.Data.Modes;
using Vantorel.Match.Levels;
using Vantorel.Match.Revives;
using Vantorel.Match.Rules;

namespace Vantorel.Match;

/// <summary>
/// Where the player stands in each mode, read through from the profile, and what the current mode pays.
/// </summary>
public partial class Game
{
    public ModePlay CurrentModePlay => PrefData.ModePlay;
    public DifficultMode DifficultMode => PrefData.DifficultMode;
    /// <summary>
    /// With no wave data loaded, the wave counts as a boss wave.
    /// </summary>
    public WaveType CurrentWaveType => currentWaveData?.type ?? WaveType.Boss;
    public int GetLevelIndex => Rules.LevelIndex;
    public int GetWaveIndex => Rules.WaveIndex;

    public int CurrentLevelCampaignIndex => PrefData.CurrentLevelCampain;
    public int CurrentWaveCampaignIndex => PrefData.CurrentWaveCampaign;
    public int UnlockLevelCampaignIndex => PrefData.UnlockLevelCampain;
    public LevelData? CurrentLevelCampaign => GameResource.CurrentLevelCampaign;
    public int MaxWaveCampaign => CurrentLevelCampaign?.WaveCount ?? 0;

    public int CurrentStageEndlessIndex => PrefData.CurrentStageEndless;
    public int CurrentStageEndlessIndex_Real => PrefData.CurrentStageEndlessReal;
    public int CurrentWaveEndlessIndex => PrefData.CurrentWaveEndless;
    public int HighestWaveEndless => PrefData.HighestWaveEndless;
    public int MaxWaveEndless => EndlessRules.WavesOfStage(this);
    public bool IsBossWave => EndlessRules.IsBossWave(CurrentWaveEndlessIndex, MaxWaveEndless);

    public int CurrentLevelBossBattleIndex => PrefData.CurrentLevelBossBattleIndex;

    public LevelBossBattleData CurrentLevelBossBattle =>
        GameResource.BossBattleData.GetLevelBossBattle(CurrentLevelBossBattleIndex);

    /// <summary>
    /// The array has no entry for None, so Medium is at index 0 and Crazy at index 2. The
    /// difficulty must be set before this is read.
    /// </summary>
    public ModeBossBattleData CurrentModeBossBattle =>
        CurrentLevelBossBattle.modeBossBattleDatas[(int)DifficultMode - 1];

    public bool IsInTutorial => SeasonGameData.Instance.isInTutorial;
    public int CurrentTutoralWaveIndex => SeasonGameData.Instance.currentTutorialWaveIndex;
    public int MaxTutorialWave => GameResource.LevelCollection.tutorialLevel.WaveCount;
    public int CurrentTryWaveIndex => SeasonGameData.Instance.currentTryWaveIndex;
    public int MaxTryWave => GameResource.TryModeData.Level.trayWaves.Length;

    /// <summary>The coins that the run has earned so far.</summary>
    public int CoinReward => Rules.CoinReward;

    public int CoinRevive => Rules.CoinRevive;
    public int GemRevive => ReviveRecipes.GemPrice(Rules.BaseGemRevive, ReviveCount);

    private ModeRules Rules
    {
        get
        {
            // The rules are kept between calls and built anew once the profile's mode differs from
            // the one they were made for; state held in the old object is then gone. The null
            // check covers the first read, when rulesMode still has its default value.
            if (field is null || rulesMode != CurrentModePlay)
                field = ModeRules.For(rulesMode = CurrentModePlay, this);
            return field;
        }
    }
}
