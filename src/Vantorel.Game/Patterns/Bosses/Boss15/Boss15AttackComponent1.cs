/*
 * Inherits all its behaviour from Boss12AttackComponent1; left unsealed, and
 * Boss23AttackComponent1 derives from it.
 */
using Vantorel.Patterns.Bosses.Boss12;

namespace Vantorel.Patterns.Bosses.Boss15;

public class Boss15AttackComponent1 : Boss12AttackComponent1;
