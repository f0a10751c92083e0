namespace Vantorel.Characters.Enemies.Placed;

/// <summary>A gunner that a wave's template places above the field, and that sinks through it.</summary>
public sealed class EnemyE2 : FallingEnemy
{
    protected override Pickup PowerUp => Pickup.PowerUp;

    public override void PreloadStartIngame()
    {
        base.PreloadStartIngame();
        _ = Preload.Pictures(Object);
    }

    protected override void OnEnabled() => Initalize();
}
