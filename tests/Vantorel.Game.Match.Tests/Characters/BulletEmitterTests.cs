/*
 * The bullet emitters are built from small fixtures and checked for what they send out:
 * directions, positions and damage of rings and bursts, the ice that frost leaves, and the facing
 * and lifetime of a black hole. The constructor writes the fixtures, restarts the game and puts a
 * GraphicManager on the field, under which the burst's fragments are found.
 */
using Vantorel.Characters;
using Vantorel.Characters.Bullets;

namespace Vantorel.Tests.Characters;

public class BulletEmitterTests : GameTest
{
    public BulletEmitterTests()
    {
        Content["Fixtures/Bullet.yaml"] = "Body: {}\nFrontBullet: { targetTypes: [Enemy] }";
        Content["Fixtures/Field.yaml"] =
            "GraphicManager: { enemyBullet: Fixtures/Bullet, appearEnemyFx: Fixtures/Bullet }";
        Content["Fixtures/Ring.yaml"] = "CircleBullet: { bullet: Fixtures/Bullet, numberDirection: 4, speedBullet: 1 }";
        Content["Fixtures/Burst.yaml"] =
            "FragmentBullet: { speed: 1, bulletTemplate: Fixtures/Bullet, fragmentCount: 6, damage: 7 }";
        Content["Fixtures/Foe.yaml"] = "EnemyBase: { type: Enemy, hpMax: 10 }";
        Content["Fixtures/Hole.yaml"] = "BlackHoleBullet: { trap: trap }\nchildren: { trap: {} }";
        Restart();
        Assets.Load<SceneObject>("Fixtures/Field").Copy();
    }

    [Fact]
    public void A_ring_of_four_fires_down_left_up_and_right_and_its_bullets_turn_with_it()
    {
        // Four directions lie 90 degrees apart, clockwise from straight down. The bullets are
        // children of the ring, which is why they turn with it.
        var ring = Assets.Load<SceneObject>("Fixtures/Ring").Copy(new Vector2(1, 2)).Require<CircleBullet>();
        ring.StartShot();

        var bullets = ring.Object.Children.Select(child => child.Require<FrontBullet>()).ToList();
        Assert.Equal(
            [new(0, -1), new(-1, 0), new(0, 1), new(1, 0)],
            bullets.Select(bullet => Rounded(bullet.Direction))
        );
        Assert.All(bullets, bullet => Assert.Equal(new Vector2(1, 2), bullet.Object.Position));
    }

    [Fact]
    public void A_burst_of_six_flies_out_every_sixty_degrees_counter_clockwise_from_the_right()
    {
        var burst = Assets.Load<SceneObject>("Fixtures/Burst").Copy().Require<FragmentBullet>();
        var shell = Assets.Load<SceneObject>("Fixtures/Bullet").Copy(new Vector2(2, 3)).Require<FrontBullet>();
        var foe = Assets.Load<SceneObject>("Fixtures/Foe").Copy().Require<ITakeHit>();

        burst.Launch(new HitParamater(foe, shell, 1));

        // The shell that burst is a FrontBullet too, so it is left out of the fragments.
        var fragments = GraphicManager.Instance.Object.GetAllInChildren<FrontBullet>().Where(b => b != shell).ToList();
        Assert.Equal(
            [0f, 60, 120, 180, 240, 300],
            fragments.Select(fragment => MathF.Round((fragment.Direction.Angle() + 360) % 360))
        );
        // The damage of 7 comes from the burst's own setting, and the position from the shell that
        // hit, not from the foe.
        Assert.All(
            fragments,
            fragment => Assert.Equal((7f, new Vector2(2, 3)), (fragment.damage, fragment.Object.Position))
        );
    }

    [Fact]
    public void Frost_takes_hold_only_of_what_can_freeze()
    {
        var frost = Assets.Load<SceneObject>("Bullets/Player/Icicle").Require<FrostBullet>();
        var ice = frost.frezenEfxTemplate;

        // The fixture foe is an EnemyBase and nothing more, and no ice appears on it; the authored
        // enemy after it gets exactly one.
        frost.Frozen(Assets.Load<SceneObject>("Fixtures/Foe").Copy().Require<CharacterBase>());
        Assert.Equal(0, ice.CountSpawned());

        frost.Frozen(Assets.Load<SceneObject>("Enemies/Enemy").Copy().Require<CharacterBase>());
        Assert.Equal(1, ice.CountSpawned());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.1f, -1)]
    [InlineData(-2, 1)]
    public void A_black_hole_faces_the_middle_of_the_field_and_closes_after_three_seconds(float x, float facing)
    {
        var hole = Assets.Load<SceneObject>("Fixtures/Hole").Copy(new Vector2(x, 1)).Require<BlackHoleBullet>();
        // The sign of the trap's horizontal scale shows its facing: 1 at or left of the middle, -1
        // to the right of it.
        Assert.Equal(facing, hole.trap.LocalScale.X);

        // The two checks enclose three seconds: 175 frames are 2.92 s, and 185 are 3.08 s.
        Step(175);
        Assert.True(hole.Object.Active);
        Step(10);
        // The hole may be gone altogether or only switched off. Exists is asked first, so that a
        // removed object is not asked whether it is active.
        Assert.False(hole.Exists() && hole.Object.Active);
    }

    /// <summary>
    /// Directions worked out from angles carry tiny remainders where a 0 is meant, and an exact
    /// comparison would fail on them.
    /// </summary>
    private static Vector2 Rounded(Vector2 value) => new(MathF.Round(value.X, 3), MathF.Round(value.Y, 3));
}
