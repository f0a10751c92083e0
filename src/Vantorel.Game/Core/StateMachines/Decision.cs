namespace Vantorel.Core.StateMachines;

/// <summary>A question about a character, whose answer picks its next state.</summary>
public abstract class Decision : Asset
{
    public bool useElapsedTime;
    public float ElapsedTime;

    /// <summary>A timed decision is false, unasked, until the state has lasted <see cref="ElapsedTime"/>.</summary>
    public bool DecideWitElapssed(StateController controller) =>
        (!useElapsedTime || controller.CheckIfCountDownElapsed(ElapsedTime)) && Decide(controller);

    public abstract bool Decide(StateController controller);
}
