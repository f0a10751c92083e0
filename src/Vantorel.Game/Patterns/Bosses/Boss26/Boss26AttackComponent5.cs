/*
 * Repeats the Boss12AttackComponent1 base of Boss26AttackComponent2 under a second type.
 */
using Vantorel.Patterns.Bosses.Boss12;

namespace Vantorel.Patterns.Bosses.Boss26;

public class Boss26AttackComponent5 : Boss12AttackComponent1;
