using Vantorel.Patterns.Bosses.Boss17;

namespace Vantorel.Patterns.MiniBosses;

/// <summary>The falling fans, which answer to <see cref="EnemyAttackComponent.slient"/>.</summary>
public sealed class MiniBoss7Component4 : Boss17AttackComponent4
{
    protected override bool IsSilent => slient;
}
