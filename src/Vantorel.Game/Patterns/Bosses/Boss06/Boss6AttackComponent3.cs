using Vantorel.Patterns.Bosses.Boss05;

namespace Vantorel.Patterns.Bosses.Boss06;

/// <summary>Rising spreads, from the guns of its own list.</summary>
public sealed class Boss6AttackComponent3 : Boss5AttackComponent4
{
    protected override AttackPoint[] Guns => attackPoints;
}
