/*
 * Runs the inherited Boss18AttackComponent4 attack for this boss, overriding nothing.
 */
using Vantorel.Patterns.Bosses.Boss18;

namespace Vantorel.Patterns.Bosses.Boss28;

public class Boss28AttackComponent2 : Boss18AttackComponent4;
