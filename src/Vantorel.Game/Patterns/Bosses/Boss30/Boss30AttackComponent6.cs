/*
 * Gives Boss 30 the Boss 12 attack unchanged, under its own type.
 */
using Vantorel.Patterns.Bosses.Boss12;

namespace Vantorel.Patterns.Bosses.Boss30;

public class Boss30AttackComponent6 : Boss12AttackComponent2;
