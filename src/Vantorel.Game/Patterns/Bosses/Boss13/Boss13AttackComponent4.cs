/*
 * Fires the orbiting rings of Boss10AttackComponent1, with nothing changed.
 */
using Vantorel.Patterns.Bosses.Boss10;

namespace Vantorel.Patterns.Bosses.Boss13;

public class Boss13AttackComponent4 : Boss10AttackComponent1;
