using Vantorel.Patterns.Bosses.Boss05;

namespace Vantorel.Patterns.Bosses.Boss10;

/// <summary>The rising spreads, from the guns of <see cref="EnemyAttackComponent.attackPoints"/>.</summary>
public class Boss10AttackComponent4 : Boss5AttackComponent4
{
    protected override AttackPoint[] Guns => attackPoints;
}
