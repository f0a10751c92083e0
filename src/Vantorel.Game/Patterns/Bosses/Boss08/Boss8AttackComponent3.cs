/*
 * Sweeps just as Boss5AttackComponent3 does, with no changes.
 */
using Vantorel.Patterns.Bosses.Boss05;

namespace Vantorel.Patterns.Bosses.Boss08;

public sealed class Boss8AttackComponent3 : Boss5AttackComponent3;
