/*
 * Applies the Boss4AttackComponent5 attack to this boss, adding no state or overrides.
 */
using Vantorel.Patterns.Bosses.Boss04;

namespace Vantorel.Patterns.Bosses.Boss24;

public class Boss24AttackComponent1 : Boss4AttackComponent5;
