/*
 * Covers tweens from making to completion: easing, delays, pauses, killing, restarting, sequences,
 * paths, shakes and the looping component. Most tests start a tween on the shared object, advance
 * the world by frames with Step or by seconds with World.Run, sixty frames to the second, and
 * compare the pose with one worked out by hand. Callbacks add text to a shared list, so one
 * assertion can check which of them ran, how often and in what order.
 */
namespace Vantorel.Engine.Tests.Tweening;

public class TweenTests : EngineTest
{
    private readonly SceneObject thing;
    private readonly List<string> calls = [];

    public TweenTests() => thing = new("thing");

    /// <summary>
    /// OutBounce at 6/11 is the low point of its first rebound, as 2.75 × 6/11 = 1.5. Two keys make
    /// a straight line: a quarter of the way from 2 to 10 is 4. With three keys the curve is
    /// smooth: rising to a peak it starts at slope 2 and arrives flat, which gives 0.625 at the
    /// middle of the rise, not 0.5. Past the last key its value holds.
    /// </summary>
    [Theory]
    [InlineData("Linear", 0.25f, 0.25f)]
    [InlineData("OutQuad", 0.5f, 0.75f)]
    [InlineData("InOutCubic", 0.25f, 0.0625f)]
    [InlineData("InOutCubic", 0.75f, 0.9375f)]
    [InlineData("OutSine", 1 / 3f, 0.5f)]
    [InlineData("OutBack", 0.5f, 1.0877f)]
    [InlineData("OutBounce", 6 / 11f, 0.75f)]
    [InlineData("OutElastic", 0.15f, 1.3536f)]
    [InlineData("0 2, 4 10", 1, 4)]
    [InlineData("0 0, 0.5 1, 1 1", 0.75f, 1)]
    [InlineData("0 0, 0.5 1, 1 0", 0.25f, 0.625f)]
    [InlineData("0 0, 1 3", 7, 3)]
    public void Eases_and_curves_have_their_shapes(string curve, float time, float value) =>
        Assert.Equal(value, Curve.FromText(curve).Evaluate(time), 0.001f);

    [Fact]
    public void A_tween_reads_its_start_after_its_delay_and_shows_its_end_before_completing()
    {
        var seen = Vector2.Zero;
        thing
            .TweenMove(new(5, 0), 0.5f)
            .Delayed(0.5f)
            .OnUpdate(() => seen = thing.Position)
            .OnComplete(() => calls.Add($"at {seen.X}"));
        Step(20);
        // Moved 20 frames into the 30 of the delay, so a start read when the tween was made would
        // be 0 and not 1.
        thing.Position = new(1, 0);

        Step(25);
        // Fifteen frames into thirty is half time, where the default ease has covered 0.75 of the
        // way from 1 to 5.
        AssertNear(new(4, 0), thing.Position);
        Step(14);
        Assert.Empty(calls);
        Step();
        // The text holds the X last seen by OnUpdate, so it also proves that the update at the
        // goal came before the completion.
        Assert.Equal(["at 5"], calls);
    }

    [Fact]
    public void A_pause_holds_tweens_but_not_delayed_calls()
    {
        Time.Scale = 0;
        thing.TweenMoveX(1, 0.1f);
        thing.TweenScale(2, 0.1f).InRealTime();
        Tweens.Delay(0.1f, () => calls.Add("real"));
        Tweens.Delay(0.1f, () => calls.Add("scaled"), realTime: false);

        World.Run(1);

        // With game time stopped, only what runs in real time moves on: the scaling that asks for
        // it, and delayed calls by default.
        Assert.Equal((0, 2), (thing.Position.X, thing.Scale.X));
        Assert.Equal(["real"], calls);
    }

    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(true, 3, 1)]
    public void Killing_by_target_completes_only_when_asked_and_leaves_a_harmless_handle(
        bool complete,
        float x,
        int completions
    )
    {
        var tween = thing.TweenMoveX(3, 1).OnComplete(() => calls.Add("done"));
        var other = new SceneObject("other").TweenMoveX(1, 5);

        Tweens.Kill(thing, complete);
        // The tween is already dead here, so neither call may move the object or complete it a
        // second time.
        tween.Restart();
        tween.Kill(complete: true);
        World.Run(2);

        Assert.Equal((x, completions), (thing.Position.X, calls.Count));
        Assert.True(other.IsActive);
    }

    [Fact]
    public void A_tween_outlives_deactivation_and_ends_silently_with_its_target()
    {
        thing.TweenMoveX(1, 0.1f);
        thing.TweenMoveY(1, 1).OnComplete(() => calls.Add("tween"));
        Tweens.Sequence().Then(thing.TweenScale(2, 1)).Then(() => calls.Add("sequence"));
        thing.Active = false;
        World.Run(0.5f);
        // This move took 0.1 s, all of it while the object was inactive.
        Assert.Equal(1, thing.Position.X);

        // Destroyed at 0.5 s, before either the one-second move or the sequence could complete.
        thing.Destroy();
        World.Run(1);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_yoyo_can_be_paused_and_restarted()
    {
        var tween = thing.TweenMoveX(4, 1).Eased(Ease.Linear).Looping(yoyo: true);
        World.Run(1.25f);
        Tweens.Pause(thing);
        World.Run(1);
        // A quarter of a second into the way back from 4, and the second spent paused adds
        // nothing.
        AssertNear(new(3, 0), thing.Position);

        // Restarting also lifts the pause: the tween runs on from 0 without a separate call to
        // play.
        tween.Restart();
        World.Run(0.25f);
        AssertNear(new(1, 0), thing.Position);
    }

    /// <summary>
    /// From 30, the goal of 710 is the same heading as -10, only 40 degrees away. Exact turns all
    /// the way to 710, and By adds 710 to the 30. The result is not wrapped into one turn.
    /// </summary>
    [Theory]
    [InlineData(Turn.Shortest, -10)]
    [InlineData(Turn.Exact, 710)]
    [InlineData(Turn.By, 740)]
    public void A_rotation_goes_the_way_it_is_told(Turn turn, float end)
    {
        thing.Rotation = 30;
        // Killing with completion puts the object at its goal at once, without a frame.
        thing.TweenRotate(710, 1, turn).Kill(complete: true);
        Assert.Equal(end, thing.Rotation, 0.01f);
    }

    [Fact]
    public void A_looping_sequence_replays_its_steps_and_calls_in_order()
    {
        Tweens
            .Sequence()
            .Then(() => calls.Add("start"))
            .Then(thing.TweenMoveX(2, 1).Eased(Ease.Linear))
            .With(thing.TweenMoveY(1, 0.5f))
            .ThenWait(0.5f)
            .Then(thing.TweenMoveX(6, 0).Eased(Ease.Linear))
            .Then(thing.TweenMoveX(8, 0.5f).Eased(Ease.Linear))
            .Then(() => calls.Add($"end {thing.Position.X}"))
            .Looping(2)
            .OnComplete(() => calls.Add("done"));

        // One loop is 2 s: X moves for 1 s with Y alongside for the first half, then comes a wait
        // of 0.5 s, a jump to 6 and 0.5 s on to 8. At 1.75 s X is half way from 6 to 8; at 2.5 s
        // the second loop is half way through its first step.
        World.Run(1.75f);
        AssertNear(new(7, 1), thing.Position);
        World.Run(0.75f);
        AssertNear(new(1, 1), thing.Position);
        World.Run(2);
        Assert.Equal(["start", "end 8", "start", "end 8", "done"], calls);
    }

    [Fact]
    public void A_curved_path_is_travelled_at_an_even_speed_through_its_points()
    {
        Vector2[] points = [new(1, 0), new(3, 2), new(9, 0)];
        List<int> passed = [];
        var tween = thing
            .TweenPath(points)
            .Curved()
            .AtSpeed(3)
            .Eased(Ease.Linear)
            .OnWaypoint(index =>
            {
                passed.Add(index);
                // A point is reported in the first frame that reaches or passes it, by up to one
                // frame's travel of 3 / 60 = 0.05.
                AssertNear(points[index], thing.Position, 0.051f);
            });

        for (var before = thing.Position; tween.IsActive; before = thing.Position)
        {
            Step();
            // The last frame is left out because it may have less than a full frame's way to go.
            if (tween.IsActive)
                Assert.Equal(0.05f, Vector2.Distance(before, thing.Position), 0.004f);
        }

        Assert.Equal([0, 1, 2], passed);
        Assert.Equal(points[^1], thing.Position);
    }

    [Fact]
    public void A_closed_path_comes_round_again_facing_ahead()
    {
        thing
            .TweenPath([new(0, 0), new(2, 0), new(2, 2), new(0, 2)])
            .Closed()
            .Facing()
            .AtSpeed(2)
            .Eased(Ease.Linear)
            .Looping();

        // Closing the square makes it 8 units round, or 4 s at speed 2. After 7.5 s the second
        // round has covered 7 units and is half way down the last side.
        World.Run(7.5f);

        AssertNear(new(0, 1), thing.Position);
        AssertNear(Vector2.Down, thing.Up);
    }

    [Fact]
    public void Jumps_punches_and_shakes_leave_their_way_and_return_to_it()
    {
        var (punched, shaken) = (new SceneObject("punched"), new SceneObject("shaken"));
        thing.TweenJump(new(4, 0), height: 3, 1).Eased(Ease.Linear);
        punched.PunchPosition(new(0, 2), 1, vibrato: 1);
        shaken.ShakePosition(new(1), 1, fadeOut: false);

        World.Run(0.5f);
        AssertNear(new(2, 3), thing.Position);
        AssertNear(new(0, 2), punched.Position);
        Assert.Equal(1, shaken.Position.Length(), 0.01f);

        World.Run(0.5f);
        Assert.Equal([new(4, 0), Vector2.Zero, Vector2.Zero], [thing.Position, punched.Position, shaken.Position]);
    }

    [Fact]
    public void A_routine_can_wait_for_a_tween()
    {
        var routine = thing.Add<Lamp>().StartRoutine([Wait.For(thing.TweenMoveX(1, 0.5f))]);
        Step(29);
        Assert.True(routine.IsRunning);
        // The wait ends in the same frame as the tween, the 30th, and not one later.
        Step();
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_looping_tween_departs_from_the_pose_and_gives_it_back()
    {
        StartWorld(("Dot.yaml", "{ scale: 2, Lamp: {}, LoopingTween: { scale: 1.5, move: [0, 1], fade: 0.25 } }"));
        var dot = Assets.Load<Lamp>("Dot").Copy();

        World.Run(3);
        // The scale is a factor on the pose, 2 × 1.5, while the move is an offset from it.
        AssertNear(new(3), dot.Object.Scale);
        AssertNear(new(0, 1), dot.Object.Position);
        Assert.Equal(0.25f, dot.Tint.A, 0.001f);

        dot.Object.Active = false;
        Step(5);
        AssertNear(new(2), dot.Object.Scale);
        AssertNear(Vector2.Zero, dot.Object.Position);
        Assert.Equal(Color.White, dot.Tint);
    }

    /// <summary>
    /// Gives the fade a tint to change and the routine test a component to start its routine on.
    /// </summary>
    private sealed class Lamp : Component, ITintable
    {
        public Color Tint { get; set; } = Color.White;
    }
}
