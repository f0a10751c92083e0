using Vantorel.Patterns.Bosses.Boss05;

namespace Vantorel.Patterns.Bosses.Boss06;

/// <summary>The swinging rings, without a start clip or a closing delay.</summary>
public sealed class Boss6AttackComponent6 : Boss5AttackComponent1
{
    protected override bool HasStartAndEnd => false;
}
