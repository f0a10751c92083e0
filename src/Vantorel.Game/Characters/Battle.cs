using Vantorel.Characters.Enemies;
using Vantorel.Match;

namespace Vantorel.Characters;

/// <summary>The match as the fighters see it. It answers in the hangar too, where there is none.</summary>
public static class Battle
{
    // TODO(match): answer from Game
    public static bool IsPlaying => true;

    /// <summary>There is a match, and it has not begun or is won or lost.</summary>
    public static bool IsHalted => false;

    public static ModePlay Mode => PrefData.CurrentModePlay;

    public static DifficultMode DifficultMode => PrefData.CurrentDifficultMode;

    /// <summary>From 1 to 3.</summary>
    public static int Difficulty => (int)DifficultMode;

    public static bool IsCampaign => Mode == ModePlay.Campaign;

    public static bool IsInTutorial => false;

    public static int WaveIndex => 0;

    /// <summary>The level or stage, from 1. Outside those modes, the campaign level of the boss battle's boss.</summary>
    public static int Level =>
        Mode switch
        {
            ModePlay.Campaign => PrefData.CurrentLevelCampaignIndex + 1,
            ModePlay.Endless => PrefData.CurrentStageEndlessIndex + 1,
            _ => 4 * PrefData.CurrentLevelBossBattleIndex + 4,
        };

    public static SceneObject? Ship => null;

    /// <summary>Without a ship, the bottom of the view.</summary>
    public static Vector2 ShipPosition => Ship?.Position ?? CameraHelper.BotPosition;

    public static bool IsPlayerAtMaxPower => false;

    public static int PlayerPowerLevel => 0;

    public static void CountKill(EnemyBase enemy) { }

    public static void Remove(EnemyBase enemy) { }

    public static void Win() { }
}
