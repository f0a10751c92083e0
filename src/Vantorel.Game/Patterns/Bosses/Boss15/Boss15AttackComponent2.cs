/*
 * Repeats the Boss12AttackComponent1 attack as a second, separately typed component for this boss.
 */
using Vantorel.Patterns.Bosses.Boss12;

namespace Vantorel.Patterns.Bosses.Boss15;

public sealed class Boss15AttackComponent2 : Boss12AttackComponent1;
