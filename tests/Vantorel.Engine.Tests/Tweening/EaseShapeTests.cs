/*
 * Evaluates eases and key curves directly through Curve.FromText, then runs tweens in a world and
 * compares where their objects stand after a counted number of frames. A frame is a sixtieth of a
 * second, so the frame counts are chosen to land on peaks, turning points and ends. Shakes may go
 * off in any direction, so their tests measure distances and angles relative to the motion itself.
 * The nested comparers give the list and tuple assertions their tolerance.
 */
namespace Vantorel.Engine.Tests.Tweening;

/// <summary>Each ease's shape at a point worked out by hand, and the edges of curves and of a tween's length.</summary>
public class EaseShapeTests : EngineTest
{
    [Theory]
    [InlineData("InSine", 0.5f, 0.29289f)] // 1 - cos 45°
    [InlineData("InQuad", 0.5f, 0.25f)]
    [InlineData("InOutQuad", 0.25f, 0.125f)]
    [InlineData("InOutQuad", 0.75f, 0.875f)]
    [InlineData("InCubic", 0.5f, 0.125f)]
    [InlineData("OutCubic", 0.5f, 0.875f)]
    [InlineData("InQuart", 0.5f, 0.0625f)]
    [InlineData("OutQuart", 0.5f, 0.9375f)]
    [InlineData("InQuint", 0.5f, 0.03125f)]
    [InlineData("InExpo", 0.9f, 0.5f)] // 2^(10 × -0.1)
    [InlineData("InExpo", 0, 0)] // and not 2^-10: each ease starts at 0 and ends at 1 exactly
    [InlineData("OutExpo", 1, 1)]
    [InlineData("InCirc", 0.6f, 0.2f)] // 1 - √(1 - 0.36)
    [InlineData("InBack", 0.5f, -0.08770f)] // 0.25 × (2.70158 × 0.5 - 1.70158): it first draws back
    [InlineData("InElastic", 0.9f, -0.25f)] // 2^-1 × cos(-120°)
    [InlineData("OutBounce", 0.2f, 0.3025f)] // the fall: (2.75 t)²
    [InlineData("OutBounce", 0.4f, 0.91f)] // first rebound, a quarter high: 0.75 + (1.1 - 1.5)²
    [InlineData("OutBounce", 0.8f, 0.94f)] // second, a sixteenth: 0.9375 + (2.2 - 2.25)²
    [InlineData("OutBounce", 0.96f, 0.984600f)] // third, a sixty-fourth: 0.984375 + (2.64 - 2.625)²
    [InlineData("Linear", -0.5f, 0)]
    [InlineData("Linear", 1.5f, 1)]
    public void Each_ease_has_its_shape(string ease, float time, float value) =>
        Assert.Equal(value, Curve.FromText(ease).Evaluate(time), 0.0001f);

    /// <summary>
    /// The keys lie on value = time - 1, so 1.5 gives 0.5 and 4 gives 3. Outside the keys the end
    /// values hold: 0 at time 0, and 4 at time 6 where the line would give 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1.5f, 0.5f)]
    [InlineData(2, 1)]
    [InlineData(4, 3)]
    [InlineData(6, 4)]
    public void A_curve_through_keys_on_a_line_off_the_origin_follows_the_line(float time, float value) =>
        Assert.Equal(value, Curve.FromText("1 0, 3 2, 5 4").Evaluate(time), 0.001f);

    [Theory]
    [InlineData("0 0, 0.5 1, 0.5 2")]
    [InlineData("0 0, 1 1, 0.5 2")]
    public void A_curve_whose_times_do_not_rise_is_refused(string keys) =>
        Assert.Throws<FormatException>(() => Curve.FromText(keys));

    [Fact]
    public void A_curve_between_keys_never_swings_past_them()
    {
        // The nearly flat stretch from 1 to 1.2 lies between two steep ones, which is where a
        // smooth curve would most easily overshoot its keys.
        var curve = Curve.FromText("0 0, 1 1, 4 1.2, 5 3");
        var keys = new[] { (0f, 0f), (1f, 1f), (4f, 1.2f), (5f, 3f) };
        foreach (var ((from, low), (to, high)) in keys.Zip(keys.Skip(1)))
        {
            var last = low;
            for (var time = from; time <= to; time += 0.05f)
            {
                var value = curve.Evaluate(time);
                // The lower bound is the previous sample, not the lower key, so a dip between two
                // samples fails even if it stays within the keys. The 0.0001 allows for rounding.
                Assert.InRange(value, last - 0.0001f, high + 0.0001f);
                last = value;
            }
        }
    }

    [Fact]
    public void A_tween_eased_by_a_curve_follows_it_until_an_ease_replaces_it()
    {
        var (curved, replaced) = (new SceneObject("curved"), new SceneObject("replaced"));
        var keys = Curve.FromText("0 0, 0.5 1, 1 1");
        curved.TweenMoveX(4, 1).Eased(keys);
        replaced.TweenMoveX(4, 1).Eased(keys).Eased(Ease.Linear);

        Step(30);

        // At half time the curve stands on its middle key, the whole way; the line halfway.
        Assert.Equal(4, curved.Position.X, 0.001f);
        Assert.Equal(2, replaced.Position.X, 0.001f);
    }

    [Fact]
    public void A_tween_of_no_length_or_less_ends_at_its_goal_in_the_next_frame()
    {
        var (none, less) = (new SceneObject("none"), new SceneObject("less"));
        var ended = new List<string>();
        none.TweenMoveX(5, 0).OnComplete(() => ended.Add("none"));
        less.TweenMoveX(5, -1).OnComplete(() => ended.Add("less"));

        // The goal is reached by a frame and not by the call that makes the tween, so one step is
        // needed; both then complete in the order they were made.
        Step();

        Assert.Equal((5f, 5f), (none.Position.X, less.Position.X));
        Assert.Equal(["none", "less"], ended);
    }

    [Fact]
    public void A_punch_swings_as_often_as_its_rate_gives_and_less_far_to_the_other_side()
    {
        // Two swings a second for 2 s is four turns, three swings, each a third smaller than the one before; the
        // elasticity halves those to the other side.
        var thing = new SceneObject("thing");
        thing.PunchPosition(new(2, 0), 2, vibrato: 2, elasticity: 0.5f);

        var seen = new List<float>();
        // The running totals are 20, 60, 100 and 120 frames: the tops of the three swings, then
        // the end. The swings shrink as 2, 4/3, 2/3, and the elasticity of 0.5 halves the middle
        // one to -2/3.
        foreach (var frames in new[] { 20, 40, 40, 20 })
        {
            Step(frames);
            seen.Add(thing.Position.X);
        }

        Assert.Equal([2, -2 / 3f, 2 / 3f, 0], seen, new Near());
    }

    [Fact]
    public void A_snapped_shake_moves_by_whole_units_only()
    {
        var thing = new SceneObject("thing");
        thing.ShakePosition(new(3, 3), 1, vibrato: 10, snapping: true);

        var moved = false;
        // Stops one frame short of the full second, so every position checked belongs to a shake
        // still under way.
        for (var frame = 0; frame < 59; frame++)
        {
            Step();
            Assert.Equal(Vector2.Round(thing.Position), thing.Position);
            moved |= thing.Position != Vector2.Zero;
        }
        // Without this, a thing that never left the origin would pass the rounding check.
        Assert.True(moved);
    }

    [Theory]
    [InlineData(true, -1.5f, 1)] // each jolt a quarter of the first smaller than the one before
    [InlineData(false, -2, 2)]
    public void A_shake_jolts_to_and_fro_about_where_it_stood_and_ends_there(bool fadeOut, float second, float third)
    {
        // Two jolts a second for two seconds; with no randomness each is the opposite of the one before.
        var rest = new Vector2(5, 5);
        var thing = new SceneObject("thing") { Position = rest };
        thing.ShakePosition(new(2, 2), 2, vibrato: 2, randomness: 0, fadeOut: fadeOut);

        var seen = new List<Vector2>();
        // The running totals are 12, 30, 60, 90, 105 and 120 frames. A jolt takes 30, so these are
        // a point on the way out, the three full jolts, half way back and the end.
        foreach (var frames in new[] { 12, 18, 30, 30, 15, 15 })
        {
            Step(frames);
            seen.Add(thing.Position - rest);
        }

        // A tenth of the way in, the first jolt is 0.4 of its way out, eased out: 1 - 0.6². Half way back from the last
        // jolt it is a quarter of it away from rest.
        var along = Vector2.Normalize(seen[1]);
        Assert.Equal(
            [0.64f * 2, 2, second, third, third / 4, 0],
            seen.Select(offset => Vector2.Dot(offset, along)),
            new Near()
        );
        // The cross product with a unit vector is the distance sideways from its line, so zero
        // means that the shake stays on one line.
        Assert.All(seen, offset => Assert.Equal(0, offset.X * along.Y - offset.Y * along.X, 0.001f));
    }

    [Fact]
    public void A_shake_turns_by_half_a_turn_give_or_take_its_randomness_and_not_by_the_same_each_jolt()
    {
        var thing = new SceneObject("thing");
        thing.ShakePosition(new(1, 1), 1, vibrato: 20, randomness: 60, fadeOut: false);

        var turns = new List<float>();
        var before = Vector2.Zero;
        for (var jolt = 1; jolt < 20; jolt++)
        {
            // Twenty jolts in one second are three frames each, so every reading falls at the end
            // of a jolt.
            Step(3);
            // The first jolt starts from rest at zero, which has no direction to measure a turn
            // from.
            if (jolt > 1)
                turns.Add(
                    MathF.Abs(
                        float.RadiansToDegrees(
                            MathF.Atan2(Cross(before, thing.Position), Vector2.Dot(before, thing.Position))
                        )
                    )
                );
            before = thing.Position;
        }

        // A turn of 180 ± 60 degrees, taken the short way round, is always 120 to 180: 220, for
        // example, reads as 140. The lower bound leaves 0.1 for rounding.
        Assert.All(turns, turn => Assert.InRange(turn, 119.9f, 180));
        Assert.True(turns.Select(turn => MathF.Round(turn)).Distinct().Count() > 1);
    }

    /// <summary>
    /// Positive when b lies counter-clockwise of a: (1, 0) and (0, 1) give 1. With the dot product,
    /// Atan2 turns it into the signed angle between them.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    [Fact]
    public void A_value_given_a_speed_takes_as_long_as_its_way_at_that_speed()
    {
        var seen = 0f;
        var ended = false;
        // From 5 to 2 is 3 units, which at 1.5 a second takes 2 s in place of the length of 0
        // passed in. Half way, after 60 frames, the value is 3.5.
        Tweens.Value(5f, 2f, 0, value => seen = value).AtSpeed(1.5f).Eased(Ease.Linear).OnComplete(() => ended = true);

        Step(60);
        Assert.Equal((3.5f, false), (seen, ended), new NearPair());
        Step(60);
        Assert.Equal((2f, true), (seen, ended), new NearPair());
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_steps_backward_in_reverse_order_on_the_way_back()
    {
        var thing = new SceneObject("thing");
        var done = false;
        Tweens
            .Sequence()
            .Then(thing.TweenMoveX(2, 1).Eased(Ease.Linear))
            .Then(thing.TweenMoveY(2, 1).Eased(Ease.Linear))
            .Eased(Ease.Linear)
            .Looping(2, yoyo: true)
            .OnComplete(() => done = true);

        var seen = new List<Vector2>();
        // The sequence is 2 s each way, read at 1.5, 2.5, 3.5 and 4 s. At 2.5 s the way back is
        // half a second old and has undone half of the Y step; at 3.5 s Y is back at 0 and X is
        // half undone.
        foreach (var seconds in new[] { 1.5f, 1, 1, 0.5f })
        {
            World.Run(seconds);
            seen.Add(thing.Position);
        }

        Assert.Equal([new(2, 1), new(2, 1), new(1, 0), Vector2.Zero], seen, new NearPlace());
        Assert.True(done);
    }

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 0.001f;

        /// <summary>
        /// Values that differ slightly can count as equal, and equal values must share a hash, so
        /// all get the same one.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }

    private sealed class NearPair : IEqualityComparer<(float, bool)>
    {
        /// <summary>
        /// Only the number has leeway; the flag must match exactly.
        /// </summary>
        public bool Equals((float, bool) x, (float, bool) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 0.001f && x.Item2 == y.Item2;

        public int GetHashCode((float, bool) obj) => 0;
    }

    private sealed class NearPlace : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 0.001f;

        public int GetHashCode(Vector2 obj) => 0;
    }
}
