namespace Vantorel.Core.StateMachines;

/// <summary>One thing that a character can be doing. It is shared, so whatever changes lives on the character.</summary>
public sealed class State : Asset
{
    public Action[] startActions = [];
    public Action[] updateActions = [];
    public Action[] endActions = [];
    public Transition[] transitions = [];

    public void StartState(StateController controller) => Run(startActions, controller);

    /// <summary>Every transition is asked, even after one has switched the state, so the last switch wins.</summary>
    public void UpdateState(StateController controller)
    {
        Run(updateActions, controller);
        foreach (var transition in transitions)
        {
            var holds = transition.decision.DecideWitElapssed(controller);
            controller.TransitionToState(holds ? transition.trueState : transition.falseState);
        }
    }

    public void EndState(StateController controller) => Run(endActions, controller);

    internal static void Run(Action[] actions, StateController controller)
    {
        foreach (var action in actions)
            action.Act(controller);
    }

    /// <summary>A step that a state takes for a character.</summary>
    public abstract class Action : Asset
    {
        public abstract void Act(StateController controller);
    }
}
