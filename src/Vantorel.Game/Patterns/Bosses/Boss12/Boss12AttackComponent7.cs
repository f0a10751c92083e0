using Vantorel.Patterns.Bosses.Boss05;

namespace Vantorel.Patterns.Bosses.Boss12;

/// <summary>Single shots from every gun, each aimed afresh at the player.</summary>
public class Boss12AttackComponent7 : Boss5AttackComponent2;
