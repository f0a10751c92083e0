/*
 * Passes the Boss13AttackComponent4 attack on to this boss without altering it.
 */
using Vantorel.Patterns.Bosses.Boss13;

namespace Vantorel.Patterns.Bosses.Boss22;

public class Boss22AttackComponent4 : Boss13AttackComponent4;
