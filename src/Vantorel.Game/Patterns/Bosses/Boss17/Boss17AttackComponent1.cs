/*
 * Supplies the Boss12AttackComponent1 attack to this boss without overriding any of it.
 */
using Vantorel.Patterns.Bosses.Boss12;

namespace Vantorel.Patterns.Bosses.Boss17;

public sealed class Boss17AttackComponent1 : Boss12AttackComponent1;
