/*
 * Runs Boss5AttackComponent3's sweeping shots unchanged, under its own type.
 */
using Vantorel.Patterns.Bosses.Boss05;

namespace Vantorel.Patterns.Bosses.Boss06;

public sealed class Boss6AttackComponent2 : Boss5AttackComponent3;
