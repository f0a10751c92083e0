/*
 * Attacks exactly as Boss13AttackComponent4 does, with no settings added here.
 */
using Vantorel.Patterns.Bosses.Boss13;

namespace Vantorel.Patterns.Bosses.Boss25;

public class Boss25AttackComponent7 : Boss13AttackComponent4;
