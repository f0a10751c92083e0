namespace Vantorel.Characters.Bullets;

/// <summary>A blade that its weapon swings round the ship. It never leaves play, and hits once until it is reset.</summary>
public class Player8Dagger : BulletBase
{
    public required SceneObject damageable;

    public void ResetHit() => OnEnabled();

    public void SetRadius(float radius)
    {
        damageable.LocalPosition = new(0, radius);
        Object.Get<Collider>()?.Offset = damageable.LocalPosition;
    }

    public override void Destroy(bool sendEvent = true) { }

    public override void DestroyWithEffect() { }

    public override void SelfDestroy(bool sendEvent = true) { }
}
