/*
 * Leaves the entire attack to Boss12AttackComponent1 and declares no fields of its own.
 */
using Vantorel.Patterns.Bosses.Boss12;

namespace Vantorel.Patterns.Bosses.Boss19;

public sealed class Boss19AttackComponent4 : Boss12AttackComponent1;
