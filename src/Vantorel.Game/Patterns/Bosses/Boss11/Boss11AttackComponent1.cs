/*
 * Inherits its whole spray from Boss6AttackComponent1 and overrides nothing.
 */
using Vantorel.Patterns.Bosses.Boss06;

namespace Vantorel.Patterns.Bosses.Boss11;

public sealed class Boss11AttackComponent1 : Boss6AttackComponent1;
