/*
 * Attacks exactly as Boss15AttackComponent5 does, with no members of its own.
 */
using Vantorel.Patterns.Bosses.Boss15;

namespace Vantorel.Patterns.Bosses.Boss27;

public class Boss27AttackComponent2 : Boss15AttackComponent5;
