/*
 * Reuses the Boss10AttackComponent1 attack whole, under a type for this boss.
 */
using Vantorel.Patterns.Bosses.Boss10;

namespace Vantorel.Patterns.Bosses.Boss27;

public class Boss27AttackComponent5 : Boss10AttackComponent1;
