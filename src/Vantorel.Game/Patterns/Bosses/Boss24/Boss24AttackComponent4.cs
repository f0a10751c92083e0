/*
 * Gives this boss the Boss12AttackComponent1 attack unchanged, adding no members.
 */
using Vantorel.Patterns.Bosses.Boss12;

namespace Vantorel.Patterns.Bosses.Boss24;

public class Boss24AttackComponent4 : Boss12AttackComponent1;
