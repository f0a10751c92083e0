using Vantorel.Characters.Enemies;
using Vantorel.Match;

namespace Vantorel.Characters;

/// <summary>The match as the fighters see it. It answers in the hangar too, where there is none.</summary>
public static class Battle
{
    /// <summary>Never searches the scene, since every contact of every bullet asks.</summary>
    public static Game? Match => Game.Initialized ? Game.Instance : null;

    public static bool IsPlaying => Match is { GameState: GameState.Playing };

    /// <summary>There is a match, and it has not begun or is won or lost.</summary>
    public static bool IsHalted => Match is { GameState: not GameState.Playing };

    public static ModePlay Mode => PrefData.ModePlay;

    public static DifficultMode DifficultMode => PrefData.DifficultMode;

    /// <summary>From 1 to 3.</summary>
    public static int Difficulty => (int)DifficultMode;

    public static bool IsCampaign => Match is not null && Mode == ModePlay.Campaign;

    public static bool IsInTutorial => Match is { IsInTutorial: true };

    public static int WaveIndex => Match?.GetWaveIndex ?? 0;

    /// <summary>The level or stage, from 1. Outside those modes, the campaign level of the boss battle's boss.</summary>
    public static int Level =>
        Mode switch
        {
            ModePlay.Campaign => PrefData.CurrentLevelCampain + 1,
            ModePlay.Endless => PrefData.CurrentStageEndless + 1,
            _ => 4 * PrefData.CurrentLevelBossBattleIndex + 4,
        };

    public static SceneObject? Ship => Match?.Player?.Object;

    /// <summary>Without a ship, the bottom of the view.</summary>
    public static Vector2 ShipPosition => Ship?.Position ?? CameraHelper.BotPosition;

    public static bool IsPlayerAtMaxPower => Match?.Player?.IsMaxPower() ?? false;

    public static int PlayerPowerLevel => Match?.Player?.CurrentLevelPower ?? 0;

    public static void CountKill(EnemyBase enemy) => Match?.RemoveCharacter(enemy, enemy.type);

    public static void Remove(EnemyBase enemy) => Match?.RemoveCharacter(enemy);

    public static void Win() => Match?.Win();
}
