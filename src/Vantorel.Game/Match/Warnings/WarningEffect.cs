namespace Vantorel.Match.Warnings;

/// <summary>A marker on the edge of the view that lights up a little before enemies come in there.</summary>
public sealed class WarningEffect : Component
{
    public required SceneObject effect;

    /// <summary>How long before the entry it shows.</summary>
    public float delay;

    /// <summary>How long it stays.</summary>
    public float duration;

    private Routine? showRoutine;

    /// <summary>Shows the marker <see cref="delay"/> seconds before the given time from now.</summary>
    public void Play(float time)
    {
        showRoutine?.Stop();
        SetEffectState(false);
        showRoutine = StartRoutine(Show(time - delay));
    }

    public void Stop()
    {
        showRoutine?.Stop();
        showRoutine = null;
        SetEffectState(false);
        Object.Recycle();
    }

    public void SetEffectState(bool active) => effect.Active = active;

    private IEnumerable<Wait> Show(float wait)
    {
        if (wait > 0)
            yield return Wait.Seconds(wait);
        SetEffectState(true);
        yield return Wait.Seconds(duration);
        Stop();
    }
}
