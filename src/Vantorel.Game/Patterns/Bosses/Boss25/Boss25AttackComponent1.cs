/*
 * Runs the inherited Boss12AttackComponent1 attack as it is, under its own type.
 */
using Vantorel.Patterns.Bosses.Boss12;

namespace Vantorel.Patterns.Bosses.Boss25;

public class Boss25AttackComponent1 : Boss12AttackComponent1;
