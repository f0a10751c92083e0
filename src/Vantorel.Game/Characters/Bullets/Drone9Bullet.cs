/*
 * Drifts towards targetPos, lights the fuse on arrival and, when that goes off, damages the
 * characters in its radius and ends itself. SetTarget puts the fuse out, so a mine that is already
 * waiting sets off again.
 */
namespace Vantorel.Characters.Bullets;

/// <summary>A mine that drifts to its place and blows up there.</summary>
public class Drone9Bullet : BulletBase
{
    /// <summary>
    /// Compared with a squared distance: the mine has arrived within about 0.45 units, the square
    /// root of 0.2.
    /// </summary>
    private const float NearEnoughSquared = 0.2f;

    public LayerMask layerMask;
    public float radius;

    /// <summary>In real seconds.</summary>
    public float delayExplosion = 1;
    public float speed;

    /// <summary>
    /// Reused by each blast, which can reach at most 8 colliders.
    /// </summary>
    private readonly Collider[] results = new Collider[8];
    private Vector2 targetPos;
    private Fuse fuse;

    public void SetSpeed(float speed) => this.speed = speed;

    public void SetTarget(Vector2 point) => (targetPos, fuse) = (point, default);

    protected override void OnDisabled() => fuse = default;

    protected override void Update()
    {
        // Burns in real time, while Drift moves by Time.Delta.
        if (fuse.Burn(Time.RealDelta))
            Explode();
        else if (!fuse.IsLit)
            Drift();
    }

    private void Drift()
    {
        if (Vector2.DistanceSquared(Object.Position, targetPos) < NearEnoughSquared)
            fuse = new(delayExplosion);
        else
            Object.Position = Object.Position.MovedTowards(targetPos, speed * Time.Delta);
    }

    private void Explode()
    {
        var count = Overlaps.Circle(Object.Position, radius, layerMask, results);
        foreach (var collider in results.AsSpan(0, count))
            collider.Object.Get<CharacterBase>()?.TakeHit(damage);
        SelfDestroy(true);
    }
}
