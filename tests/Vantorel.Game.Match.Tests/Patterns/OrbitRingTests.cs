/*
 * Checks the headings of orbs fired in rings, volley after volley. The shared base collects the
 * heading of every orb in the scene and compares the list in order with the expected one, so an
 * expected list fixes the number of orbs and their firing order as well as their angles. The
 * derived tests run one attack to its end and write out its rings by hand.
 */
using Vantorel.Characters.Bullets;
using Vantorel.Patterns;

namespace Vantorel.Tests.Patterns;

/// <summary>Patterns of orbs that swing round their muzzle, by the way each orb first flies.</summary>
public abstract class OrbitPatternTest(string pattern) : PatternTest(pattern)
{
    protected static List<Vector2> Headings() =>
        GraphicManager.Instance.Object.GetAllInChildren<RotateAroundBullet>().Select(b => b.Object.Up).ToList();

    protected static void AssertHeadings(Vector2[] expected, List<Vector2> actual)
    {
        // The counts are compared first, so a missing or extra orb is reported as such before any
        // heading is looked up.
        Assert.Equal(expected.Length, actual.Count);
        for (var orb = 0; orb < expected.Length; orb++)
            AssertDirection(expected[orb], actual[orb]);
    }
}

public class TurningOrbitRingTests()
    : OrbitPatternTest(
        "Boss10AttackComponent1: { bullet: Fixtures/Orbiter, speedBullet: 2, numberShot: 3, deltaShot: 0.25, deltaRotateShot: 10, numberDirection: 1, numberTurn: 2, deltaTurn: 0.5, attackPoints: [middle], attackPoint: middle }"
    )
{
    [Fact]
    public void Each_turn_starts_straight_down_again_and_ends_after_its_pause()
    {
        Begin();
        var seconds = RunToEnd();

        Vector2[] turn = [Vector2.Down, Directions.Down(10), Directions.Down(20)];
        // The shots of a turn lean by 0, 10 and 20 degrees. The second turn repeats them and does
        // not go on to 30.
        AssertHeadings([.. turn, .. turn], Headings());
        // Each turn takes 3 * 0.25 s and its 0.5 s pause, so two take 2.5 s.
        Assert.InRange(seconds, 2.45f, 2.6f);
    }
}

public class CounterRotatingRingTests()
    : OrbitPatternTest(
        "Boss18AttackComponent2: { bullet: Fixtures/Orbiter, bulletInfor: { speed: 2, timeLife: 5 }, numberShot: 2, deltaShot: 0.25, numberDirection: 2, deltaAngleRotate: 15, attackPoints: [middle], attackPoint: middle }"
    )
{
    [Fact]
    public void The_two_rings_coincide_at_first_and_then_turn_apart()
    {
        Begin();
        RunToEnd();

        var down = Vector2.Normalize(EngineHelper.Down); // nearly straight down, a little to the right
        // Both rings fire an orb for each direction before the next direction follows. The second
        // volley turns one ring by 15 and the other by -15, so the opposite orbs stand at 180 + 15
        // = 195 and 180 - 15 = 165.
        AssertHeadings(
            [
                down,
                down,
                down.Turned(180),
                down.Turned(180),
                down.Turned(15),
                down.Turned(-15),
                down.Turned(195),
                down.Turned(165),
            ],
            Headings()
        );
    }
}

public class HalfRingTests()
    : OrbitPatternTest(
        "Boss18AttackComponent4: { bullet: Fixtures/Orbiter, bulletInfors: [{ speed: 2, timeLife: 5 }], deltaShot: 0.25, numberDirection: 4, attackPoints: [middle], attackPoint: middle }"
    )
{
    [Fact]
    public void Four_directions_with_their_opposites_make_a_full_ring_of_eight()
    {
        Begin();
        RunToEnd();

        var down = Vector2.Normalize(EngineHelper.Down); // nearly straight down, a little to the right
        // Four directions share half a circle, 180 / 4 = 45 degrees apart from -90 on; 90 is left
        // out because it is the opposite of -90.
        Vector2[] half = [down.Turned(-90), down.Turned(-45), down, down.Turned(45)];
        AssertHeadings([.. half.SelectMany(d => new[] { d, -d })], Headings());
    }
}
