using Vantorel.Data.Skills;
using Vantorel.Match.Levels;

namespace Vantorel.Data.Modes;

/// <summary>What the screens tell the next match, and what lasts until the game is closed. None of it is saved.</summary>
public class SeasonGameData : Singleton<SeasonGameData>
{
    public bool isFirstOpenMenuScene = true;
    public bool isFirstOpenIngameScene = true;
    public bool isFirstTimeOpenTry = true;

    /// <summary>The game time at which the tutorial began.</summary>
    public float tutorialStartDuration;
    public bool isInTutorial;
    public int currentTutorialWaveIndex;

    public int currentTryWaveIndex;
    public SkillData? currentTrySkill;

    /// <summary>False when a drone is being tried.</summary>
    public bool isTryShip;
    public int startDroneId;
    public int startShipId;

    // The benefits of a subscription.
    public bool hasGetCoinRewardCampaim_20;
    public bool hasDoubleChangeGetGem;
    public bool hasChestCoutdownReduced_15;

    /// <summary>The start items of the current run, which are offered again for the next.</summary>
    public List<int> itemUsedIds = [];
    public int usedShipConsume;

    private readonly Queue<WaveData> queueWaves = new(64);

    public GamePlayData SettingData { get; private set; }
    public GamePlayDroneData SettingDroneData { get; private set; }
    public WaveData? CurrentWaveData { get; private set; }

    public int LeftWave => queueWaves.Count;
    public bool HasNextWave => LeftWave > 0;
    public int TotalWave => SettingData.waves?.Length ?? 0;
    public int PassWave => TotalWave - LeftWave;

    public void Setting(GamePlayData settingData)
    {
        SettingData = settingData;
        queueWaves.Clear();
        foreach (var wave in settingData.waves?.OfType<WaveData>() ?? [])
            queueWaves.Enqueue(wave);
    }

    public void Setting(GamePlayDroneData settingDroneData) => SettingDroneData = settingDroneData;

    public void Restart() => Setting(SettingData);

    public WaveData? GetNextWave() => queueWaves.TryDequeue(out var wave) ? CurrentWaveData = wave : null;
}
