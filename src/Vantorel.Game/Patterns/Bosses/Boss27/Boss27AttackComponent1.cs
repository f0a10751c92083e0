/*
 * Attacks exactly as Boss18AttackComponent2 does, with no members of its own.
 */
using Vantorel.Patterns.Bosses.Boss18;

namespace Vantorel.Patterns.Bosses.Boss27;

public class Boss27AttackComponent1 : Boss18AttackComponent2;
