/*
 * Attacks exactly as Boss13AttackComponent1 does, with no members of its own.
 */
using Vantorel.Patterns.Bosses.Boss13;

namespace Vantorel.Patterns.Bosses.Boss29;

public class Boss29AttackComponent7 : Boss13AttackComponent1;
