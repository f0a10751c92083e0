/*
 * Derives the whole's health from its parts: enabling fills it to the sum of their maximums, and
 * each part's hit triggers a fresh count.
 */
using Vantorel.Characters.Enemies;

namespace Vantorel.Characters.Bosses;

/// <summary>An enemy whose health is the sum of its living parts.</summary>
public abstract class PartedEnemy : EnemyBase
{
    public required PartBossBase[] parts;

    public override void Initalize() => Hp = hpMax = parts.Sum(part => part.hpMax);

    protected override void OnEnabled()
    {
        Initalize();
        foreach (var part in parts)
            part.OnTakeHit += OnPartHit;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        foreach (var part in parts)
            part.OnTakeHit -= OnPartHit;
    }

    protected virtual void OnPartHit(float damage)
    {
        // Recounted from zero, so living parts at 50 and 30 beside a dead one give 80.
        Hp = 0;
        foreach (var part in parts)
            Hp += part.IsActiving ? part.Hp : 0;
        ReportHealth();
    }
}
