namespace Vantorel.Patterns.Bosses.Roster;

public static class Sprays
{
    /// <summary>An aim thrown off by a chance angle, as far as <paramref name="maxAngle"/> either way.</summary>
    public static Vector2 Scatter(Vector2 aim, float maxAngle) => aim.Turned(Rng.Range(-maxAngle, maxAngle));
}
