/*
 * Uses the Boss12AttackComponent7 attack as is, like the sealed Boss17AttackComponent3.
 */
using Vantorel.Patterns.Bosses.Boss12;

namespace Vantorel.Patterns.Bosses.Boss22;

public class Boss22AttackComponent6 : Boss12AttackComponent7;
