/*
 * Takes its whole behaviour from Boss20AttackComponent4 and overrides nothing.
 */
using Vantorel.Patterns.Bosses.Boss20;

namespace Vantorel.Patterns.Bosses.Boss30;

public class Boss30AttackComponent3 : Boss20AttackComponent4;
