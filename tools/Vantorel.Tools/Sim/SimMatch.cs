using Vantorel.Data;
using Vantorel.Data.Modes;
using Vantorel.Data.Ships;
using Vantorel.Match;
using Vantorel.Persistence;
using Vantorel.Tools.Sim.Career;

namespace Vantorel.Tools.Sim;

/// <summary>One match of a sweep: what is played, and whether the autopilot tries to win it.</summary>
/// <param name="Flown">What a vulnerable ship flies with; without it, the first ship as it comes.</param>
/// <param name="Try">Which try at it this is: each try draws its chances afresh.</param>
internal sealed record SimMatch(
    string Label,
    ModePlay Mode,
    int Level,
    DifficultMode Difficulty,
    bool ToWin,
    bool Invulnerable,
    Loadout? Flown = null,
    int Try = 1
)
{
    /// <summary>Names the flight among all those of a sweep.</summary>
    public string Flight => $"{Label}, try {Try}";

    private const int StrongestShip = 9;

    /// <summary>
    /// How much harder the strengthened ship hits: the enemies of the last levels have hundreds of times the health of
    /// the first, and twice or four times that on the harder difficulties.
    /// </summary>
    public float Firepower =>
        Invulnerable
            ? MathF.Max(
                1,
                Level
                    / 12f
                    * (
                        Difficulty switch
                        {
                            DifficultMode.Hard => 2,
                            DifficultMode.Crazy => 4,
                            _ => 1,
                        }
                    )
            )
            : 1;

    /// <summary>Unlocks the ship and raises each of its statistics to the top.</summary>
    private static void Strengthen(Ship ship)
    {
        if (!ship.IsUnlocked)
            ship.Unlock();
        foreach (var stat in ship.stats)
            stat.SetCurrentLevel(stat.MaxLevel);
    }

    /// <summary>Sets the profile as the start popups would before this match.</summary>
    public void Prepare()
    {
        PrefData.IsCompleteTutorial = true;
        PrefData.ModePlay = Mode;
        PrefData.DifficultMode = Difficulty;
        PrefData.CurrentShipIndex = Invulnerable ? StrongestShip : 0;
        if (Invulnerable)
            Strengthen(GameResource.ShipData.ships[StrongestShip]);
        else
            Flown?.Apply();

        var season = SeasonGameData.Instance;
        season.isInTutorial = Mode == ModePlay.Tutorial;
        season.currentTutorialWaveIndex = 0;
        season.currentTryWaveIndex = 0;
        switch (Mode)
        {
            case ModePlay.Campaign:
                PrefData.UnlockLevelCampain = Math.Max(PrefData.UnlockLevelCampain, Level - 1);
                PrefData.CurrentLevelCampain = Level - 1;
                PrefData.CurrentWaveCampaign = 0;
                break;
            case ModePlay.Tutorial:
                PrefData.IsCompleteTutorial = false;
                PrefData.CurrentShipIndex = 0;
                break;
            case ModePlay.Endless:
                PrefData.CurrentStageEndless = Level - 1;
                PrefData.CurrentWaveEndless = 0;
                GameResource.EndlessModeData.GenerateEndlessLevel(Level - 1);
                break;
            case ModePlay.BossBattle:
                PrefData.CurrentLevelBossBattleIndex = Level - 1;
                break;
            case ModePlay.Drone when GameResource.DroneLevelCollection.GetLevel(Level) is { } drone:
                season.Setting(new GamePlayData(GameConstant.Ship1Id, -1, Level, drone.GetWaves()));
                season.Setting(new GamePlayDroneData(drone.DroneRequire));
                break;
            // The live events choose their own waves; the sim flies them through the first campaign level's.
            case ModePlay.OrvexConquer or ModePlay.ZoverUzed:
                season.Setting(new GamePlayData(Level, [.. GameResource.LevelCollection.levels[0].waveDatas]));
                break;
            case ModePlay.Ship when GameResource.ShipLevelCollection.GetLevel(Level) is { } ship:
                season.Setting(new GamePlayData(ship.ShipRequire, 0, Level, ship.GetWaves()));
                break;
        }
    }
}
