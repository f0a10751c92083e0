/*
 * Attacks exactly as Boss3AttackComponent3 does, with no settings added here.
 */
using Vantorel.Patterns.Bosses.Boss03;

namespace Vantorel.Patterns.Bosses.Boss25;

public class Boss25AttackComponent6 : Boss3AttackComponent3;
