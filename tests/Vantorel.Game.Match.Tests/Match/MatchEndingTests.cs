using Vantorel.Characters;
using Vantorel.Data;
using Vantorel.Data.Modes;
using Vantorel.Hud.Defeats;
using Vantorel.Hud.Results;
using Vantorel.Hud.Revives;
using Vantorel.Match;
using Vantorel.Match.Levels;
using Vantorel.Persistence;

namespace Vantorel.Tests.Match;

/// <summary>The last enemy falls while the ship is down, or with it: the match must end in one win, after a revive if need be.</summary>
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

    private static readonly ModePlay[] modesWithARevive =
    [
        ModePlay.Campaign,
        ModePlay.Endless,
        ModePlay.BossBattle,
        ModePlay.Drone,
        ModePlay.Ship,
        ModePlay.OrvexConquer,
        ModePlay.ZoverUzed,
    ];

    /// <summary>In what order the frame's blows land and the two die.</summary>
    public enum Fall
    {
        ShipDiesFirst,
        FoeDiesFirst,
        FoeDiesBeforeTheShipIsHit,
    }

    public static TheoryData<ModePlay, Fall> EveryModeWithARevive()
    {
        var cases = new TheoryData<ModePlay, Fall>();
        foreach (var mode in modesWithARevive)
        {
            foreach (var fall in Enum.GetValues<Fall>())
                cases.Add(mode, fall);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryModeWithARevive))]
    public void The_last_enemy_and_the_ship_falling_in_one_frame_end_the_match_in_one_win(ModePlay mode, Fall fall)
    {
        PlayOnlyTheLastWave(mode);
        var game = Begin();
        var (wins, completions) = (0, 0);
        EventDispatcher.Instance.AddListener(EventKey.WIN_GAME, () => wins++);
        EventDispatcher.Instance.AddListener<EventKey.LevelCompleted>(() => completions++);

        var (foe, ship) = (game.gameLoader.Enemies.Single(), game.Player!);
        ship.RemoveImmortal();
        ship.TurnOffShield();
        ship.SetLifeTime(1);
        foe.TakeHit(1e6f);
        if (fall == Fall.FoeDiesBeforeTheShipIsHit)
            foe.Die();
        ship.TakeHit(1);
        if (fall == Fall.ShipDiesFirst)
            ship.Die();
        foe.Die();
        ship.Die();
        Step(60 * 3);

        // A ship that is down when the last foe falls is offered its revive, which wins since nothing is left to fight.
        var wasDown = fall != Fall.FoeDiesBeforeTheShipIsHit;
        Assert.Equal(wasDown ? GameState.Lose : GameState.Win, game.GameState);
        Assert.Equal(wasDown, PopupHUD.Instance.ContainsActiveFrame<RevivePopup>());
        if (wasDown)
        {
            GameResource.PlayerInventory.Add(new ItemStack(ItemIds.Coin, 1_000_000));
            PopupHUD.Instance.GetActiveFrame<RevivePopup>()!.OnCoinButtonClicked();
        }

        Step(60 * 8);
        Assert.Equal((GameState.Win, 1, 1), (game.GameState, wins, completions));
        Assert.True(PopupHUD.Instance.ContainsActiveFrame<LevelCompletePopup>());
        Assert.False(PopupHUD.Instance.ContainsActiveFrame<GameOverPopup>());
    }

    [Fact]
    public void Revives_cost_coins_once_then_rising_gems_and_the_fifth_fall_ends_the_match()
    {
        PrefData.ModePlay = ModePlay.Campaign;
        (PrefData.UnlockLevelCampain, PrefData.CurrentLevelCampain, PrefData.CurrentWaveCampaign) = (11, 11, 0);
        GameResource.LevelCollection.levels[11].waveDatas[0] = Solo();
        var game = Begin();
        var inventory = GameResource.PlayerInventory;
        inventory.Add(new ItemStack(ItemIds.Coin, 1_000_000));
        inventory.Add(new ItemStack(ItemIds.Gem, 1_000));

        var paid = new List<(int Coins, int Gems)>();
        for (var fall = 0; fall < 4; fall++)
        {
            var (coins, gems) = (inventory.GetItem(ItemIds.Coin).Amount, inventory.GetItem(ItemIds.Gem).Amount);
            ShootDown(game);
            PopupHUD.Instance.GetActiveFrame<RevivePopup>()!.OnCoinButtonClicked();
            Step(60 * 4);
            Assert.Equal(GameState.Playing, game.GameState);
            paid.Add((coins - inventory.GetItem(ItemIds.Coin).Amount, gems - inventory.GetItem(ItemIds.Gem).Amount));
        }

        // Level 12 on the easiest difficulty: 20,000 coins and 10,000 for the difficulty, then 1, 3 and 5 times 10 gems.
        Assert.Equal([(30_000, 0), (0, 10), (0, 30), (0, 50)], paid);
        ShootDown(game);
        Assert.False(PopupHUD.Instance.ContainsActiveFrame<RevivePopup>());
        Assert.True(PopupHUD.Instance.ContainsActiveFrame<GameOverPopup>());
    }

    [Fact]
    public void A_boss_battle_whose_boss_fell_during_the_loss_is_won_at_the_revive()
    {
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
        SeasonGameData.Instance.Setting(new GamePlayData(1, [Solo()]));

        var game = Begin();
        KillAllWhileDown(game);
        Assert.Equal(GameState.Lose, game.GameState);

        game.Revive();
        Step(2);
        Assert.Equal(GameState.Win, game.GameState);
        Step(60 * 8);
        Assert.Equal(GameState.Win, game.GameState);
    }

    public MatchEndingTests()
    {
        Content["Levels/Solo1-1.yaml"] = OneFoe;
        Content["BossLevel.yaml"] = "!Table\nBoss${pad(boss, 2)}: { each: boss in 1..30, extends: Levels/Solo1-1 }";
        Restart();
    }

    private static WaveData Solo() =>
        new()
        {
            preName = "Solo",
            level = 1,
            wave = 1,
        };

    /// <summary>Sets the mode up at its last wave, which is the one foe.</summary>
    private static void PlayOnlyTheLastWave(ModePlay mode)
    {
        PrefData.ModePlay = mode;
        switch (mode)
        {
            case ModePlay.Campaign:
                (PrefData.CurrentLevelCampain, PrefData.CurrentWaveCampaign) = (0, 9);
                GameResource.LevelCollection.levels[0].waveDatas[9] = Solo();
                break;
            case ModePlay.Endless:
                var endless = GameResource.EndlessModeData;
                endless.GenerateEndlessLevel(0);
                (PrefData.CurrentStageEndless, PrefData.CurrentWaveEndless) = (0, endless.GetMaxWaveOfStage(0) - 1);
                endless.EndlessLevels[PrefData.CurrentWaveEndless] = Solo();
                break;
            case ModePlay.BossBattle:
                PrefData.CurrentLevelBossBattleIndex = 0;
                break;
            default:
                SeasonGameData.Instance.Setting(new GamePlayData(1, [Solo()]));
                break;
        }
    }

    private static Game Begin()
    {
        (PrefData.IsCompleteTutorial, PrefData.DifficultMode) = (true, DifficultMode.Medium);
        Scenes.Load(2);
        Step(60 * 6);
        var game = Battle.Match!;
        Assert.Equal(GameState.Playing, game.GameState);
        Assert.NotEmpty(game.gameLoader.Enemies);
        return game;
    }

    /// <summary>Shoots the ship down and waits for what follows the loss.</summary>
    private static void ShootDown(Game game)
    {
        var ship = game.Player!;
        ship.RemoveImmortal();
        ship.TurnOffShield();
        ship.SetLifeTime(1);
        ship.TakeHit(1);
        Step(60 * 3);
        Assert.Equal(GameState.Lose, game.GameState);
    }

    private static void KillAllWhileDown(Game game)
    {
        game.Lose();
        foreach (var enemy in game.gameLoader.Enemies.ToArray())
            enemy.TakeHit(1e6f);
        Step(60 * 3);
    }
}
