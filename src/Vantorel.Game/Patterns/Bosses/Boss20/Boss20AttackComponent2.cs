namespace Vantorel.Patterns.Bosses.Boss20;

/// <summary>Both flank beams charge, burn straight down for a while, and go out together. It fires no bullet.</summary>
public class Boss20AttackComponent2 : EnemyAttackComponent
{
    public ParticleEmitter? leftEffect;
    public ParticleEmitter? rightEffect;
    public required SceneObject leftLaser;
    public required SceneObject rightLaser;
    public float timeLaser;

    protected override IEnumerable<Wait> WindUp()
    {
        leftEffect?.Play();
        rightEffect?.Play();
        yield return Wait.Seconds(delayAttack);
    }

    protected override IEnumerable<Wait> Volleys()
    {
        leftLaser.Active = rightLaser.Active = true;
        yield return Wait.Seconds(timeLaser);
        leftEffect?.Stop(clear: true);
        rightEffect?.Stop(clear: true);
        leftLaser.Active = rightLaser.Active = false;
    }
}
