namespace Vantorel.Characters.Bullets;

/// <summary>A hazard that faces the middle of the field and goes after a while.</summary>
public sealed class BlackHoleBullet : Component
{
    private const float LifeSeconds = 3;

    public required SceneObject trap;

    private Fuse fuse;

    protected override void OnEnabled()
    {
        trap.LocalScale = new(Object.Position.X > 0 ? -1 : 1, 1);
        fuse = new(LifeSeconds);
    }

    protected override void Update()
    {
        if (fuse.Burn())
            this.Recycle();
    }
}
