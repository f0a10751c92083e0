/*
 * Attacks exactly as Boss18AttackComponent4 does, with no settings added here.
 */
using Vantorel.Patterns.Bosses.Boss18;

namespace Vantorel.Patterns.Bosses.Boss25;

public class Boss25AttackComponent5 : Boss18AttackComponent4;
