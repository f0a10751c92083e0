/*
 * Performs the Boss12AttackComponent2 attack for this boss, with no additions.
 */
using Vantorel.Patterns.Bosses.Boss12;

namespace Vantorel.Patterns.Bosses.Boss21;

public class Boss21AttackComponent4 : Boss12AttackComponent2;
