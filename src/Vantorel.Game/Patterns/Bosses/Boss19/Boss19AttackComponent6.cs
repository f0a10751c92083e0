/*
 * Draws its attack from Boss12AttackComponent4, also the base of Boss23AttackComponent3.
 */
using Vantorel.Patterns.Bosses.Boss12;

namespace Vantorel.Patterns.Bosses.Boss19;

public sealed class Boss19AttackComponent6 : Boss12AttackComponent4;
