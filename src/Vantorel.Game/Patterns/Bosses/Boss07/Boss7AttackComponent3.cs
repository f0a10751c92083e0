using Vantorel.Patterns.Bosses.Boss06;

namespace Vantorel.Patterns.Bosses.Boss07;

/// <summary>The spray, with its clip played once from the very start.</summary>
public class Boss7AttackComponent3 : Boss6AttackComponent1
{
    protected override IEnumerable<Wait> WindUp()
    {
        Animate(attackAnim, loop: false);
        yield return Wait.Seconds(delayAttack);
    }
}
