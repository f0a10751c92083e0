namespace Vantorel.Patterns.Bosses.Roster;

/// <summary>The spreads of the later bosses that the shared spread rule does not cover.</summary>
public static class Spreads
{
    /// <summary>
    /// The centre, then the same pair at +step and -step once for every two bullets: from four on, the extra pairs fly
    /// on top of the first. With <paramref name="minusFirst"/>, each pair begins at -step.
    /// </summary>
    public static IEnumerable<Vector2> Repeated(Vector2 centre, int count, float step, bool minusFirst)
    {
        yield return centre;
        var first = centre.Turned(minusFirst ? -step : step);
        var second = centre.Turned(minusFirst ? step : -step);
        for (var pair = 0; pair < count / 2; pair++)
        {
            yield return first;
            yield return second;
        }
    }
}
