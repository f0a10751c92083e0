namespace Vantorel.Characters.Bullets;

/// <summary>Returns a particle effect to its pool once it has played.</summary>
public sealed class PooledEffect : Component
{
    private float length;
    private Fuse fuse;

    protected override void OnCreate() => length = Object.GetInChildren<ParticleEmitter>()?.Length ?? 0;

    protected override void OnEnabled() => fuse = new(length);

    protected override void Update()
    {
        if (fuse.Burn())
            this.Recycle();
    }
}
