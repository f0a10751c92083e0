using Vantorel.Patterns.MiniBosses;

namespace Vantorel.Tests.Patterns;

public abstract class HeadStrikeTest(bool silent)
    : PatternTest(
        $"MiniBoss2Component: {{ delayShot: 0.5, delayHideAttack: 1.5, head1: head1, head2: head2, lineAttack1: head1/bolt/line, thunderAttack1: head1/bolt, lineAttack2: head2/bolt/line, thunderAttack2: head2/bolt, attackAnim: Cast, slient: {(silent ? "true" : "false")} }}",
        extra: """
          head1: { extends: MiniBosses/MiniBoss02/Head, position: [-3, 0] }
          head2: { extends: MiniBosses/MiniBoss02/Head, position: [3, 0] }
        """
    )
{
    /// <summary>The wait before the glide, and the glide itself.</summary>
    private const float Arrival = 0.5f + 1;

    /// <summary>
    /// Over several attacks: head 2 stops 0.65 nearer the middle than head 1, the clip starts only on the right half,
    /// the bolts strike unless silent, and every attack keeps the waits that the first one found.
    /// </summary>
    [Fact]
    public void The_heads_meet_over_a_spot_strike_and_glide_back()
    {
        var (head1, head2) = (Point("head1"), Point("head2"));
        var (bolt1, bolt2) = (Strike.thunderAttack1.Object, Strike.thunderAttack2.Object);
        var rig = Point("render").Get<Rig>()!;
        var sides = new HashSet<bool>();
        for (var attack = 0; attack < 6; attack++)
        {
            var start = Time.Now;
            Begin();
            if (attack == 1)
                (Strike.delayShot, Strike.delayHideAttack) = (4, 4);
            while (Time.Now - start < Arrival + 0.05f)
                Step();

            var x = head1.Position.X;
            Assert.InRange(x, -3, 3);
            Assert.Equal(x >= 0 ? x - 0.65f : x + 0.65f, head2.Position.X, 1e-3f);
            Assert.Equal(x >= 0, rig.Current(1)?.Name == "Cast");
            Assert.Equal(!silent, bolt1.Active && bolt2.Active);
            sides.Add(x >= 0);

            RunToEnd();
            Assert.InRange(Time.Now - start, 1.95f, 2.1f); // the bolts stay 1.5 s from the glide's start
            Assert.False(bolt1.Active || bolt2.Active);
            Assert.Empty(Strike.lineAttack1.points);
            Assert.Empty(Strike.lineAttack2.points);
            Step(70);
            Assert.Equal(-3, head1.Position.X, 1e-3f);
            Assert.Equal(3, head2.Position.X, 1e-3f);
        }

        Assert.Equal(2, sides.Count);
    }

    private MiniBoss2Component Strike => (MiniBoss2Component)Pattern;
}

public class HeadStrikeTests() : HeadStrikeTest(silent: false);

public class SilentHeadStrikeTests() : HeadStrikeTest(silent: true);

public abstract class HazardSowingTest(bool silent)
    : PatternTest(
        $"MiniBoss5Component1: {{ bullet: Fixtures/Bullet, delayAttack: 0.5, deltaShot: 0.4, delayHideFx: 0.6, slient: {(silent ? "true" : "false")} }}"
    )
{
    [Fact]
    public void It_waits_twice_sows_one_hazard_on_each_side_of_the_low_field_and_lingers()
    {
        Begin();
        var seconds = RunToEnd();

        var hazards = Bullets().Select(hazard => hazard.Object.Position).ToList();
        Assert.InRange(seconds, silent ? 1.55f : 1.95f, silent ? 1.65f : 2.05f);
        Assert.Equal(silent ? 0 : 2, hazards.Count);
        if (silent)
            return;
        Assert.InRange(hazards[0].X, -3.5f, 0);
        Assert.InRange(hazards[1].X, 0, 3.5f);
        Assert.All(hazards, at => Assert.InRange(at.Y, -6.5f, -3));
    }
}

public class HazardSowingTests() : HazardSowingTest(silent: false);

public class SilentHazardSowingTests() : HazardSowingTest(silent: true);
