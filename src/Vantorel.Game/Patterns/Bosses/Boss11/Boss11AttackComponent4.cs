/*
 * Sweeps with side rays as Boss10AttackComponent3 does, nothing added.
 */
using Vantorel.Patterns.Bosses.Boss10;

namespace Vantorel.Patterns.Bosses.Boss11;

public sealed class Boss11AttackComponent4 : Boss10AttackComponent3;
