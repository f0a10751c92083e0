namespace Vantorel.Characters.Enemies;

/// <summary>Something that falls through the field and leaves at the bottom. Harder modes toughen it wave by wave.</summary>
public abstract class FallingEnemy : EnemyBase
{
    protected abstract Pickup PowerUp { get; }

    protected override void ChageHPWithDifficultAndMode() =>
        hpMax += hpMax * ((Battle.Difficulty - 1) * 0.2f * Battle.WaveIndex);

    protected override void Drop()
    {
        base.Drop();
        EnemyDrops.Roll(Object.Position, () => EnemyDrops.Any(percentBonus, PowerUp));
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag == Tags.Finish)
            Destroy(withExplosion: false);
    }
}
