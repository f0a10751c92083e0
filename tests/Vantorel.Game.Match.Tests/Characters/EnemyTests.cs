/*
 * Checks the hit points enemies and rocks get from mode, level, wave and difficulty, what an enemy
 * drops when it dies, and when its gun may fire. The constructor writes a match with a loader and
 * a drop manager, and an enemy with 10 hit points. Tests set PrefData first, then copy the match
 * and the enemy, and only then hand over the record through SetInfor, after which the results are
 * read. The gun test disables the StateController and uses Tick to run the countdown itself.
 */
using Vantorel.Characters.Enemies;
using Vantorel.Core.StateMachines;
using Vantorel.Match;
using Vantorel.Match.Drops;
using Vantorel.Match.Pickups;
using Vantorel.Match.Records;

namespace Vantorel.Tests.Characters;

public class EnemyTests : GameTest
{
    public EnemyTests()
    {
        Content["Fixtures/Match.yaml"] = """
            Game: { gameLoader: loader }
            children:
              loader: { GameLoader: { content: . } }
              drops: { extends: Pickups/DropItemManager }
            """;
        Content["Fixtures/Gnat.yaml"] = "{ extends: Enemies/Enemy, with: { hp: 10 } }";
        Restart();
    }

    [Theory]
    [InlineData(ModePlay.Campaign, 11, 0, DifficultMode.Medium, 12f)] // 12 / 5 × 10 × 0.5
    [InlineData(ModePlay.Campaign, 12, 2, DifficultMode.Medium, 86.666664f)] // 13 / 3 × 10 × 3 / 1.5
    [InlineData(ModePlay.Campaign, 11, 0, DifficultMode.Crazy, 48f)]
    [InlineData(ModePlay.Endless, 11, 0, DifficultMode.Hard, 60f)] // the record's 30, doubled
    public void A_wave_enemy_grows_with_the_campaign_and_then_with_the_difficulty(
        ModePlay mode,
        int levelIndex,
        int waveIndex,
        DifficultMode difficulty,
        float hp
    )
    {
        (PrefData.ModePlay, PrefData.DifficultMode) = (mode, difficulty);
        (PrefData.CurrentLevelCampain, PrefData.CurrentWaveCampaign) = (levelIndex, waveIndex);
        Assets.Load<SceneObject>("Fixtures/Match").Copy();
        var enemy = Assets.Load<SceneObject>("Fixtures/Gnat").Copy().Require<EnemyBasic>();

        // The record's 30 counts only in the endless row. Campaign rows build on the fixture's 10
        // and on the level counted from one, so index 11 enters as 12; Crazy then makes four times
        // the Medium value, 48 against 12.
        enemy.SetInfor(new EnemyStatData { hp = 30 }, new EnemyMoveData(), new EnemyAttackData());

        Assert.Equal(hp, enemy.Hp, 0.001f);
    }

    [Theory]
    [InlineData(ModePlay.Endless, DifficultMode.Medium, 3, 30f)] // the record's hit points
    [InlineData(ModePlay.Endless, DifficultMode.Hard, 3, 48f)] // × (1 + 0.2 × 3)
    [InlineData(ModePlay.Endless, DifficultMode.Crazy, 5, 90f)] // × (1 + 0.4 × 5)
    [InlineData(ModePlay.Campaign, DifficultMode.Hard, 2, 100.8f)] // 12 / 5 × 20 × 1.5, then × 1.4
    public void A_rock_takes_its_record_or_the_campaign_curve_and_toughens_wave_by_wave(
        ModePlay mode,
        DifficultMode difficulty,
        int wave,
        float hp
    )
    {
        (PrefData.ModePlay, PrefData.DifficultMode) = (mode, difficulty);
        (PrefData.CurrentLevelCampain, PrefData.CurrentWaveCampaign, PrefData.CurrentWaveEndless) = (11, wave, wave);
        // The wave is set for both modes, so a row needs only one number. In the campaign row 12 /
        // 5 × 20 × 1.5 is 72, and Hard at wave 2 multiplies it by 1 + 0.2 × 2, giving 100.8.
        Assets.Load<SceneObject>("Fixtures/Match").Copy().Require<Game>().SetState(GameState.Playing);
        var rock = Assets.Load<SceneObject>("Enemies/Rocks/Boulder").Copy().Require<EnemyRock>();

        rock.SetInfor(
            new RockData
            {
                hp = 30,
                x = 1.5f,
                speed = 4,
            }
        );

        Assert.Equal(hp, rock.Hp, 0.001f);
        // The record gives only the x; the rock enters at height 8 whatever its record says.
        Assert.Equal(new Vector2(1.5f, 8), rock.Object.LocalPosition);
        Assert.Equal(4, rock.Object.Require<RockMove>().speed);
    }

    /// <summary>
    /// Chances of 0 and 100 take the luck out of the roll, so each row has a single outcome.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, false, "")]
    [InlineData(100, 0, 1, false, "PowerUp")]
    [InlineData(100, 0, 2, false, "SuperPower")]
    [InlineData(100, 0, 1, true, "PowerUp")] // one fell too recently
    [InlineData(0, 1, 0, true, "PowerUp PowerUp")] // a certain drop falls however recently another did
    [InlineData(0, 2, 0, true, "PowerUp SuperPower")]
    [InlineData(100, 3, 1, false, "")] // no such certain drop, and then no roll either
    public void A_wave_enemy_drops_what_its_record_promises_or_what_its_roll_gives(
        int percentDrop,
        int dropBonusEnemy,
        int dropType,
        bool justDropped,
        string pickups
    )
    {
        (PrefData.ModePlay, PrefData.DifficultMode) = (ModePlay.Endless, DifficultMode.Medium);
        var match = Assets.Load<SceneObject>("Fixtures/Match").Copy();
        match.Require<Game>().SetState(GameState.Playing);
        var drops = match.GetInChildren<DropItemManager>()!;
        // This pickup stays among the drop manager's children and is the first name in the
        // expected text. So the row with 100 percent gets nothing from the enemy itself, and a
        // dropBonusEnemy of 1 adds one PowerUp and 2 adds one SuperPower.
        if (justDropped)
            drops.DropUpPower(Vector2.Zero, timePass: 10);
        var enemy = Assets.Load<SceneObject>("Fixtures/Gnat").Copy().Require<EnemyBasic>();
        var record = new EnemyStatData
        {
            hp = 1,
            percentDrop = percentDrop,
            dropBonusEnemy = dropBonusEnemy,
            dropType = dropType,
        };
        enemy.SetInfor(record, new EnemyMoveData(), new EnemyAttackData());

        enemy.Die();

        // Read in child order, so the expected text also fixes the order in which the pickups
        // fell.
        var fallen = drops.Object.Children.Select(pickup => pickup.Get<ItemIngameController>()!);
        Assert.Equal(pickups, string.Join(' ', fallen.Select(Kind)));
    }

    [Fact]
    public void A_gun_holds_its_countdown_while_locked_and_fires_only_in_play_and_unfrozen()
    {
        var enemy = Assets.Load<SceneObject>("Fixtures/Gnat").Copy().Require<EnemyBasic>();
        var gun = enemy.Object.Require<EnemyAttackBasic>();
        var mover = enemy.Object.Require<EnemyMoveBasic>();
        enemy.Object.Require<StateController>().Enabled = false; // it is ticked here
        gun.SetInfors(
            new EnemyAttackData
            {
                isFire = true,
                timeLoop = 1,
                delayStartFire = 0.5f,
            }
        );
        // 40 frames are more than the 30 of the delay, so the missing match is what holds the gun
        // back.
        Tick(enemy, 40);
        Assert.False(gun.CanAttack()); // there is no match

        var game = Assets.Load<SceneObject>("Fixtures/Match").Copy().Require<Game>();
        game.SetState(GameState.Playing);
        // Locked before the record is given again, so the new countdown of 0.5 s starts under the
        // lock and the next 60 frames must not use it up.
        gun.SetLookAttack(true);
        gun.SetInfors(
            new EnemyAttackData
            {
                isFire = true,
                timeLoop = 1,
                delayStartFire = 0.5f,
            }
        );
        Tick(enemy, 60);
        Assert.False(gun.CanAttack());

        gun.SetLookAttack(false);
        // The whole delay is still to run after unlocking: 30 frames, and one to spare.
        Tick(enemy, 31);
        Assert.True(gun.CanAttack());

        // Frost blocks a gun that was ready a moment ago. It lasts 60 frames, so after 65 the gun
        // may fire again.
        mover.Frozen(1, null);
        Assert.False(gun.CanAttack());
        Tick(enemy, 65);
        Assert.True(gun.CanAttack());
        // The gun is ready and thawed here, so only the lost match can stop it.
        game.SetState(GameState.Lose);
        Assert.False(gun.CanAttack());
    }

    /// <summary>
    /// Any other pickup appears under its type name, so a wrong drop can be read straight from the
    /// failed comparison.
    /// </summary>
    private static string Kind(ItemIngameController pickup) =>
        pickup switch
        {
            PowerUpItemIngameController => "PowerUp",
            SuperPowerIngameController => "SuperPower",
            _ => pickup.GetType().Name,
        };

    /// <summary>
    /// Does the controller's part by hand, one countdown to a frame. With the controller left on,
    /// the time would be counted twice.
    /// </summary>
    private static void Tick(EnemyBase enemy, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            enemy.Countdown();
            Step();
        }
    }
}
