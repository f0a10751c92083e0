using Vantorel.Patterns.Bosses.Boss02;

namespace Vantorel.Patterns.Bosses.Boss08;

/// <summary>The aimed stream without the guns following the player first: the aim is simply taken as the clip starts.</summary>
public class Boss8AttackComponent2 : Boss2AttackComponent3
{
    protected override bool Tracks => false;
}
