/*
 * Runs the player's ship through a small match to pin down its power levels, lives, shields,
 * evolution, steering, weapons and pickups. The constructor writes the match, foe and boss
 * fixtures and restarts. A test then usually sets saved data with Stats or PrefData, calls Begin
 * to create the game and ship, and acts on the ship directly. Results are read from the ship's
 * properties or from events gathered by the Listen helpers. Time moves only through Step, at 60
 * frames to the second.
 */
using Vantorel.Characters;
using Vantorel.Characters.Bosses;
using Vantorel.Characters.Bullets;
using Vantorel.Characters.Enemies;
using Vantorel.Characters.Players;
using Vantorel.Characters.Players.Attacks;
using Vantorel.Characters.Players.Effects;
using Vantorel.Core.Events;
using Vantorel.Data.Modes;
using Vantorel.Match;
using Vantorel.Popups.Developer;
using Vantorel.Weapons.Ships.Guards;

namespace Vantorel.Tests.Characters;

public class PlayerShipTests : GameTest
{
    private const int ArmouredShip = 9;

    /// <summary>
    /// Filled by the named Listen overload, so that different events land in one list and their
    /// relative order can be asserted.
    /// </summary>
    private readonly List<string> heard = [];
    private Game game = null!;
    private PlayerBase player = null!;

    public PlayerShipTests()
    {
        Content["Fixtures/Match.yaml"] = """
            Game: { gameLoader: loader }
            children:
              loader: { GameLoader: { content: . } }
              drops: { extends: Pickups/DropItemManager }
            """;
        Content["Fixtures/Foe.yaml"] = "EnemyBase: { type: Enemy, hpMax: 10 }";
        // Two parts of 100 hit points each, so damage dealt to the whole boss can be read off part
        // by part.
        Content["Fixtures/Boss.yaml"] = """
            BossBase: { type: Boss, nameBoss: Test, parts: [left, right] }
            BossMove: { pathAppear: [[0, 0]], positonMoves: [[0, 0]], moveAroundDuratiion: 2 }
            children:
              left: { PartBossBase: { type: Boss, hpMax: 100, bossMove: .. } }
              right: { PartBossBase: { type: Boss, hpMax: 100, bossMove: .. } }
            """;
        Restart();
        PrefData.DifficultMode = DifficultMode.Medium;
    }

    [Fact]
    public void Power_ups_stop_one_below_the_bullet_upgrade_and_the_ship_counts_as_full_there_whatever_its_power()
    {
        Stats(bullet: 4, power: 10);
        Begin();
        var levels = Listen<PlayerLevelInfor>(EventKey.PLAYER_LEVEL_CHANGED);
        // Setting the level raises the event too, which is where the leading 1 in the expected
        // list comes from.
        player.CurrentLevelPower = 1;

        player.PowerUp();
        Assert.Equal((2, false), (player.CurrentLevelPower, player.IsMaxPower()));
        // The first of these two calls reaches 3, the cap for a bullet stat of 4; the second
        // changes nothing and must raise no event, so 3 is heard once.
        player.PowerUp();
        player.PowerUp();
        Assert.Equal((3, true), (player.CurrentLevelPower, player.IsMaxPower()));

        player.SetSuperPower(true);
        // Assigned while the super power is on, this level is stored but announced as 14 again;
        // switching the super power off then announces the stored 2. That gives the 14, 14, 2 at
        // the end of the list.
        player.CurrentLevelPower = 2;
        player.SetSuperPower(false);
        Assert.Equal([1, 2, 3, 14, 14, 2], levels.Select(level => level.CurrentLevel));
        Assert.All(levels, level => Assert.Equal(4, level.MaxLevel));
    }

    /// <summary>
    /// A picked-up ship flies at the power collected so far, as far as its own bullet stat allows: an owned ship whose
    /// upgrades were never bought flies weak, and the collected power comes back with the built-up ship.
    /// </summary>
    [Fact]
    public void A_picked_up_ship_flies_the_collected_power_up_to_its_own_bullet_stat_and_gives_it_back_on_return()
    {
        Stats(bullet: 8, power: 8);
        var plain = GameResource.ShipData.GetShipByIndex(1)!;
        plain.Unlock();
        plain.GetStat(StatType.Bullet)!.SetCurrentLevel(2);
        Begin();
        player.CurrentLevelPower = 6;

        // The collected 6 is cut to this ship's stat of 2, which also counts as its full power, so
        // the PowerUp below leaves the level alone.
        player.ChangeShipIndex(1, playEfx: false);
        Assert.Equal((2, true), (player.CurrentLevelPower, player.IsMaxPower()));
        player.PowerUp();
        Assert.Equal(2, player.CurrentLevelPower);

        // Ship 0 has a bullet stat of 8, so the 6 fits again. The cut on the other ship must
        // therefore not overwrite the collected power.
        player.ChangeShipIndex(0, playEfx: false);
        Assert.Equal((6, false), (player.CurrentLevelPower, player.IsMaxPower()));
    }

    [Fact]
    public void Wings_still_out_keep_their_length_when_the_super_power_follows_the_ship_to_another_craft()
    {
        Begin();
        var wings = player.Object.Require<PlayerEffect>();

        player.SetSuperPower(true);
        // One second in, the wings are still out when the craft changes, so their duration must
        // stay the one they were opened with.
        Step(60);
        player.ChangeShipIndex(1, playEfx: false);
        Assert.Equal(player.SuperPowerDuration, wings.wing1.duration);

        // Once they have gone out, the next super power measures them anew.
        Step(60 * 12);
        // The field is only an input: the test reads the effective length from the
        // SuperPowerDuration property, and the last assertion makes sure that the new value is not
        // still 10, which would make the comparison prove nothing.
        player.superPowerDuration = 6;
        player.SetSuperPower(true);
        Assert.Equal(player.SuperPowerDuration, wings.wing1.duration);
        Assert.NotEqual(10, player.SuperPowerDuration);
    }

    [Fact]
    public void An_enemy_that_seldom_drops_offers_a_ship_at_full_power_and_one_that_often_drops_gives_power()
    {
        Stats(bullet: 4, power: 1);
        Begin();
        // With a bullet stat of 4, level 3 is full power, and there a generosity of 40 must give a
        // ship on every roll, with no power-up mixed in.
        player.CurrentLevelPower = 3;
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(Pickup.Ship, EnemyDrops.ByGenerosity(40)));

        // One time in four the generous roll gives the super power.
        var supers = Enumerable.Range(0, 400).Count(_ => EnemyDrops.ByGenerosity(60) == Pickup.SuperPower);
        // A quarter of 400 rolls is 100, with a standard deviation near 8.7, so the range allows
        // about three and a half deviations on either side.
        Assert.InRange(supers, 70, 130);
        Assert.DoesNotContain(Pickup.Ship, Enumerable.Range(0, 50).Select(_ => EnemyDrops.ByGenerosity(60)));
    }

    /// <summary>Below full power a ship pickup is asked for when a draw from 0 to 99 is at most 38: 39 times in 100.</summary>
    [Theory]
    [InlineData(0, Pickup.Ship)]
    [InlineData(38, Pickup.Ship)]
    [InlineData(39, Pickup.PowerUp)]
    [InlineData(99, Pickup.PowerUp)]
    public void Below_full_power_a_stingy_enemy_asks_for_a_ship_on_39_draws_in_100(int draw, Pickup asked)
    {
        Stats(bullet: 4, power: 1);
        Begin();
        player.CurrentLevelPower = 1;
        Assert.False(player.IsMaxPower());

        // Both calls below see the same fixed draw, which shows that a generosity of 40 ends in
        // the same choice as ShipOrPower.
        Rng.Source = new LoadedDie(draw);
        Assert.Equal(asked, EnemyDrops.ShipOrPower());
        Assert.Equal(asked, EnemyDrops.ByGenerosity(40));
    }

    [Fact]
    public void An_evolved_ship_turns_after_its_cool_down_and_a_hit_turns_it_back_and_restarts_the_whole_wait()
    {
        Stats(bullet: 4, power: 1);
        GameResource.ShipData.GetShipByIndex(0)!.UpdateEvolve();
        Begin();
        // Spare lives let the ship survive the hit below, so that what turns it back is the hit
        // and not a death.
        player.SetLifeTime(3);
        var evolve = player.Evolve!;
        var states = new List<bool>();
        EventDispatcher.Instance.AddListener<EventKey.EvolveStateChanged>(change => states.Add(change.IsOn));
        Assert.True(evolve.Active);

        StepUntil(() => evolve.IsOn, seconds: 25);
        Assert.Equal([true], states);

        player.TakeHit(-1);
        Assert.False(evolve.IsOn);
        // The hit may announce "off" any number of times, but nothing after the first entry may
        // say "on".
        Assert.DoesNotContain(true, states.Skip(1));
        // Still off after 19 s and on within 5 s more: the wait starts again in full at the hit,
        // whatever had passed before.
        Step(60 * 19);
        Assert.False(evolve.IsOn);
        StepUntil(() => evolve.IsOn, seconds: 5);

        // A ship that has not evolved never does.
        player.ChangeShipIndex(1, playEfx: false);
        states.Clear();
        Step(60 * 30);
        Assert.Equal((false, false), (evolve.Active, evolve.IsOn));
        Assert.DoesNotContain(true, states);
    }

    [Theory]
    [InlineData(0, 2f)] // the ship copies the pointer's motion, twice over
    [InlineData(1, 1f)] // the ship goes to the pointer
    public void The_pointer_flies_the_ship_by_its_control_kind_and_never_out_of_the_field(int moveType, float x)
    {
        (PrefData.PlayerMoveType, PrefData.PlayerMoveSensitivity) = (moveType, 2);
        Assets.Load<SceneObject>("Stage/Camera").Copy();
        Begin();
        var start = player.Object.Position;

        // The screen centre is (360, 640) and 100 pixels make one unit, so the press lands exactly
        // on the ship and the press itself causes no movement in either control kind.
        InputQueue.Move(new(360, 640 + 100 * start.Y));
        InputQueue.Press();
        Step(5);
        // 100 pixels to the right is one unit: the copying kind doubles it to 2 through the
        // sensitivity of 2, while the following kind ends at 1.
        InputQueue.Move(new(460, 640 + 100 * start.Y));
        Step(5);
        Assert.Equal(x, player.Object.Position.X, 0.01f);

        // The far corner lies at about (3.59, 6.39) in units. Height must stop at the mover's
        // limit, and the sideways position may come close to the 3.6 edge but not pass it.
        InputQueue.Move(new(719, 1279));
        Step(30);
        var mover = player.PlayerMover!;
        Assert.Equal(mover.RangeMoveY, player.Object.Position.Y);
        Assert.InRange(player.Object.Position.X, 3.55f, mover.RangeMoveX);
        Assert.Equal(3.6f, mover.RangeMoveX, 0.001f); // the view's half width
        InputQueue.Release();
        Step();
        Assert.False(mover.IsTouching);
    }

    [Fact]
    public void The_weapons_fire_at_the_power_level_or_the_super_powers_and_stand_down_from_a_death_to_a_revive()
    {
        Stats(bullet: 4, power: 1);
        (PrefData.IsCompleteTutorial, PlayerBase.immortal, CommandTrigger.Active) = (true, true, true);
        // This test plays the real battle scene instead of the fixture match. The immortality set
        // above keeps hits from costing lives during the six seconds of flight.
        Scenes.Load(2);
        Step(60 * 6);
        player = Battle.Match!.Player!;
        var craft = (ShipAttackDriver)player.Attacker!;
        var weapons = craft.GetCurrentAttackComponents();
        Assert.NotEmpty(weapons);

        player.CurrentLevelPower = 2;
        craft.Attack();
        // The level reaches the weapons when Attack is called, so each change of power is followed
        // by a call before it is checked.
        Assert.All(weapons, weapon => Assert.Equal(2, weapon.CurrentLevel));
        player.SetSuperPower(true);
        craft.Attack();
        Assert.All(weapons, weapon => Assert.Equal(PlayerBase.SuperPowerLevel, weapon.CurrentLevel));

        // The events are dispatched by hand, with no hit or death behind them, because the weapons
        // are expected to react to the events themselves.
        EventDispatcher.Instance.Dispatch(EventKey.OnPlayerDead);
        Assert.All(weapons, weapon => Assert.False(weapon.Object.Active));
        EventDispatcher.Instance.Dispatch(EventKey.OnPlayerRevived, 1);
        Assert.All(weapons, weapon => Assert.True(weapon.Object.Active));
        EventDispatcher.Instance.Dispatch(EventKey.WIN_GAME);
        Assert.All(weapons, weapon => Assert.False(weapon.Object.Active));
    }

    [Fact]
    public void The_armoured_hull_takes_the_first_hit_then_grace_and_shield_turn_hits_away_until_a_life_is_lost()
    {
        Begin();
        player.ChangeShipIndex(ArmouredShip, playEfx: false);
        var lives = Listen<int>(EventKey.OnPlayerLifeTimeChanged);

        // The hull absorbs this hit: the ship's own life count drops to 1 and LifeTime stays at 1,
        // while grace and shield both start.
        player.TakeHit(-1);
        Assert.Equal(
            (1, 1, true, true),
            (player.ShipLifeTime, player.LifeTime, player.IsImmortal, player.IsUsingShield)
        );

        // This hit falls within the grace, so the list still holds a single entry after two hits.
        player.TakeHit(-1);
        Assert.Equal([1], lives);

        // Three seconds of grace plus five frames of margin; after that, the next hit takes the
        // last life.
        Step(60 * 3 + 5);
        Assert.False(player.IsImmortal || player.IsUsingShield);
        player.TakeHit(-1);
        Assert.Equal([1, 0], lives);
        Assert.True(player.IsDead());
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 0)]
    public void The_consoles_immortality_turns_hits_away_only_on_a_console_unlocked_by_its_code(
        bool immortal,
        bool unlocked,
        int livesLost
    )
    {
        Begin();
        var lives = player.LifeTime;
        (PlayerBase.immortal, CommandTrigger.Active) = (immortal, unlocked);

        player.TakeHit(-1);

        Assert.Equal(lives - livesLost, player.LifeTime);
    }

    [Fact]
    public void Breaking_the_armoured_hull_downs_the_wave_and_takes_a_twentieth_of_the_boss_once()
    {
        Begin();
        player.ChangeShipIndex(ArmouredShip, playEfx: false);
        var foe = Join("Foe");
        var boss = (BossBase)Join("Boss");
        // Copied straight from the asset instead of spawned through the game loader, this enemy is
        // not part of the wave and must keep its 10 hit points.
        var bystander = Assets.Load<SceneObject>("Fixtures/Foe").Copy().Require<EnemyBase>();
        bystander.Initalize();

        player.TakeHit(-1);

        Assert.True(foe.IsDead());
        // A twentieth of 100 is 5, taken once from each part. A second application would leave
        // less than 95.
        Assert.Equal([95f, 95f], boss.parts.Select(part => part.Hp));
        Assert.Equal(10, bystander.Hp);

        // The craft holds its fire while it breaks, then fights on with the broken hull's weapons.
        var craft = (Player10Attack)player.Attacker!;
        Assert.Empty(craft.GetCurrentAttackComponents());
        StepUntil(() => craft.GetCurrentAttackComponents().Length > 0, seconds: 5);
        Assert.Equal(craft.attackPatterns[0].attackExtends, craft.GetCurrentAttackComponents());
    }

    [Fact]
    public void The_armoured_crafts_ring_lays_five_balls_a_fifth_of_a_turn_apart_sized_by_the_power_level()
    {
        Assets.Load<SceneObject>("Stage/Camera").Copy();
        var ship = Assets.Load<SceneObject>("Ships/Preview").Copy().Require<PlayerBase>();
        Step();
        ship.ChangeShipIndex(ArmouredShip, playEfx: false);
        var craft = (Player10Attack)ship.Attacker!;
        craft.OnSimulate(true);
        var ring = craft.GetCurrentAttackComponents().OfType<Player10Ball>().Single();
        // The level is set on the ring before stepping, so that the balls are laid with the size
        // of level 13.
        ring.CurrentLevel = 13;
        Step(70);

        var balls = ring.firePoint.Children.Where(child => child.Get<BulletBase>() is not null).ToArray();
        Assert.Equal(Player10Ball.MaxBallAmount, balls.Length);
        Assert.All(balls, ball => Assert.Equal(ring.atkPartten.BulletsAt(13)[0].Size, ball.LocalScale.X));
        // Neighbours on a circle of radius r a fifth of a turn apart are 2r sin(36°) from each
        // other, which checks spacing and radius together.
        Assert.Equal(
            ring.radius * 2 * MathF.Sin(MathF.PI / 5),
            Vector2.Distance(balls[0].LocalPosition, balls[1].LocalPosition),
            0.01f
        );
        // Rules out a size of 1, with which the scale check above would pass even if the level's
        // size were never applied.
        Assert.NotEqual(1, balls[0].LocalScale.X);
    }

    [Fact]
    public void The_extra_life_item_spends_itself_on_a_hit_with_grace_but_no_shield()
    {
        Begin();
        PrefData.IsUseExtraLifeItem = true;
        var shield = player.Object.FindDescendant("extraLifeShield")!;

        // It shows the armed item once it looks again.
        player.Object.Require<ExtraLifeItemListener>().Enabled = false;
        player.Object.Require<ExtraLifeItemListener>().Enabled = true;
        Assert.True(shield.Active);
        var lives = Listen<int>(EventKey.OnPlayerLifeTimeChanged);
        var spent = 0;
        EventDispatcher.Instance.AddListener(EventKey.OnPlayerExtraLifeItemChanged, () => spent++);

        // The item takes the whole cost of the hit: its event is raised once, LifeTime stays at 1,
        // no life change is announced, and only the grace starts.
        player.TakeHit(-1);

        Assert.False(PrefData.IsUseExtraLifeItem);
        Assert.False(shield.Active);
        Assert.Equal((1, 1, true, false), (spent, player.LifeTime, player.IsImmortal, player.IsUsingShield));
        Assert.Empty(lives);
    }

    [Theory]
    [InlineData(5, 2)]
    [InlineData(1, 0)]
    public void A_long_run_starts_with_three_lives_and_a_survived_hit_halves_the_power(int power, int after)
    {
        Stats(bullet: 8, power: 1);
        PrefData.ModePlay = ModePlay.Endless;
        Begin();
        Assert.Equal(3, player.LifeTime);

        // The halving rounds down, so 5 becomes 2 and 1 becomes 0; a survived hit can leave the
        // ship at level 0.
        player.CurrentLevelPower = power;
        player.TakeHit(-1);

        Assert.Equal((2, after), (player.LifeTime, player.CurrentLevelPower));
    }

    [Theory]
    [InlineData(ModePlay.Try, false)]
    [InlineData(ModePlay.Campaign, true)]
    public void A_try_or_the_tutorial_brings_the_ship_straight_back_after_its_last_life(ModePlay mode, bool tutorial)
    {
        PrefData.ModePlay = mode;
        Begin();
        // Set once the match is running and before the hit, so only the handling of the death sees
        // it.
        SeasonGameData.Instance.isInTutorial = tutorial;
        Listen<int>(EventKey.OnPlayerLifeTimeChanged, "lives");
        Listen<int>(EventKey.OnPlayerRevived, "revived");

        player.TakeHit(-1);

        // The life must be reported as lost before the revival is announced, and both happen
        // within the one TakeHit call.
        Assert.Equal(["lives 0", "revived 1"], heard);
        Assert.Equal((1, true, true), (player.LifeTime, player.IsImmortal, player.IsUsingShield));
        // Exact because no frame has been stepped since the revival, so the countdown has not
        // begun to run.
        Assert.Equal(3, player.ImmortalCountdown);
    }

    [Fact]
    public void A_ship_dies_once_and_a_revive_puts_its_weapons_back()
    {
        Begin();
        var deaths = 0;
        EventDispatcher.Instance.AddListener(EventKey.OnPlayerDead, () => deaths++);
        // This hit takes the last life and is the one death that counts; the two Die calls after
        // it must not raise the event again.
        player.TakeHit(-1);

        player.Die();
        player.Die();
        Assert.Equal((1, false, GameState.Lose), (deaths, player.Alive, game.GameState));
        Assert.All(player.boxes, box => Assert.False(box.Object.Active));

        player.Revive(3);
        // The argument to Revive is not a number of lives: passing 3 still leaves one.
        Assert.Equal((true, 1), (player.Alive, player.LifeTime));
        Assert.True(player.Attacker!.Object.Active);
        Assert.All(player.boxes, box => Assert.True(box.Object.Active));
    }

    [Theory]
    [InlineData(ModePlay.Drone, 1)]
    [InlineData(ModePlay.Campaign, 0)]
    public void A_drone_level_opens_with_its_drone_falling_to_the_ship(ModePlay mode, int dropped)
    {
        GameResource.ShipData.GetAllDrone().First().Unlock();
        PrefData.ModePlay = mode;
        var pickups = 0;
        // Added before the match and ship are created, so a drone that drops at the opening cannot
        // be missed. A destroyed drop item stands for one that was picked up.
        EventDispatcher.Instance.AddListener(EventKey.OnDropItemDestroy, () => pickups++);
        Assets.Load<SceneObject>("Fixtures/Match").Copy();
        Assets.Load<SceneObject>("Ships/Player").Copy();

        // It falls where the ship is, which takes it at once.
        Step();

        Assert.Equal(dropped, pickups);
    }

    /// <summary>
    /// Spawns the fixture through the game loader, which makes it part of the current wave, and
    /// initialises it. Needs Begin first, since it uses the running game.
    /// </summary>
    private EnemyBase Join(string fixture)
    {
        var enemy = Assets.Load<SceneObject>("Fixtures/" + fixture).Require<EnemyBase>();
        var joined = game.gameLoader.SpawnEnemyAt(enemy, new Vector2(0, 3), game.Object);
        joined.Initalize();
        return joined;
    }

    /// <summary>
    /// Unlocks and selects ship 0 with the given stat levels. Tests call it before Begin, so that
    /// the ship is created from these values.
    /// </summary>
    private static void Stats(int bullet, int power)
    {
        var ship = GameResource.ShipData.GetShipByIndex(0)!;
        ship.Unlock();
        ship.GetStat(StatType.Bullet)!.SetCurrentLevel(bullet);
        ship.GetStat(StatType.Power)!.SetCurrentLevel(power);
        PrefData.CurrentShipIndex = 0;
    }

    /// <summary>
    /// Creates the match before the ship, then steps for at most 600 frames, or 10 s, until play
    /// starts. The state is then set to Playing in any case, so a slow opening does not fail here.
    /// </summary>
    private void Begin()
    {
        game = Assets.Load<SceneObject>("Fixtures/Match").Copy().Require<Game>();
        player = Assets.Load<SceneObject>("Ships/Player").Copy().Require<PlayerBase>();
        for (var frame = 0; frame < 600 && !game.IsState(GameState.Playing); frame++)
            Step();
        game.SetState(GameState.Playing);
    }

    /// <summary>
    /// Checks before each step, so a condition that already holds costs no frame, and fails the
    /// test if it is still false when the time is up. The condition is evaluated once more at the
    /// end, so it must not change anything.
    /// </summary>
    private static void StepUntil(Func<bool> condition, float seconds)
    {
        for (var frame = 0; frame < seconds * 60 && !condition(); frame++)
            Step();
        Assert.True(condition());
    }

    /// <summary>
    /// Returns a live list that goes on filling as events arrive. Only events raised after the call
    /// are in it, and a payload that is not a T makes the cast throw.
    /// </summary>
    private List<T> Listen<T>(int key)
    {
        var values = new List<T>();
        EventDispatcher.Instance.AddListener(key, value => values.Add((T)value!));
        return values;
    }

    private void Listen<T>(int key, string name) =>
        EventDispatcher.Instance.AddListener(key, value => heard.Add($"{name} {(T)value!}"));

    /// <summary>
    /// Ignores the bounds it is given and returns the fixed roll every time, so the caller must
    /// pick a roll that lies within the range being drawn from.
    /// </summary>
    private sealed class LoadedDie(int roll) : RandomSource(0)
    {
        public override int Range(int from, int to) => roll;
    }
}
