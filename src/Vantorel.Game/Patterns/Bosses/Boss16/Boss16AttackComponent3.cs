/*
 * Behaves as Boss12AttackComponent1 does, as a type distinct from Boss16AttackComponent1.
 */
using Vantorel.Patterns.Bosses.Boss12;

namespace Vantorel.Patterns.Bosses.Boss16;

public sealed class Boss16AttackComponent3 : Boss12AttackComponent1;
