using Vantorel.Patterns.Bosses.Boss10;

namespace Vantorel.Patterns.Bosses.Boss11;

/// <summary>The rising spreads; an empty clip name leaves the clip alone.</summary>
public class Boss11AttackComponent3 : Boss10AttackComponent4;
