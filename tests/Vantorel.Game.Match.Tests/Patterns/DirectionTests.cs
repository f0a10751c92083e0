/*
 * Checks the arithmetic of Directions and Swing on plain numbers, with no scene or pattern
 * running. Expected vectors are written flat as x, y pairs, and AssertDirections flattens the
 * results in the same way before comparing them within Close. Down is (0, -1), and a positive
 * angle turns clockwise on screen, so down turned by 90 is left, (-1, 0).
 */
using Vantorel.Patterns;

namespace Vantorel.Tests.Patterns;

/// <summary>The shared rules of rings, spreads, sweeps and rows, against directions worked out by hand.</summary>
public class DirectionTests
{
    private const float S = 0.8660254f; // sin 60

    [Theory]
    [InlineData(4, new[] { 0f, -1, -1, 0, 0, 1, 1, 0 })] // down, left, up, right: clockwise on screen
    [InlineData(3, new[] { 0f, -1, -S, 0.5f, S, 0.5f })]
    [InlineData(1, new[] { 0f, -1 })]
    [InlineData(0, new float[0])]
    public void A_ring_begins_straight_down_and_turns_clockwise(int count, float[] expected) =>
        AssertDirections(expected, Directions.Ring(count));

    /// <summary>
    /// The count is halved, dropping any remainder, to get the pairs: 4 and 5 both give two pairs
    /// and the centre, five directions in all. At 1 or below there are no pairs, but the centre is
    /// still fired.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 0f, -1, -1, 0, 1, 0, 0, 1, 0, 1 })] // centre, +90, -90, +180, -180
    [InlineData(5, new[] { 0f, -1, -1, 0, 1, 0, 0, 1, 0, 1 })]
    [InlineData(1, new[] { 0f, -1 })]
    [InlineData(0, new[] { 0f, -1 })]
    [InlineData(-3, new[] { 0f, -1 })]
    public void A_spread_is_the_centre_then_pairs_to_either_side(int count, float[] expected) =>
        AssertDirections(expected, Directions.Spread(Vector2.Down, count, 90));

    /// <summary>
    /// Down(-90) is a quarter turn back from down, which is right, (1, 0); the second of two
    /// directions lies half a turn on, at (-1, 0).
    /// </summary>
    [Fact]
    public void A_ring_turned_round_a_given_direction_starts_on_it() =>
        AssertDirections([1, 0, -1, 0], Directions.Ring(2, Directions.Down(-90)));

    [Theory]
    [InlineData(-60, 60, 5, new[] { -60f, -30, 0, 30, 60 })]
    [InlineData(-5, 5, 3, new[] { -5f, 0, 5 })] // the sweeping spread's defaults
    [InlineData(10, -10, 2.5f, new[] { 10f, -3.3333333f, -16.666666f })] // a fraction counts as one more shot
    [InlineData(-60, 60, 1, new[] { -60f })] // one shot has no step, and flies at the start
    [InlineData(-60, 60, 0, new float[0])]
    public void A_sweep_steps_evenly_from_its_start_to_its_end(float start, float end, float shots, float[] angles)
    {
        // The step is the range divided by one less than the shots: 120 / 4 = 30 for five. For 2.5
        // shots it is -20 / 1.5 = -13.33, so the third shot goes past the end at -10, to -16.67.
        var swept = Enumerable.Range(0, angles.Length).Select(shot => Directions.Sweep(start, end, shots, shot));
        Assert.Equal(angles, swept, Close);
        // A single shot leaves no gaps to divide by, and a step of 120 / 0 taken zero times would
        // be NaN.
        Assert.All(swept, angle => Assert.False(float.IsNaN(Directions.Down(angle).X)));
    }

    [Fact]
    public void Turning_back_goes_counter_clockwise_and_nothing_turned_stays_nothing()
    {
        AssertDirections([1, 0, -1, 0], [Vector2.Down.TurnedBack(90), Vector2.Down.Turned(90)]);
        Assert.Equal(Vector2.Zero, Vector2.Zero.Turned(30));
    }

    /// <summary>
    /// Bullets go out in pairs, so 5 counts as 4, and with a gap of 0.4 they stand at 0.2, -0.2,
    /// 0.6 and -0.6. A negative count must become 0, because Enumerable.Range throws on one.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 0.5f, -0.5f, 1.5f, -1.5f })] // the odd bullet is dropped
    [InlineData(2, new[] { 0.5f, -0.5f })]
    [InlineData(1, new float[0])]
    [InlineData(0, new float[0])]
    [InlineData(-4, new float[0])]
    public void A_row_is_centred_on_the_muzzle_alternating_sides(int numberBullet, float[] offsets) =>
        Assert.Equal(
            offsets.Select(offset => offset * 0.4f),
            Enumerable.Range(0, Directions.RowCount(numberBullet)).Select(bullet => Directions.RowOffset(bullet, 0.4f)),
            Close
        );

    /// <summary>
    /// With 10 shots and 3 returning, seven steps go out, each smaller by a sixth of 10, and the
    /// last is held at one degree instead of zero: 10, 8.33, 6.67, 5, 3.33, 1.67, 1. The return
    /// then takes off 1.67, 3.33 and 5, which ends the heading at 26.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 10, new[] { 10f, 18.333334f, 25, 30, 33.333336f, 35, 36, 34.333336f, 31, 26 })]
    [InlineData(4, 0, 10, new[] { 10f, 16.666668f, 20, 21 })] // outward only, the last step one degree
    [InlineData(1, 0, 10, new[] { 1f })] // no outward steps to spread over: the full step at once
    [InlineData(3, 3, 10, new[] { -10f, -20, -30 })] // nothing to undo: a full step back each time
    public void A_swinging_ring_turns_out_by_shrinking_steps_and_back_over_the_latest(
        int numberShot,
        int numberReturn,
        float deltaAngle,
        float[] headings
    )
    {
        // Next gives the turn since the last shot and not a heading, so the turns are summed to
        // compare with the headings.
        var (swing, heading, seen) = (new Swing(numberShot, numberReturn, deltaAngle), 0f, new List<float>());
        while (swing.HasNext)
            seen.Add(heading += swing.Next());

        Assert.Equal(headings, seen, Close);
    }

    private static bool Close(float a, float b) => MathF.Abs(a - b) < 1e-3f;

    /// <summary>
    /// Assert.Equal compares lengths too, so a missing or extra direction fails as well.
    /// </summary>
    private static void AssertDirections(float[] expected, IEnumerable<Vector2> directions) =>
        Assert.Equal(expected, directions.SelectMany(direction => new[] { direction.X, direction.Y }), Close);

    private static void AssertDirections(float[] expected, Fan fan)
    {
        var directions = new List<Vector2>();
        foreach (var direction in fan)
            directions.Add(direction);
        AssertDirections(expected, directions);
    }
}
