/*
 * Inherits its attack whole from Boss3AttackComponent3, with no additions.
 */
using Vantorel.Patterns.Bosses.Boss03;

namespace Vantorel.Patterns.Bosses.Boss13;

public sealed class Boss13AttackComponent3 : Boss3AttackComponent3;
