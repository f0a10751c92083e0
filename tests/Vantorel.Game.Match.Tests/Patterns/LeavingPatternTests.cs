/*
 * Checks that a boss's attack driver keeps its turns in order when a pattern drops out of its
 * lists while the fight runs. The base class builds a boss from YAML with three plain bursts and
 * one pattern, link, that strings an arc between two heads; the derived classes choose which list
 * link stands in. Tests play the fight with Frame until the arc is active, which is the sign that
 * link has attacked, and then look at the driver's lists and at who attacks next.
 */
using Vantorel.Characters.Bosses;
using Vantorel.Patterns;

namespace Vantorel.Tests.Patterns;

/// <summary>
/// A boss whose lasting arc asks to leave the driver's lists at its first attack, placed either as the second main
/// pattern or as the first extension.
/// </summary>
public abstract class LeavingPatternTest : GameTest
{
    /// <summary>
    /// Three shots 0.5 s apart keep a burst attacking for a while, so IsAttacking can still be seen
    /// true at the end of the frame that started it.
    /// </summary>
    private const string Burst =
        "MiniBoss1Component2: { bullet: Fixtures/Bullet, speedBullet: 3, numberShot: 3, deltaShot: 0.5, attackPoints: [gun] }";

    protected LeavingPatternTest(string mains, string extensions)
    {
        Content["Fixtures/Bullet.yaml"] = "Body: {}\nFrontBullet: { targetTypes: [Player] }";
        Content["Fixtures/Field.yaml"] =
            "GraphicManager: { enemyBullet: Fixtures/Bullet, appearEnemyFx: Fixtures/Bullet }";
        // The doubled dollar sign makes only double braces insert a value, so the single braces of
        // the YAML stand as they are. The constructor's mains and extensions arrive here as YAML
        // lists of child names.
        Content["Fixtures/Boss.yaml"] = $$"""
            BossBase: { type: Boss, nameBoss: Test, parts: [part] }
            BossMove: { pathAppear: [[0, 0]], appearDuration: 0.1, delayAppear: 0, positonMoves: [[0, 0]], moveAroundDuratiion: 2, moveAroundDelay: 1 }
            BossAttack: { delayStartAttack: 0, deltaSwitchAttack: 0, attackInfors: {{mains}}, attackExtends: {{extensions}} }
            children:
              part:
                PartBossBase: { type: Boss, hpMax: 100, bossMove: .., hitBoxes: [box] }
                children: { box: { HitBoxEnemy: {} } }
              gun: { position: [0, -1], AttackPoint: { firePoint: . } }
              head1: {}
              head2: {}
              arc: { active: false, children: { spark1: {}, spark2: {} } }
              first: { {{Burst}} }
              second: { {{Burst}} }
              side: { {{Burst}} }
              link: { MiniBoss2Component2: { lineThunder: arc, startEffect: spark1, endEffect: spark2, head1: head1, head2: head2, influenceParts: [part] } }
            """;
        // The fixtures are written before the restart and loaded after it, the field ahead of the
        // boss.
        Restart();
        Assets.Load<SceneObject>("Fixtures/Field").Copy();
        Boss = Assets.Load<SceneObject>("Fixtures/Boss").Copy().Get<BossBase>()!;
        Boss.target = new SceneObject("player") { Position = new(0, -5) };
    }

    protected BossBase Boss { get; }

    protected BossAttack Driver => (BossAttack)Boss.Attacker!;

    protected SceneObject Arc => Boss.Object.FindDescendant("arc")!;

    protected EnemyAttackComponent Pattern(string name) =>
        Boss.Object.FindDescendant(name)!.Get<EnemyAttackComponent>()!;

    /// <summary>One frame in which the boss counts down and attacks, as its state machine would have it.</summary>
    protected void Frame()
    {
        Boss.Countdown();
        Boss.Attack();
        Step();
    }

    /// <summary>Plays frames until the arc is strung, at most ten seconds.</summary>
    protected void UntilTheArcIsStrung()
    {
        // The limit is in game time, so a pattern that never attacks ends in the message below and
        // not in an endless loop.
        var start = Time.Now;
        while (!Arc.Active && Time.Now - start < 10)
            Frame();
        Assert.True(Arc.Active, "the arc was never strung");
    }
}

public class LeavingMainPatternTests() : LeavingPatternTest("[first, link]", "[side, second]")
{
    [Fact]
    public void The_turn_comes_back_to_the_first_pattern_when_the_last_one_leaves()
    {
        UntilTheArcIsStrung();
        Assert.Equal([Pattern("first")], Driver.attackInfors);

        // Link stood at index 1 and the list now has one entry, so the turn has to wrap to index 0
        // for this frame to find a current attack.
        Frame();
        Assert.Same(Pattern("first"), Driver.CurrentAttack);
        var start = Time.Now;
        // Being current is not enough: the burst must start again, and five seconds of game time
        // are allowed for it.
        while (!Pattern("first").IsAttacking && Time.Now - start < 5)
            Frame();
        Assert.True(Pattern("first").IsAttacking, "the first pattern never came round again");
    }
}

public class LeavingExtensionTests() : LeavingPatternTest("[first, second]", "[link, side]")
{
    [Fact]
    public void The_extension_after_the_one_that_leaves_still_attacks_that_frame()
    {
        UntilTheArcIsStrung();

        Assert.Equal([Pattern("side")], Driver.attackExtends);
        // The helper stops on the very frame that strung the arc, so this shows that taking link
        // out of the list during the pass did not skip side, which moved up into its place.
        Assert.True(Pattern("side").IsAttacking);
    }

    [Fact]
    public void The_arc_stays_strung_until_the_part_it_hangs_on_is_shot_off()
    {
        UntilTheArcIsStrung();
        // Two seconds pass without the boss attacking, which shows that the arc does not depend on
        // the driver to stay up.
        Step(120);
        Assert.True(Arc.Active);

        Boss.Object.FindDescendant("part")!.Get<PartBossBase>()!.Die();
        // The arc comes down during the frame after the part's death, so one has to be played
        // before looking.
        Frame();
        Assert.False(
            Arc.Active || Boss.Object.FindDescendant("spark1")!.Active || Boss.Object.FindDescendant("spark2")!.Active
        );
        Assert.False(Pattern("link").IsActive);
    }
}
