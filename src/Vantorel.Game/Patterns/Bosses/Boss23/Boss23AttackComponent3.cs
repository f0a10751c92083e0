/*
 * Takes over the Boss12AttackComponent4 attack, fields included, with nothing overridden.
 */
using Vantorel.Patterns.Bosses.Boss12;

namespace Vantorel.Patterns.Bosses.Boss23;

public class Boss23AttackComponent3 : Boss12AttackComponent4;
