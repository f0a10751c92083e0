/*
 * Lends this boss the attack of Boss13AttackComponent2, with no settings of its own.
 */
using Vantorel.Patterns.Bosses.Boss13;

namespace Vantorel.Patterns.Bosses.Boss17;

public sealed class Boss17AttackComponent2 : Boss13AttackComponent2;
