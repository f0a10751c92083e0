/*
 * Takes its whole behaviour from Boss5AttackComponent4 and overrides nothing.
 */
using Vantorel.Patterns.Bosses.Boss05;

namespace Vantorel.Patterns.Bosses.Boss25;

public class Boss25AttackComponent3 : Boss5AttackComponent4;
