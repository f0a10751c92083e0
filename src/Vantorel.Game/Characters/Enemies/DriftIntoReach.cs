namespace Vantorel.Characters.Enemies;

/// <summary>
/// Brings an enemy that rests beside, above or as low as the ship back into the field, so that no wave is held open by
/// one the ship cannot shoot. It drifts only between moves, and only while it is not frozen.
/// </summary>
public sealed class DriftIntoReach : Component
{
    /// <summary>How far from the middle of the field, across, an enemy may rest.</summary>
    public float halfWidth = 3.2f;

    /// <summary>The highest an enemy may rest.</summary>
    public float top = 5.6f;

    /// <summary>The lowest an enemy may rest: below it, the ship could no longer fly beneath it to shoot.</summary>
    public float bottom = -4.5f;

    /// <summary>In units a second.</summary>
    public float speed = 1.2f;

    private FreezableMove? mover;

    protected override void OnCreate() => mover = Object.Get<FreezableMove>();

    protected override void Update()
    {
        if (mover is null || mover.IsMoving() || mover.IsFrozen || Tweens.IsTweening(Object))
            return;

        var at = Object.Position;
        var goal = Within(at);
        if (goal != at)
            Object.Position = Step(at, goal, speed * Time.Delta);
    }

    /// <summary>The nearest point within reach.</summary>
    internal Vector2 Within(Vector2 at) => new(Math.Clamp(at.X, -halfWidth, halfWidth), Math.Clamp(at.Y, bottom, top));

    private static Vector2 Step(Vector2 from, Vector2 to, float length)
    {
        var way = to - from;
        var distance = way.Length();
        return distance <= length ? to : from + way / distance * length;
    }
}
