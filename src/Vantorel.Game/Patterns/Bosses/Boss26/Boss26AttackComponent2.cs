/*
 * Runs the inherited Boss12AttackComponent1 attack for this boss, overriding nothing.
 */
using Vantorel.Patterns.Bosses.Boss12;

namespace Vantorel.Patterns.Bosses.Boss26;

public class Boss26AttackComponent2 : Boss12AttackComponent1;
