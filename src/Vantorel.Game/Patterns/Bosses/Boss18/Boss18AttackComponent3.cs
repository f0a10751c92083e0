/*
 * Fires the sine-swung rings of Boss15AttackComponent3, whose Volleys runs here unaltered.
 */
using Vantorel.Patterns.Bosses.Boss15;

namespace Vantorel.Patterns.Bosses.Boss18;

public sealed class Boss18AttackComponent3 : Boss15AttackComponent3;
