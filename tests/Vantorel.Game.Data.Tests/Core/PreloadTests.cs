/*
 * Checks which templates are made ready ahead of use, on opening the app and on entering a match.
 * For the first, the constructor writes a table of ten bosses with a WarmUpProbe on each, and the
 * probes note their names in a static list. The other tests use the game's own resources: they set
 * the preferences or ship ownership that a preload depends on, call PreloadStartIngame and count
 * the pooled copies.
 */
using Vantorel.Core.Preloads;
using Vantorel.Match;

namespace Vantorel.Tests.Core;

public class PreloadTests : GameTest
{
    public PreloadTests()
    {
        // The range includes both ends, giving Boss0 to Boss9. The string is not interpolated, so
        // ${n} reaches the table as written.
        Content["Fixtures/Bosses.yaml"] = """
            !Table
            Boss${n}: { each: n in 0..9, WarmUpProbe: {} }
            """;
        Content["Fixtures/Preload.yaml"] = """
            !AppPreloadResource
            enemyPreload: !EnemyAppPreload { bosses: [Fixtures/Bosses/*] }
            """;
        Restart();
    }

    /// <summary>
    /// The expected counts follow unlocked / 3 + 6 in whole numbers, up to the ten bosses there
    /// are: 7 gives 2 + 6 = 8, and 40 gives 19, cut to 10.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(2, 6)]
    [InlineData(3, 7)]
    [InlineData(7, 8)]
    [InlineData(40, 10)]
    public void The_bosses_met_so_far_and_the_next_few_are_warmed_up(int unlocked, int bosses)
    {
        PrefData.UnlockLevelCampain = unlocked;
        // The list is static and would otherwise still hold names from an earlier case.
        WarmUpProbe.WarmedUp.Clear();

        Assets.Load<AppPreloadResource>("Fixtures/Preload").PreloadOnAppOpen();

        Assert.Equal([.. Enumerable.Range(0, bosses).Select(n => $"Boss{n}")], WarmUpProbe.WarmedUp);
    }

    [Fact]
    public void The_game_scene_fills_the_pools_of_the_effects_and_the_basic_bullet()
    {
        var effects = GameResource.IngamePreloadResource.firstTimeIngameDatas.OfType<EffectIngamePreload>().Single();

        effects.PreloadStartIngame();

        Assert.Equal(
            (16, 16, 80),
            (
                effects.enemyExplosion!.CountPooled(),
                effects.bombExplosion!.CountPooled(),
                effects.enemyBasicBullet!.Object.CountPooled()
            )
        );
        // Checks only that the level's preload is listed among the in-game ones; it is not run
        // here.
        Assert.Contains(
            GameResource.IngamePreloadResource.levelPreloadData,
            GameResource.IngamePreloadResource.ingamePreloadDatas
        );
    }

    [Fact]
    public void A_boss_battle_pools_the_bullets_of_its_boss_before_the_fight()
    {
        PrefData.ModePlay = ModePlay.BossBattle;
        // The index counts from zero, so 18 is boss 19.
        PrefData.CurrentLevelBossBattleIndex = 18;

        GameResource.IngamePreloadResource.levelPreloadData.PreloadStartIngame();

        // Boss 19 sweeps with shards and rains drops, forty of each ready.
        Assert.Equal(
            (40, 40),
            (
                Assets.Load<SceneObject>("Bullets/Boss/Shard").CountPooled(),
                Assets.Load<SceneObject>("Bullets/Boss/Drop").CountPooled()
            )
        );
    }

    [Fact]
    public void The_last_ship_once_owned_has_its_weapons_pooled_on_the_way_into_the_match()
    {
        // The unlock has to come before the preload, which pools the weapons of an owned ship.
        GameResource.ShipData.ships[9].Unlock();

        GameResource
            .IngamePreloadResource.firstTimeIngameDatas.OfType<PlayerPreloadData>()
            .Single()
            .PreloadStartIngame();

        // Its carriers, and the seekers that they split into.
        Assert.Equal(
            (20, 60),
            (
                Assets.Load<SceneObject>("Bullets/Player/Pulsar").CountPooled(),
                Assets.Load<SceneObject>("Bullets/Player/Comet").CountPooled()
            )
        );
    }
}

/// <summary>Tells which templates were warmed up, in order.</summary>
public class WarmUpProbe : Component, IAppPreloadable
{
    /// <summary>
    /// Static because the probes sit on templates that the test never gets hold of.
    /// </summary>
    public static List<string> WarmedUp { get; } = [];

    public void PreloadOnAppOpen() => WarmedUp.Add(Object.Name);
}
