namespace Vantorel.Characters.Enemies.Placed;

/// <summary>A gun that is tuned in its template. One that fires at all keeps firing.</summary>
public class EnemyE2Attack : EnemyGun
{
    public bool canFire;
    public float delayStartFire;
    public float loopTime;
    public float speedBullet;

    protected override bool Fires => canFire;

    protected override float Interval => loopTime;

    protected override float BulletSpeed => speedBullet;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        fireCountdown = delayStartFire;
    }
}

public sealed class EnemyTemplate2Attack : EnemyE2Attack;
