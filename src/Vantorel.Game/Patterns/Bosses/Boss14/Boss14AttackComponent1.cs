/*
 * Runs the attack of Boss10AttackComponent3 under this boss's own type, adding no members.
 */
using Vantorel.Patterns.Bosses.Boss10;

namespace Vantorel.Patterns.Bosses.Boss14;

public sealed class Boss14AttackComponent1 : Boss10AttackComponent3;
