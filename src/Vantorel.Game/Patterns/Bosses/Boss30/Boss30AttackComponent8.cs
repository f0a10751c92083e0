/*
 * Takes its whole behaviour from the Boss 19 attack, adding nothing.
 */
using Vantorel.Patterns.Bosses.Boss19;

namespace Vantorel.Patterns.Bosses.Boss30;

public class Boss30AttackComponent8 : Boss19AttackComponent5;
