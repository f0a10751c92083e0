/*
 * Checks when routines start, resume, end and fail. The constructor makes one owner in the default
 * test world; tests that start a world of their own make a new Runner in it. Note is the usual
 * probe: it writes "<name" when its first step runs and "name>" when its wait is over, so the
 * shared steps list shows the order of events. Step moves the world on by whole frames of a
 * sixtieth of a second.
 */
namespace Vantorel.Engine.Tests.Routines;

public class RoutineTests : EngineTest
{
    private readonly Runner owner;
    private readonly List<string> steps = [];

    public RoutineTests() => owner = new SceneObject("owner").Add<Runner>();

    /// <summary>
    /// Half a second is 30 frames, or 60 at half speed, and a real wait ignores the scale even at
    /// 0. A wait of zero or less still takes one frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, false, 30)]
    [InlineData(0.1f, 1f, false, 6)]
    [InlineData(0.5f, 0.5f, false, 60)]
    [InlineData(0.5f, 0f, true, 30)]
    [InlineData(0f, 0f, false, 1)]
    [InlineData(-1f, 1f, true, 1)]
    public void A_timed_wait_lasts_whole_frames(float seconds, float scale, bool real, int frames)
    {
        Time.Scale = scale;
        var routine = owner.StartRoutine([real ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds)]);

        Step(frames - 1);
        Assert.True(routine.IsRunning);
        Step();
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void The_first_step_runs_at_once_and_later_ones_at_their_point_of_the_frame()
    {
        owner.Updated = () => steps.Add("update");
        owner.StartRoutine(Note("end", Wait.EndOfFrame));
        owner.StartRoutine(Note("first", Wait.Frame));
        owner.StartRoutine(Note("second", Wait.Frame));
        owner.StartRoutine(Note("fixed", Wait.FixedStep));

        Step();
        // The four opening marks come from StartRoutine itself, before any frame. Within the frame
        // the fixed step comes first, then updates, then frame waits in the order they were
        // started, and the end of the frame last.
        Assert.Equal("<end <first <second <fixed fixed> update first> second> end>", string.Join(' ', steps));
    }

    [Fact]
    public void A_routine_started_inside_an_update_takes_its_next_step_in_the_next_frame()
    {
        owner.Updated = () =>
        {
            // Cleared first, so that the second frame does not start the same routines again.
            owner.Updated = null;
            owner.StartRoutine(Note("frame", Wait.Frame));
            owner.StartRoutine(Note("instant", Wait.Seconds(0)));
        };
        Step();
        // Frame waits resume after updates, so without a rule against it both routines would go on
        // in the very frame that started them.
        Assert.Equal(["<frame", "<instant"], steps);
        Step();
        Assert.Equal(["<frame", "<instant", "frame>", "instant>"], steps);
    }

    [Fact]
    public void A_fault_in_a_routine_or_a_tween_fails_a_test_run_but_in_play_ends_only_that_one()
    {
        var thing = new SceneObject("thing");
        thing.TweenMoveX(4, 1).OnUpdate(() => throw new InvalidOperationException());
        Assert.Throws<InvalidOperationException>(() => Step());

        World.Start(TestOptions with { SurviveFaults = true });
        // The owner from the constructor belongs to the world before this one, so a new runner is
        // needed.
        var runner = new SceneObject("owner").Add<Runner>();
        thing = new SceneObject("thing");
        List<LogEntry> logged = [];
        Log.Written += logged.Add;
        var faulty = runner.StartRoutine(Fault());
        var healthy = runner.StartRoutine(Note("healthy", Wait.Seconds(0.1f)));
        var broken = thing.TweenMoveX(4, 1).OnUpdate(() => throw new InvalidOperationException());
        var sound = thing.TweenMoveY(4, 1);
        Step(3);
        // Taken off again because the event is static and would go on filling the list in later
        // tests.
        Log.Written -= logged.Add;

        // Three frames ran but just two faults were logged, one from the routine and one from the
        // tween, so neither was run again after it failed.
        Assert.Equal(2, logged.Count(entry => entry.Exception is InvalidOperationException));
        Assert.Equal((false, true), (faulty.IsRunning, healthy.IsRunning));
        Assert.Equal((false, true), (broken.IsActive, sound.IsActive));
        Assert.True(thing.Position.Y > 0);

        static IEnumerable<Wait> Fault()
        {
            yield return Wait.Frame;
            throw new InvalidOperationException();
        }
    }

    [Fact]
    public void A_pause_holds_scaled_waits_and_physics_and_a_freeze_holds_real_ones_too()
    {
        Time.Scale = 0;
        var held = owner.StartRoutine([Wait.Seconds(0.01f)]);
        var physics = owner.StartRoutine([Wait.FixedStep]);
        var next = owner.StartRoutine([Wait.Frame]);
        Step(5);
        Assert.Equal((true, true, false), (held.IsRunning, physics.IsRunning, next.IsRunning));

        Time.Frozen = true;
        // A hundredth of a second is less than one frame, so only the freeze can keep this wait
        // from ending.
        var real = owner.StartRoutine([Wait.RealSeconds(0.01f)]);
        Step(5);
        Assert.True(real.IsRunning);
    }

    [Fact]
    public void Routines_wait_for_conditions_nested_steps_and_each_other()
    {
        var open = false;
        var gate = owner.StartRoutine([Wait.Until(() => open)]);
        owner.StartRoutine(Note("outer", Wait.For(Note("inner", Wait.For(gate)))));
        Step(3);
        Assert.Equal(["<outer", "<inner"], steps);

        open = true;
        Step();
        // The gate, the inner steps and the outer routine all finish in one frame; the nesting
        // adds no delay.
        Assert.Equal(["<outer", "<inner", "inner>", "outer>"], steps);
    }

    [Fact]
    public void Deactivating_the_object_ends_routines_and_disabling_the_component_does_not()
    {
        owner.StartRoutine(Note("kept", Wait.Frame));
        owner.Enabled = false;
        Step();

        owner.StartRoutine(Note("lost", Wait.Frame));
        // Off and on again with no frame in between is still enough to end the routine. That
        // "<lost" was written shows that a disabled component can start one.
        owner.Object.Active = false;
        owner.Object.Active = true;
        Step();
        Assert.Equal(["<kept", "kept>", "<lost"], steps);
    }

    [Fact]
    public void A_routine_may_stop_itself()
    {
        owner.StartRoutine(Quit());
        Step(3);
        Assert.Equal(["still here"], steps);

        IEnumerable<Wait> Quit()
        {
            yield return Wait.Frame;
            // Stopping does not cut the running step short: the code goes on to its next yield and
            // is not resumed after it.
            owner.StopAllRoutines();
            steps.Add("still here");
            yield return Wait.Frame;
            steps.Add("gone");
        }
    }

    [Fact]
    public void Background_work_takes_one_frame_however_long_it_runs_unless_the_world_is_in_real_time()
    {
        var routine = owner.StartRoutine([Wait.For(Task.Delay(50))]);
        // The step waits for the task to finish, so the outcome does not depend on the speed of
        // the machine.
        Step();
        Assert.False(routine.IsRunning);

        World.Start(TestOptions with { RealTime = true });
        // This task never completes, so a step that waited for it would hang; in real time the
        // frames go on without it.
        routine = new SceneObject("owner").Add<Runner>().StartRoutine([Wait.For(new TaskCompletionSource().Task)]);
        Step(3);
        Assert.True(routine.IsRunning);
    }

    private IEnumerable<Wait> Note(string name, Wait wait)
    {
        steps.Add($"<{name}");
        yield return wait;
        steps.Add($"{name}>");
    }

    private sealed class Runner : Component
    {
        public Action? Updated { get; set; }

        /// <summary>
        /// The delegate is read once per call, so a callback may set Updated to null while it runs.
        /// </summary>
        protected override void Update() => Updated?.Invoke();
    }
}
