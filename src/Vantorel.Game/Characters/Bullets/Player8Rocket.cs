namespace Vantorel.Characters.Bullets;

/// <summary>Drifts out, stops to turn to its lock direction, flies on, and bursts over an area.</summary>
public class Player8Rocket : FrontBullet
{
    private const float AlignedCosine = 0.95f;

    public float rotateSpeed;

    /// <summary>Seconds until it turns; never if negative.</summary>
    public float delay;

    /// <summary>Seconds until it bursts by itself; never if 0.</summary>
    public float duration;
    public Vector2 lockDirection;
    public LayerMask explosionLayer;
    public float explosionRadius;

    private readonly Collider[] explosionResults = new Collider[16];
    private float elapsed;

    public float Delay => delay;

    public float Duration => duration;

    /// <returns>Whether it still has some way to turn.</returns>
    public virtual bool Look(Vector2 position)
    {
        var desired = (position - Object.Position).Normalized();
        Steer(desired, rotateSpeed);
        return Vector2.Dot(desired, Direction) < AlignedCosine;
    }

    public override void DestroyWithEffect()
    {
        base.DestroyWithEffect();
        Explode();
    }

    public override void SelfDestroy(bool sendEvent = true)
    {
        base.SelfDestroy(sendEvent);
        Explode();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        elapsed = 0;
    }

    protected override void FixedUpdate()
    {
        elapsed += Time.Delta;
        if (duration > 0 && elapsed > duration)
            SelfDestroy(true);
        else if (delay < 0 || elapsed <= delay || !Look(Object.Position + lockDirection))
            base.FixedUpdate();
    }

    private void Explode()
    {
        var count = Overlaps.Circle(Object.Position, explosionRadius, explosionLayer, explosionResults);
        foreach (var collider in explosionResults.AsSpan(0, count))
        {
            if (collider.Object.Get<ITakeHit>() is { } victim)
                Damage(victim);
        }
    }
}
