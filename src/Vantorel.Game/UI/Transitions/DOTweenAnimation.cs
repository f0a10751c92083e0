namespace Vantorel.UI.Transitions;

/// <summary>Transitions that start together.</summary>
public class DOTweenAnimation : Component
{
    /// <summary>By default, all on this object and below it.</summary>
    public DOTweenTransition[]? transitions;

    private DOTweenTransition[] Transitions =>
        transitions ??= [.. Object.GetAllInChildren<DOTweenTransition>(includeInactive: true)];

    /// <summary>Puts the longest transition first, so that completion means that all have ended.</summary>
    public void Initialize() =>
        transitions = [.. Transitions.OrderByDescending(transition => transition.TotalDuration)];

    public void ResetState()
    {
        foreach (var transition in Transitions)
        {
            transition.Stop();
            transition.ResetState();
        }
    }

    public void Stop()
    {
        foreach (var transition in Transitions)
            transition.Stop();
    }

    public void Play(Action? onCompleted = null, bool restart = true)
    {
        Stop();
        if (Transitions.Length == 0)
            onCompleted?.Invoke();

        // The first one starts last: its completion then follows the last step of those that are just as long.
        foreach (var transition in Transitions.Skip(1))
            transition.DoTransition(null, restart);
        Transitions.FirstOrDefault()?.DoTransition(onCompleted, restart);
    }
}
