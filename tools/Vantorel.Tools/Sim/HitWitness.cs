using Vantorel.Match;

namespace Vantorel.Tools.Sim;

/// <summary>
/// Keeps, frame by frame, the harmful thing nearest the ship, and names it when the ship is hit: what hits it is often
/// gone by the time the hit is told. The name is what a tuner of the level needs.
/// </summary>
internal sealed class HitWitness
{
    private const float HitReach = 1.5f;
    private static readonly LayerMask harmful = LayerMask.Of("EnemyBullet", "Enemy");

    private readonly Collider[] near = new Collider[32];
    private (Collider Collider, Vector2 Place, Vector2 Ship)? nearest;

    /// <summary>What was nearest the ship when it was last hit, and where both were.</summary>
    public string? Last { get; private set; }

    /// <summary>Looks around the ship before the frame is stepped.</summary>
    public void Watch(Game game)
    {
        nearest = null;
        if (game.Player is not { } player)
            return;

        var at = player.Object.Position;
        var count = Overlaps.Circle(at, HitReach, harmful, near);
        if (near[..count].MinBy(collider => Vector2.DistanceSquared(at, collider.ClosestPoint(at))) is { } closest)
            nearest = (closest, closest.Object.Position, at);
    }

    public void NoteHit() =>
        Last = nearest is var (collider, place, ship)
            ? FormattableString.Invariant(
                $"{(collider.Object.Parent is { } parent ? $"{parent.Name}/" : "")}{collider.Object.Name} at ({place.X:0.0}, {place.Y:0.0}), the ship at ({ship.X:0.0}, {ship.Y:0.0})"
            )
            : Last;
}
