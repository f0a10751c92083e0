/*
 * Runs the inherited Boss20AttackComponent1 attack for this boss, overriding nothing.
 */
using Vantorel.Patterns.Bosses.Boss20;

namespace Vantorel.Patterns.Bosses.Boss29;

public class Boss29AttackComponent4 : Boss20AttackComponent1;
