namespace Vantorel.Characters.Bullets;

/// <summary>Is lobbed to a point, lies there for a moment, and blows up whatever is near.</summary>
public class BombBullet : ThrownBullet
{
    private const float BlastDamage = 1000;

    public LayerMask layerMask;
    public float explosionRadius;

    private readonly Collider[] results = new Collider[16];

    /// <param name="speed">The seconds of its flight, give or take a half.</param>
    public void Launch(Vector2 positionTartget, float speed, float delayExplosion)
    {
        Face(positionTartget - Object.Position);
        Throw(positionTartget, speed + Rng.Range(-0.5f, 0.5f), delayExplosion);
    }

    protected override void AfterStay()
    {
        var count = Overlaps.Circle(Object.Position, explosionRadius, layerMask, results);
        foreach (var collider in results.AsSpan(0, count))
            collider.Object.Get<ITakeHit>()?.TakeHit(BlastDamage);
        DestroyWithEffect();
    }
}
