using Vantorel.Match.Records;

namespace Vantorel.Characters.Enemies;

/// <summary>The gun of a wave enemy, set by its record. One that fires at all keeps firing.</summary>
public sealed class EnemyAttackBasic : EnemyGun
{
    private EnemyAttackData attackData = new();

    protected override bool Fires => attackData.isFire;

    protected override float Interval => attackData.timeLoop;

    protected override float BulletSpeed => attackData.speedBullet * (1 + (2 * Battle.Difficulty - 1) / 10f);

    public void SetInfors(EnemyAttackData data) => (attackData, fireCountdown) = (data, data.delayStartFire);
}
