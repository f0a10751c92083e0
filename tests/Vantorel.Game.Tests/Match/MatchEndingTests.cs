/*
 * Plays a level of one foe through the same course in two modes: Begin starts the match,
 * KillAllWhileDown loses it and then kills the foe, and the test revives the ship and expects a
 * win. The level is written as content before a restart, and the mode is chosen before Begin loads
 * the scene.
 */
using Vantorel.Characters;
using Vantorel.Data.Modes;
using Vantorel.Match;
using Vantorel.Match.Levels;
using Vantorel.Persistence;

namespace Vantorel.Tests.Match;

/// <summary>The last enemy falls while the ship is down: a revive must then end the match in a win, once.</summary>
public class MatchEndingTests : GameTest
{
    // A wave of one sinking platform, out of the ship's line of fire.
    private const string OneFoe = """
        children:
          spawner:
            SpawnLevel: { enemiesInTemplate: [foe] }
            children:
              foe: { extends: Enemies/Placed/Sinker, with: { hp: 1000, speed: 0 }, position: [2.5, 4] }
        """;

    [Fact]
    public void A_boss_battle_whose_boss_fell_during_the_loss_is_won_at_the_revive()
    {
        // Makes all 30 boss levels extend the one-foe level. This is written after the
        // constructor's restart, so the game restarts again before the mode is set and the match
        // begins.
        Content["BossLevel.yaml"] = "!Table\nBoss${pad(boss, 2)}: { each: boss in 1..30, extends: Levels/Solo1-1 }";
        Restart();
        (PrefData.ModePlay, PrefData.CurrentLevelBossBattleIndex) = (ModePlay.BossBattle, 0);

        var game = Begin();
        KillAllWhileDown(game);
        Assert.Equal(GameState.Lose, game.GameState);

        game.Revive();
        Step(2);
        Assert.Equal(GameState.Win, game.GameState);
    }

    [Fact]
    public void A_season_level_cleared_while_the_ship_is_down_waits_for_the_revive_and_wins_once()
    {
        PrefData.ModePlay = ModePlay.Drone;
        // Prefix, level and wave name the level Solo1-1 that the constructor has written.
        var wave = new WaveData
        {
            preName = "Solo",
            level = 1,
            wave = 1,
        };
        SeasonGameData.Instance.Setting(new GamePlayData(1, [wave]));

        var game = Begin();
        KillAllWhileDown(game);
        Assert.Equal(GameState.Lose, game.GameState);

        game.Revive();
        Step(2);
        Assert.Equal(GameState.Win, game.GameState);
        // Eight more seconds give a late second ending the time to show itself.
        Step(60 * 8);
        Assert.Equal(GameState.Win, game.GameState);
    }

    public MatchEndingTests()
    {
        Content["Levels/Solo1-1.yaml"] = OneFoe;
        Restart();
    }

    private static Game Begin()
    {
        (PrefData.IsCompleteTutorial, PrefData.DifficultMode) = (true, DifficultMode.Medium);
        Scenes.Load(2);
        Step(60 * 6);
        var game = Battle.Match!;
        Assert.Equal(GameState.Playing, game.GameState);
        // With no foe on the field, the kill that follows would prove nothing.
        Assert.NotEmpty(game.gameLoader.Enemies);
        return game;
    }

    private static void KillAllWhileDown(Game game)
    {
        // The loss has to come first; killing the foe while the ship still flies would simply win
        // the match.
        game.Lose();
        // Loops over a copy, because a kill may take the enemy out of the list. The hit of a
        // million is far above the foe's 1000 health.
        foreach (var enemy in game.gameLoader.Enemies.ToArray())
            enemy.TakeHit(1e6f);
        // Gives the match three seconds to notice the empty field; the callers then check that it
        // is still lost.
        Step(60 * 3);
    }
}
