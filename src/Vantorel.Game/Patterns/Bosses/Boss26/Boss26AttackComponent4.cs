/*
 * Runs the inherited Boss13AttackComponent2 attack for this boss, overriding nothing.
 */
using Vantorel.Patterns.Bosses.Boss13;

namespace Vantorel.Patterns.Bosses.Boss26;

public class Boss26AttackComponent4 : Boss13AttackComponent2;
