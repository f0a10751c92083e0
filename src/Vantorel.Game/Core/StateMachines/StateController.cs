namespace Vantorel.Core.StateMachines;

/// <summary>Drives a character through authored states; characters do not update themselves.</summary>
public sealed class StateController : Component
{
    /// <summary>What a pooled character goes back to when it is disabled.</summary>
    public State? startState;
    public State? currentState;

    /// <summary>The marker that means "stay in the current state".</summary>
    public required State remainState;
    public State.Action[] alwayUpdates = [];
    public Transition[] transitionsFromAnyState = [];

    public CharacterBase? Character => field ??= Object.Get<CharacterBase>();

    public State? StartState => startState;

    /// <summary>Scaled seconds in the current state.</summary>
    public float StateTimeElapsed { get; private set; }

    /// <summary>Switching to the current state restarts it.</summary>
    public void TransitionToState(State nextState)
    {
        if (nextState == remainState)
            return;

        currentState?.EndState(this);
        currentState = nextState;
        nextState.StartState(this);
        StateTimeElapsed = 0;
    }

    public bool CheckIfCountDownElapsed(float duration) => StateTimeElapsed >= duration - Time.Tolerance;

    protected override void Update()
    {
        State.Run(alwayUpdates, this);
        foreach (var transition in transitionsFromAnyState)
        {
            if (transition.decision.DecideWitElapssed(this))
                TransitionToState(transition.trueState);
        }

        currentState?.UpdateState(this);
        StateTimeElapsed += Time.Delta;
    }

    protected override void OnDisabled() => currentState = startState ?? currentState;
}
