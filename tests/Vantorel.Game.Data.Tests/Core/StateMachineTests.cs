/*
 * Runs a StateController over small states whose actions write what they do into one shared list.
 * Running builds a controller that is already in its first state, To makes a transition and Noting
 * makes a state that records its start, update and end. A transition leads to trueState or
 * falseState, and falseState is the controller's remainState, meaning no change.
 */
using Vantorel.Core.StateMachines;

namespace Vantorel.Tests.Core;

public class StateMachineTests : GameTest
{
    private readonly List<string> steps = [];
    private readonly State stay = new();

    [Fact]
    public void Every_transition_is_asked_and_the_last_switch_wins()
    {
        var (first, middle, last) = (Noting("first"), Noting("middle"), Noting("last"));
        // Both decisions say yes, so one frame goes through middle to last: the second transition
        // is still asked after the first has switched. Middle starts and ends without an update.
        first.transitions = [To(middle, new Always()), To(last, new Always())];

        var controller = Running(first);
        Step();

        Assert.Equal(["update first", "end first", "start middle", "end middle", "start last"], steps);
        Assert.Equal((last, Time.FrameSeconds), (controller.currentState, controller.StateTimeElapsed));
    }

    [Fact]
    public void A_timed_decision_waits_and_disabling_resets_the_state_silently()
    {
        var (first, next) = (new State(), Noting("next"));
        // The wait is two seconds of state time: after 120 frames the state still holds, and the
        // next frame switches.
        first.transitions = [To(next, new Always { useElapsedTime = true, ElapsedTime = 2 })];
        var controller = Running(first);

        Step(120);
        Assert.Same(first, controller.currentState);
        Step();
        controller.Object.Active = false;

        // Neither an end of next nor a second start is noted, although the controller is back in
        // its start state.
        Assert.Equal(["start next"], steps);
        Assert.Same(first, controller.currentState);
    }

    /// <summary>
    /// Setting currentState beforehand means that no start action of the first state is noted.
    /// </summary>
    private StateController Running(State first) =>
        new SceneObject("character").Add<StateController>(controller =>
            (controller.startState, controller.currentState, controller.remainState) = (first, first, stay)
        );

    private Transition To(State state, Decision decision) =>
        new()
        {
            decision = decision,
            trueState = state,
            falseState = stay,
        };

    private State Noting(string name) =>
        new()
        {
            startActions = [new Note(steps, $"start {name}")],
            updateActions = [new Note(steps, $"update {name}")],
            endActions = [new Note(steps, $"end {name}")],
        };

    private sealed class Note(List<string> steps, string text) : State.Action
    {
        public override void Act(StateController controller) => steps.Add(text);
    }

    private sealed class Always : Decision
    {
        /// <summary>
        /// Says yes at once; the delay in the timed test comes from useElapsedTime and ElapsedTime,
        /// outside this method.
        /// </summary>
        public override bool Decide(StateController controller) => true;
    }
}
