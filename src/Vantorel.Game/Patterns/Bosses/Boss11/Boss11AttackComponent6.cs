/*
 * Fires the rising spreads of Boss10AttackComponent4 from attackPoints, unchanged.
 */
using Vantorel.Patterns.Bosses.Boss10;

namespace Vantorel.Patterns.Bosses.Boss11;

public sealed class Boss11AttackComponent6 : Boss10AttackComponent4;
