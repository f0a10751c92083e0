/*
 * Takes its whole behaviour from Boss21AttackComponent3 and overrides nothing.
 */
using Vantorel.Patterns.Bosses.Boss21;

namespace Vantorel.Patterns.Bosses.Boss25;

public class Boss25AttackComponent2 : Boss21AttackComponent3;
