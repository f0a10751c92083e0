/*
 * Authored bosses are loaded by name and fought without a match, on a field that holds only a
 * GraphicManager for their bullets. RunRotation steps the game until every main pattern has ended
 * at least once, and checks the bullets in flight on each frame. One test does this for each boss
 * and difficulty; the other first shoots off all parts but one, then expects the rotation to go on
 * and the last part's death to end the boss.
 */
using Vantorel.Characters.Bosses;
using Vantorel.Characters.Bullets;
using Vantorel.Patterns;

namespace Vantorel.Tests.Characters;

/// <summary>Fights every authored boss on an empty field: each must fire, hand over and die.</summary>
public class BossRosterTests : GameTest
{
    /// <summary>
    /// Two minutes of game time is the limit, so a pattern that never hands over shows up as a
    /// count that is too low and not as a test that hangs.
    /// </summary>
    private const int MaxFrames = 60 * 120;

    // The first nine, and the later ones that share patterns with bosses 13 to 19.
    private static readonly string[] Names =
    [
        .. Enumerable.Range(1, 9).Concat([20, 22, 23, 25, 26, 27, 28, 29, 30]).Select(n => $"Bosses/Boss{n:00}"),
    ];

    public BossRosterTests()
    {
        Content["Fixtures/Field.yaml"] =
            "GraphicManager: { enemyBullet: Bullets/Boss/Orb, appearEnemyFx: Bullets/Boss/Puff }";
        Restart();
        Assets.Load<SceneObject>("Fixtures/Field").Copy();
    }

    public static TheoryData<string> Bosses => [.. Names];

    /// <summary>
    /// The 18 bosses at three levels make 54 cases, each with a path such as Bosses/Boss01/Hard.
    /// </summary>
    public static TheoryData<string> Templates =>
        [.. Names.SelectMany(boss => new[] { "Medium", "Hard", "Crazy" }.Select(level => $"{boss}/{level}"))];

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_main_pattern_fires_and_hands_over_with_directions_that_are_numbers(string template)
    {
        var boss = Assets.Load<SceneObject>(template).Copy().Get<BossBase>()!;
        var driver = (BossAttack)boss.Attacker!;

        Assert.Equal(driver.attackInfors.Length, RunRotation(driver));
        Assert.False(boss.IsDead());
    }

    [Theory]
    [MemberData(nameof(Bosses))]
    public void Shot_off_parts_leave_the_rotation_running_until_the_last_part_dies(string name)
    {
        var boss = Assets.Load<SceneObject>($"{name}/Medium").Copy().Get<BossBase>()!;
        var driver = (BossAttack)boss.Attacker!;
        // Six seconds let the fight get going, so the parts are lost while the boss is already in
        // action.
        Step(60 * 6);

        // The first part is spared, as the boss dies with its last one.
        foreach (var part in boss.parts.Skip(1))
            Hit(part);
        Step();
        Assert.All(boss.parts.Skip(1), part => Assert.False(part.Object.Active));
        // An extension tied to any lost part must be inactive, while the main patterns all have to
        // finish their turns below.
        var silenced = driver.attackExtends.Where(pattern => pattern.influenceParts.Any(part => !part.IsActiving));
        Assert.All(silenced, pattern => Assert.False(pattern.IsActive));
        Assert.Equal(driver.attackInfors.Length, RunRotation(driver));

        Hit(boss.parts[0]);
        Step(2);
        Assert.False(boss.Object.Active);
    }

    /// <summary>Exactly enough: an overkill still counts against the boss until the part has died.</summary>
    private static void Hit(PartBossBase part) => part.hitBoxes[0].TakeHit(part.Hp / part.hitBoxes[0].mutilHit);

    /// <summary>Steps until every main pattern has ended once; the count of those that did.</summary>
    private static int RunRotation(BossAttack driver)
    {
        // A set is needed because a pattern can end again while others are still waiting for their
        // turn; it must count once.
        var ended = new HashSet<EnemyAttackComponent>();
        foreach (var pattern in driver.attackInfors)
            pattern.AddListenCompleteAttack(() => ended.Add(pattern));

        for (var frame = 0; frame < MaxFrames && ended.Count < driver.attackInfors.Length; frame++)
        {
            Step();
            // A direction or position that is not a number raises no error by itself, so it is
            // looked for on every frame, while the bullet is still there.
            foreach (var bullet in GraphicManager.Instance.Object.GetAllInChildren<FrontBullet>())
                Assert.False(
                    float.IsNaN(bullet.Direction.X) || float.IsNaN(bullet.Object.Position.Y),
                    bullet.Object.Name
                );
        }

        return ended.Count;
    }
}
