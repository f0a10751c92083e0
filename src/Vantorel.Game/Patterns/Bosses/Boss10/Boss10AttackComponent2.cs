/*
 * Sprays exactly as Boss6AttackComponent1 does, with nothing added.
 */
using Vantorel.Patterns.Bosses.Boss06;

namespace Vantorel.Patterns.Bosses.Boss10;

public sealed class Boss10AttackComponent2 : Boss6AttackComponent1;
