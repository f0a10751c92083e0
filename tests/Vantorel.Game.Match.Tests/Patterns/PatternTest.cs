/*
 * Builds a small boss scene from in-memory YAML so that one attack pattern can be run and measured
 * by itself. The constructor writes the fixtures, calls Restart, then copies the field and the
 * boss into the scene and aims the boss at the player. A test then calls Begin, steps time itself
 * or through RunToEnd, and reads the bullets found under the GraphicManager.
 */
using Vantorel.Characters.Bosses;
using Vantorel.Characters.Bullets;
using Vantorel.Patterns;

namespace Vantorel.Tests.Patterns;

/// <summary>
/// A bare boss at the origin with three guns, a player to aim at and a bullet provider, to which a test adds the
/// pattern under test as the child <c>pattern</c>.
/// </summary>
public abstract class PatternTest : GameTest
{
    protected PatternTest(string pattern, string extra = "")
    {
        Content["Fixtures/Bullet.yaml"] = "Body: {}\nFrontBullet: { targetTypes: [Player] }";
        Content["Fixtures/Seeker.yaml"] = "Body: {}\nHomingBullet: { targetTypes: [Player] }";
        Content["Fixtures/Bouncer.yaml"] =
            "layer: EnemyBullet\nBody: {}\nCircleCollider: { radius: 0.05 }\nBoundBullet: { targetTypes: [Player] }";
        Content["Fixtures/Orbiter.yaml"] = "Body: {}\nRotateAroundBullet: { targetTypes: [Player] }";
        Content["Fixtures/Rig.yaml"] =
            "!RigData\ndrawing: Art/Bosses/Boss05\nclips: { idle: { length: 1 }, Cast: { length: 0.5, events: { shot: 0.4 } } }";
        Content["Fixtures/Field.yaml"] =
            "GraphicManager: { enemyBullet: Fixtures/Bullet, appearEnemyFx: Fixtures/Bullet }";
        // With two dollar signs only doubled braces interpolate, so single ones stay as YAML. The
        // pattern text lands inside a one-line mapping, while extra starts at column zero and must
        // bring its own two-space indent to become another child.
        Content["Fixtures/Boss.yaml"] = $$"""
            BossBase: { type: Boss, nameBoss: Test, parts: [part] }
            BossMove: { pathAppear: [[0, 0]], appearDuration: 0.1, delayAppear: 0, positonMoves: [[1, 0], [0, 0]], moveAroundDuratiion: 2, moveAroundDelay: 1 }
            BossAttack: { delayStartAttack: 0, deltaSwitchAttack: 0, attackInfors: [pattern], anims: [render] }
            children:
              render: { Rig: { data: Fixtures/Rig } }
              part:
                PartBossBase: { type: Boss, hpMax: 100, bossMove: .., hitBoxes: [box] }
                children: { box: { HitBoxEnemy: {} } }
              left: { position: [-1, 0], AttackPoint: { firePoint: . } }
              middle: { position: [0, -1], AttackPoint: { firePoint: . } }
              right: { position: [1, 0], AttackPoint: { firePoint: . } }
              pattern: { {{pattern}} }
            {{extra}}
            """;
        Restart();
        Assets.Load<SceneObject>("Fixtures/Field").Copy();
        Boss = Assets.Load<SceneObject>("Fixtures/Boss").Copy().Get<BossBase>()!;
        // Straight below the boss, so aim from its centre is straight down; from the left gun at
        // (-1, 0) it is about 11.3 degrees off.
        Player = new SceneObject("player") { Position = new(0, -5) };
        Boss.target = Player;
    }

    protected BossBase Boss { get; }

    protected SceneObject Player { get; }

    protected EnemyAttackComponent Pattern => Boss.Object.FindDescendant("pattern")!.Get<EnemyAttackComponent>()!;

    protected SceneObject Point(string name) => Boss.Object.FindDescendant(name)!;

    /// <summary>Starts the pattern at once, as the driver would once its rest is over.</summary>
    protected void Begin()
    {
        Pattern.Initalize();
        Pattern.Attack();
        // A pattern that finishes inside Attack itself fails here.
        Assert.True(Pattern.IsAttacking);
    }

    /// <summary>Every straight bullet in flight, oldest first.</summary>
    protected static List<FrontBullet> Bullets() =>
        GraphicManager.Instance.Object.GetAllInChildren<FrontBullet>().ToList();

    /// <summary>Steps until the attack ends; its length in seconds.</summary>
    protected float RunToEnd(float limit = 30)
    {
        var start = Time.Now;
        // Time is counted from this call and in whole steps, so call it right after Begin.
        // Reaching the limit leaves the loop and fails the assertion below instead of hanging.
        while (Pattern.IsAttacking && Time.Now - start < limit)
            Step();
        Assert.False(Pattern.IsAttacking);
        return Time.Now - start;
    }

    protected static void AssertDirection(Vector2 expected, Vector2 actual) => AssertSame(expected, actual);

    /// <summary>
    /// For unit directions, 0.001 allows about 0.06 degrees of error. A NaN component fails, since
    /// the comparison is then false.
    /// </summary>
    public static void AssertSame(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");
}
