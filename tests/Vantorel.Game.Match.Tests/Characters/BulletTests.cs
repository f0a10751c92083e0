/*
 * Flies each kind of bullet frame by frame and checks where it goes, what it hurts and when its
 * object is gone. The constructor writes small prefabs as YAML text, restarts, and copies a field
 * whose GraphicManager the spawner tests later reach through Instance. A test then copies a shot
 * with Fire, launches it through that bullet's own Shoot or Launch, and advances time with Step or
 * Run at 60 frames a second. TargetDummy is what gets hit, and its running total is read at the
 * end.
 */
using Vantorel.Characters.Bullets;
using Vantorel.Data.Bonuses;
using Vantorel.Match;

namespace Vantorel.Tests.Characters;

/// <summary>Adds up what it is dealt.</summary>
public sealed class TargetDummy : Component, ITakeHit
{
    /// <summary>
    /// A sum and not the last hit, so a shot that struck the same dummy twice would show as 10
    /// instead of 5.
    /// </summary>
    public float Taken { get; private set; }

    public void TakeHit(float damage) => Taken += damage;

    /// <summary>
    /// Empty, so the dummy outlives its hits and its total can still be read.
    /// </summary>
    public void Destroy() { }

    public SceneObject Transform() => Object;
}

public class BulletTests : GameTest
{
    public BulletTests()
    {
        Content["Fixtures/Field.yaml"] =
            "GraphicManager: { enemyBullet: Fixtures/Bullets/Straight, appearEnemyFx: Bullets/Boss/Puff }";
        Content["Fixtures/Match.yaml"] = """
            Game: { gameLoader: loader }
            children:
              loader: { GameLoader: { content: . } }
            """;
        // One level that slows bullets by 30 percent: a shot launched at 10 flies at 10 × 0.7 = 7
        // once the card has a level.
        Content["Data/CardData.yaml"] = """
            !CardData
            cards: [{ id: 7, levels: [{ actions: [!AddValueBonusAction { bonus: BulletSlow, value: 30 }] }] }]
            """;
        // Each entry is loaded as Fixtures/Bullets/ plus its name. A shot's circle of 0.1 and the
        // Target's of 0.3 touch when their centres are within 0.4. The Bomb's targetTypes name
        // Enemy, but its layerMask is Player, the layer the Target lies on, so its blast can reach
        // it.
        Content["Fixtures/Bullets.yaml"] = """
            !Table
            Base: { abstract: true, layer: EnemyBullet, CircleCollider: { radius: 0.1 }, Body: {} }
            Straight: { extends: ./Base, FrontBullet: { targetTypes: [Player], damage: 5 } }
            Friendly: { extends: ./Base, FrontBullet: { targetTypes: [Enemy], damage: 5 } }
            Piercing: { extends: ./Base, FrontBullet: { targetTypes: [Player], damage: 5, piercing: true } }
            Timed: { extends: ./Straight, BulletLifeTime: {} }
            Follower: { extends: ./Base, FollowBullet: { targetTypes: [Player], rotateSpeed: 1, delay: 0.5, duration: 2 } }
            Rocket: { extends: ./Base, Player8Rocket: { targetTypes: [Enemy], rotateSpeed: 20, lockDirection: [1, 0] } }
            Stop: { extends: ./Base, StopBullet: { targetTypes: [Player] } }
            Weave: { extends: ./Base, SinBullet: { targetTypes: [Player] } }
            Spawner: { extends: ./Base, SpawnBullet: { targetTypes: [Player] } }
            Aimer: { extends: ./Base, DelayTargetBullet: { targetTypes: [Player] } }
            Bomb: { extends: ./Base, BombBullet: { targetTypes: [Enemy], layerMask: Player, explosionRadius: 1 } }
            Target: { tag: Player, layer: Player, CircleCollider: { radius: 0.3 }, TargetDummy: {} }
            Wall: { tag: Destroy, layer: Border, BoxCollider: { size: [10, 0.2] } }
            """;
        // Comes after the entries above, because the load that follows already needs them.
        Restart();
        Assets.Load<SceneObject>("Fixtures/Field").Copy();
    }

    /// <summary>
    /// Copies the prefab without launching it: until the test calls Shoot or Launch the bullet has
    /// no flight. T has to be the component that the named entry carries.
    /// </summary>
    private static T Fire<T>(string name, Vector2 position = default)
        where T : BulletBase => Assets.Load<SceneObject>($"Fixtures/Bullets/{name}").Copy(position).Require<T>();

    /// <summary>
    /// Meant for an entry that carries a TargetDummy, which here is Target alone.
    /// </summary>
    private static TargetDummy Place(string name, Vector2 position) =>
        Assets.Load<SceneObject>($"Fixtures/Bullets/{name}").Copy(position).Get<TargetDummy>()!;

    /// <summary>
    /// Rounds to whole frames instead of cutting off: 0.33 s is 19.8 frames and runs as 20, not 19.
    /// </summary>
    private static void Run(float seconds) => Step((int)MathF.Round(seconds * 60));

    [Fact]
    public void A_shot_hurts_only_the_first_of_two_it_touches_at_once_and_a_piercing_one_flies_on_to_the_border()
    {
        // Centres at 0 and 0.1 from the shot, both within 0.4, so it touches the two in the same
        // frame.
        var (near, far) = (Place("Target", Vector2.Zero), Place("Target", new(0, 0.1f)));
        var shot = Fire<FrontBullet>("Straight");
        Step(2);
        // Only the sum is checked, so it does not matter which of the two is struck.
        Assert.Equal(5, near.Taken + far.Taken);
        Assert.False(shot.Object.Exists());

        var spear = Fire<FrontBullet>("Piercing");
        spear.Shoot(6, Vector2.Up, 0);
        Step(2);
        // The first shot's 5 plus 5 for each dummy makes 15; a second frame of overlap must not
        // hurt either of them again.
        Assert.Equal(15, near.Taken + far.Taken);
        Assert.True(spear.Object.Exists());

        // The spear has covered about 0.2 in two frames, and half a second at 6 adds 3 units, so
        // it must meet the wall at height 2.
        Assets.Load<SceneObject>("Fixtures/Bullets/Wall").Copy(new Vector2(0, 2));
        Run(0.5f);
        Assert.False(spear.Object.Exists());
    }

    [Theory]
    [InlineData("Straight", 7)]
    [InlineData("Friendly", 10)] // the player's own shots keep their speed
    public void The_slow_bullet_bonus_slows_only_shots_at_the_player(string name, float speed)
    {
        // The bonus is worked out from the saved card level, so the level is set before the
        // calculation and the shot is launched after both.
        PrefData.UnlockLevelCampain = 10;
        GameResource.CardData.cards[0].SetSaveData(new() { lv = 1 });
        BenefitSystem.CalculatingSlowBulletBonus();

        var shot = Fire<FrontBullet>(name);
        shot.Shoot(10, Vector2.Up, 0);

        Assert.Equal(speed, shot.speed, 0.001f);
    }

    [Theory]
    [InlineData(null, 5)]
    [InlineData(GameState.Playing, 5)]
    [InlineData(GameState.Win, 0)]
    [InlineData(GameState.Lose, 0)]
    public void A_match_that_is_over_ignores_every_contact(GameState? state, float damage)
    {
        // The null row makes no match at all, and contacts count there just as they do in play.
        if (state is { } halted)
            Assets.Load<SceneObject>("Fixtures/Match").Copy().Require<Game>().SetState(halted);
        var target = Place("Target", Vector2.Zero);
        var shot = Fire<FrontBullet>("Straight");

        Step(2);

        Assert.Equal(damage, target.Taken);
        // A shot is used up by its hit, so it is still there exactly when no damage was done.
        Assert.Equal(damage == 0, shot.Object.Exists());
    }

    /// <summary>
    /// A life of 0.5 s is 30 frames; 29 and 31 lie on either side, so the rows do not depend on the
    /// exact frame it ends.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)] // gone on the first frame
    [InlineData(0.5f, 29, true)]
    [InlineData(0.5f, 31, false)]
    public void A_timed_shot_ends_itself_once_its_life_is_spent(float life, int frames, bool flying)
    {
        // Never launched, so it rests at the origin with nothing to hit, and only its life can end
        // it.
        var shot = Fire<FrontBullet>("Timed");
        shot.Object.Require<BulletLifeTime>().SetLifeTime(life);
        Step(frames);
        Assert.Equal(flying, shot.Object.Exists());
    }

    [Fact]
    public void A_launch_without_a_direction_stands_still_while_its_speed_grows()
    {
        // Starts away from the origin so that a jump back to zero would show. The speed reaches 1
        // + 2 × 1 s = 3, and the tolerance covers one frame's gain of about 0.033.
        var shot = Fire<FrontBullet>("Straight", new(1, 1));
        shot.Shoot(1, Vector2.Zero, 2);
        Run(1);
        Assert.Equal(new Vector2(1, 1), shot.Object.Position);
        Assert.Equal(3, shot.speed, 0.05f);
    }

    [Fact]
    public void A_follower_steers_only_between_its_delay_and_its_duration()
    {
        var target = Place("Target", new(5, 0)).Object;
        var shot = Fire<FollowBullet>("Follower");
        shot.Shoot(1, Vector2.Up, 0);
        shot.SetTarget(target);

        // 27 frames, just short of the 0.5 s delay, so the heading must still be exactly the
        // launch direction.
        Run(0.45f);
        Assert.Equal(Vector2.Up, shot.Direction);
        Run(1.6f);
        // Now 2.05 s after launch, just past the duration of 2, so this heading has to be the
        // final one; another second must not change it.
        var heading = shot.Direction;
        Assert.True(heading.X > 0.3f, $"it turned only to {heading}");
        Run(1);
        Assert.Equal(heading.X, shot.Direction.X, 0.0001f);
    }

    [Theory]
    [InlineData(-1, 0, true, false)] // neither turns nor times out
    [InlineData(0.2f, 0, true, true)] // stops, turns to its lock direction and flies on
    [InlineData(0.2f, 1, false, true)]
    public void A_rocket_turns_after_its_delay_and_bursts_after_its_duration(
        float delay,
        float duration,
        bool flying,
        bool turned
    )
    {
        var rocket = Fire<Player8Rocket>("Rocket");
        (rocket.delay, rocket.duration) = (delay, duration);
        rocket.Shoot(2, Vector2.Up, 0);

        Run(0.8f);
        // Launched upwards with X at 0, the rocket reaches X near 1 only by turning to its lock
        // direction.
        Assert.Equal(turned, rocket.Direction.X > 0.95f);
        Run(0.4f);
        // At 1.2 s a duration of 1 is over even if counted from the end of the 0.2 s delay, while
        // a duration of 0 sets no end.
        Assert.Equal(flying, rocket.Object.Exists());
    }

    [Theory]
    [InlineData(0.5f, 2)] // 0.5 s at 4
    [InlineData(1.5f, 2)] // then a rest of a second
    [InlineData(2.5f, 4)] // then 2 a second
    public void A_stopping_shot_flies_out_rests_and_flies_on(float seconds, float height)
    {
        var shot = Fire<StopBullet>("Stop");
        // startTime is the flight out at startSpeed and delayTime the rest that follows it,
        // although the rest is passed first.
        shot.Shoot(Vector2.Up, delayTime: 1, startTime: 0.5f, startSpeed: 4, speed: 2, acceler: 0);
        Run(seconds);
        Assert.Equal(height, shot.Object.Position.Y, 0.05f);
    }

    // Each step adds the sway's change over the step before it, so the line lies a tenth of a sway to the left.
    [Theory]
    [InlineData(0.25f, -1)]
    [InlineData(0.5f, 0)]
    [InlineData(0.75f, 1)]
    [InlineData(1, 0)]
    public void A_weaving_shot_sways_once_a_second_either_side_of_its_line(float seconds, float x)
    {
        var shot = Fire<SinBullet>("Weave");
        shot.Shoot(2, Vector2.Up, amplitude: 1, cycles: 1);
        Run(seconds);
        // The wide tolerance takes in the shift of a tenth of a sway, while 0 and 1 remain well
        // apart.
        Assert.Equal(x, shot.Object.Position.X, 0.25f);
        Assert.Equal(2 * seconds, shot.Object.Position.Y, 0.05f);
    }

    [Fact]
    public void A_spawner_fires_its_string_a_fifth_of_a_second_apart_and_goes_after_the_last()
    {
        var carrier = Fire<SpawnBullet>("Spawner");
        // The flight covers 2 × 0.31 = 0.62 units. The shots are due at about 0.31, 0.51 and 0.71
        // s, and the checks at 0.33, 0.53 and 0.73 s each fall just after one.
        var infor = new SpawnBulletInfor
        {
            speed = 2,
            startTime = 0.31f,
            bullet = Assets.Load<SceneObject>("Fixtures/Bullets/Straight").Require<FrontBullet>(),
            numberSpawn = 3,
            deltaSpawn = 0.2f,
            speedSpawn = 1,
        };
        carrier.Shoot(Vector2.Up, Vector2.Down, infor);
        // Spawned shots hang below the GraphicManager. The carrier is a SpawnBullet and the loaded
        // template is never copied, so neither is counted.
        int Children() => GraphicManager.Instance.Object.GetAllInChildren<FrontBullet>().Count();

        Run(0.33f);
        var stop = carrier.Object.Position;
        Assert.Equal(1, Children());
        Assert.Equal(0.62f, stop.Y, 0.05f);
        Run(0.2f);
        Assert.Equal(2, Children());
        Run(0.2f);
        Assert.Equal((3, true), (Children(), carrier.Object.Exists()));
        // The carrier holds its place while it fires, and it outlasts the third shot by a moment
        // before it goes.
        Assert.Equal(stop, carrier.Object.Position);
        Run(0.2f);
        Assert.False(carrier.Object.Exists());
    }

    [Fact]
    public void A_spawner_without_a_flight_never_moves_nor_fires()
    {
        var carrier = Fire<SpawnBullet>("Spawner");
        // startTime is left unset, which is the missing flight; a speed and a number of shots are
        // given, so they alone must not set it going.
        var infor = new SpawnBulletInfor
        {
            speed = 2,
            bullet = Assets.Load<SceneObject>("Fixtures/Bullets/Straight").Require<FrontBullet>(),
            numberSpawn = 3,
        };
        carrier.Shoot(Vector2.Up, Vector2.Down, infor);
        Run(2);
        Assert.Equal(Vector2.Zero, carrier.Object.Position);
        Assert.Empty(GraphicManager.Instance.Object.GetAllInChildren<FrontBullet>());
    }

    [Theory]
    [InlineData(0, true, 0f)] // never takes aim: straight on, at the second speed
    [InlineData(0.41f, true, 1f)] // takes aim once, at where the target was
    [InlineData(0.41f, false, null)] // nothing to aim at: it is gone
    public void A_late_aimer_turns_once_towards_its_target(float startTime, bool hasTarget, float? headingX)
    {
        var target = hasTarget ? Place("Target", new(3, 0.4f)).Object : null;
        var shot = Fire<DelayTargetBullet>("Aimer");
        // After 0.41 s at speed 1 the shot is about as high as the target at 0.4, so its aim
        // points almost straight along X.
        var infor = new DelayTargetBulletInfor
        {
            speed = 1,
            startTime = startTime,
            speedTarget = 3,
        };
        shot.Shoot(Vector2.Up, target, infor);

        Run(0.5f);
        // The target changes sides after the shot has aimed; a second aim would turn the heading
        // to -1. Without a target the assignment is skipped.
        target?.Position = new(-3, 0.4f);
        Run(0.5f);
        Assert.Equal(headingX is not null, shot.Object.Exists());
        if (headingX is { } x)
            Assert.Equal(x, shot.Object.Up.X, 0.05f);
        if (startTime == 0)
            Assert.Equal(3, shot.Object.Position.Y, 0.05f);
    }

    [Theory]
    [InlineData(false, 1000)]
    [InlineData(true, 0)] // shot down on its way: it neither lands nor blows up later
    public void A_bomb_blows_up_what_lies_near_where_it_lands(bool recycledOnTheWay, float damage)
    {
        var target = Place("Target", new(0, 2));
        var bomb = Fire<BombBullet>("Bomb", new(0, -3));
        bomb.Launch(new(0, 2), 1, 0.2f);
        Run(0.3f);
        if (recycledOnTheWay)
        {
            // Switching the object off and on stands for its return to a pool and reuse. A landing
            // still pending from the first flight would strike the target during the two seconds
            // that follow.
            bomb.Object.Active = false;
            Run(0.1f);
            bomb.Object.Active = true;
        }

        Run(2);
        Assert.Equal(damage, target.Taken);
    }
}
