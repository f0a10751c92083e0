/*
 * Reuses the Boss12AttackComponent1 attack whole, under a type for this boss.
 */
using Vantorel.Patterns.Bosses.Boss12;

namespace Vantorel.Patterns.Bosses.Boss27;

public class Boss27AttackComponent4 : Boss12AttackComponent1;
