/*
 * Reaches Boss12AttackComponent1 by way of Boss15AttackComponent1, neither step adding any
 * members.
 */
using Vantorel.Patterns.Bosses.Boss15;

namespace Vantorel.Patterns.Bosses.Boss23;

public class Boss23AttackComponent1 : Boss15AttackComponent1;
