/*
 * Plays mini-boss volleys and checks where their shots go and in what order. The three-way burst
 * is one test shared by two patterns that differ in their centre line; the stone throw is judged
 * by where the stones land, and the silent ring by the headings of the volleys that are heard.
 * Each test starts its attack with Begin and steps the game itself or lets RunToEnd do so.
 */
using Vantorel.Characters.Bullets;
using Vantorel.Patterns;

namespace Vantorel.Tests.Patterns;

/// <summary>A three-way burst: the centre first, then the shot leaning to the screen's left, then to its right.</summary>
public abstract class ThreeWayBurstTest(string pattern, Vector2 centre)
    : PatternTest(
        $"{pattern}: {{ bullet: Fixtures/Bullet, speedBullet: 3, numberShot: 1, spreadAngle: 20, attackPoints: [middle] }}"
    )
{
    [Fact]
    public void It_fires_the_centre_and_then_the_left_and_the_right_shot()
    {
        Begin();
        RunToEnd();

        var directions = Bullets().Select(bullet => bullet.Direction).ToList();
        Assert.Equal(3, directions.Count);
        AssertDirection(centre.Turned(0), directions[0]);
        AssertDirection(centre.Turned(20), directions[1]);
        AssertDirection(centre.Turned(-20), directions[2]);
        // This ties the sign of the turn to the screen: straight down turned by 20 has an x of
        // about -0.34 and lies to the left, turned by -20 about 0.34.
        Assert.True(directions[1].X < directions[0].X && directions[0].X < directions[2].X);
    }
}

public class NearlyDownBurstTests() : ThreeWayBurstTest("MiniBoss1Component2", EngineHelper.Down);

public class StraightDownBurstTests() : ThreeWayBurstTest("MiniBoss6Component", Vector2.Down);

public class StoneThrowTests()
    : PatternTest(
        "MiniBoss4Component: { bullet: Bullets/Boss/Stone, numberShot: 1, deltaShot: 1, attackPoints: [middle] }"
    )
{
    [Fact]
    public void Four_stones_land_to_both_sides_above_and_below_the_mini_boss()
    {
        // Away from the origin, the boxes below prove that the stones are placed relative to the
        // mini-boss: 0.5 to 2 above or below a height of 2 gives 2.5 to 4 and 0 to 1.5.
        Boss.Object.Position = new(0, 2);
        Begin();
        Step(40); // the stones take 0.6 s to land, and then hang there

        var landed = GraphicManager.Instance.Object.GetAllInChildren<StoneBullet>().Select(s => s.Object.Position);
        Assert.Collection(
            landed,
            upperLeft => AssertIn(upperLeft, (-3.5f, -1), (2.5f, 4)),
            lowerLeft => AssertIn(lowerLeft, (-3.5f, -1), (0, 1.5f)),
            upperRight => AssertIn(upperRight, (1, 3.5f), (2.5f, 4)),
            lowerRight => AssertIn(lowerRight, (1, 3.5f), (0, 1.5f))
        );
    }

    private static void AssertIn(Vector2 at, (float From, float To) x, (float From, float To) y)
    {
        // The small margin allows for float rounding at the edges of a box.
        Assert.InRange(at.X, x.From - 1e-3f, x.To + 1e-3f);
        Assert.InRange(at.Y, y.From - 1e-3f, y.To + 1e-3f);
    }
}

public class SilentStopRingTests()
    : PatternTest(
        "MiniBoss10Component1: { bullet: Bullets/Boss/Halt, bulletInfor: { startTime: 0.2, startSpeed: 2, delayTime: 0.5, speed: 3 }, numberDirection: 1, numberShot: 3, deltaShot: 0.5, angleAmpli: 30, cycle: 2, slient: true, attackPoints: [middle] }"
    )
{
    [Fact]
    public void A_silent_volley_holds_the_swing_back_and_keeps_the_attack_as_long()
    {
        Begin();
        var start = Time.Now;
        // Sound returns at 0.25 s, between the volleys at 0 and 0.5 s, so exactly the first of the
        // three is silent.
        while (Time.Now - start < 0.25f)
            Step();
        Pattern.slient = false;
        RunToEnd();

        // The swing's clock stood still through the silent first volley, so the second is where the first would be.
        var headings = GraphicManager.Instance.Object.GetAllInChildren<StopBullet>().Select(b => b.Object.Up).ToList();
        Assert.Equal(2, headings.Count);
        AssertDirection(Vector2.Down, headings[0]);
        // The second heard volley comes 0.5 s after the first, a quarter of the 2 s cycle, where
        // the swing reaches its full 30 degrees.
        AssertDirection(Directions.Down(30), headings[1]);
        Assert.InRange(Time.Now - start, 1.45f, 1.6f);
    }
}
