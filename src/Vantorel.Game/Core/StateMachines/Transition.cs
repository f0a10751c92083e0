namespace Vantorel.Core.StateMachines;

/// <summary>Where each answer of a decision leads. The controller's marker state means "stay".</summary>
public sealed class Transition
{
    public required Decision decision;
    public required State trueState;
    public required State falseState;
}
