/*
 * Builds sequences of moves and calls on one object, runs the world for part of their length and
 * checks where the object stands. The times stop in the middle of a step, so that a step started
 * too early, too late or from the wrong place shows up in the position.
 */
namespace Vantorel.Engine.Tests.Tweening;

/// <summary>How a sequence lays out its steps in time, puts them back, and answers for their targets.</summary>
public class SequenceTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test starts with its own
    /// object.
    /// </summary>
    private readonly SceneObject thing;

    public SequenceTests() => thing = new("thing");

    [Fact]
    public void A_step_that_loops_takes_the_time_of_all_its_loops_before_the_next()
    {
        Tweens
            .Sequence()
            .Then(thing.TweenMoveX(2, 0.5f).Eased(Ease.Linear).Looping(2))
            .Then(thing.TweenMoveY(1, 0.5f).Eased(Ease.Linear));

        // The looping step fills 2 × 0.5 s. At 0.75 s its second loop is half way, at X 1; at 1.25
        // s the next step is half way, at Y 0.5.
        World.Run(0.75f);
        AssertNear(new(1, 0), thing.Position);
        World.Run(0.5f);
        AssertNear(new(2, 0.5f), thing.Position);
    }

    [Fact]
    public void A_looping_sequence_puts_every_step_back_at_its_start_for_the_next_loop()
    {
        Tweens
            .Sequence()
            .Then(thing.TweenMoveX(2, 1).Eased(Ease.Linear))
            .Then(thing.TweenMoveY(2, 1).Eased(Ease.Linear))
            .Looping(2);

        // Half a second into the second loop: X is at 1 again and Y, which had reached 2, is back
        // at 0.
        World.Run(2.5f);

        AssertNear(new(1, 0), thing.Position);
    }

    [Fact]
    public void Restarting_a_sequence_puts_back_the_steps_begun_and_leaves_the_others_alone()
    {
        thing.Position = new(5, 5);
        var sequence = Tweens
            .Sequence()
            .Then(thing.TweenMoveX(7, 1).Eased(Ease.Linear))
            .Then(thing.TweenMoveY(7, 1).Eased(Ease.Linear));
        World.Run(0.5f);
        AssertNear(new(6, 5), thing.Position);

        sequence.Restart();
        // Checked before any frame runs: Restart itself puts the object back.
        AssertNear(new(5, 5), thing.Position);
        World.Run(1.5f);
        AssertNear(new(7, 6), thing.Position);
    }

    [Fact]
    public void Killing_an_object_s_tweens_ends_a_sequence_that_moves_it_and_no_other()
    {
        var other = new SceneObject("other");
        var called = false;
        Tweens.Sequence().Then(thing.TweenMoveX(2, 1).Eased(Ease.Linear)).Then(() => called = true);
        World.Run(0.5f);

        Tweens.Kill(other);
        Assert.True(Tweens.IsTweening(thing));
        Tweens.Kill(thing);
        // Long enough for the sequence to have finished and made its call, had it lived.
        World.Run(1);

        Assert.False(Tweens.IsTweening(thing));
        Assert.Equal((1f, false), (thing.Position.X, called));
    }

    [Fact]
    public void A_sequence_refuses_an_endless_step()
    {
        var endless = thing.TweenMoveX(1, 1).Looping();
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Then(endless));
    }

    [Fact]
    public void A_loop_call_runs_between_each_loop_and_the_next()
    {
        var (loops, done) = (0, false);
        Tweens.Delay(0.1f, null).Looping(4).OnLoop(() => loops++).OnComplete(() => done = true);

        World.Run(0.5f);

        // Four loops have three joins; the end of the last one is reported by OnComplete instead.
        Assert.Equal((3, true), (loops, done));
    }
}
