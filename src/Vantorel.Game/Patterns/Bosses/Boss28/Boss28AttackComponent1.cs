/*
 * Runs the inherited Boss15AttackComponent3 attack for this boss, overriding nothing.
 */
using Vantorel.Patterns.Bosses.Boss15;

namespace Vantorel.Patterns.Bosses.Boss28;

public class Boss28AttackComponent1 : Boss15AttackComponent3;
