/*
 * Fires the sweeps with side rays of Boss10AttackComponent3, unchanged.
 */
namespace Vantorel.Patterns.Bosses.Boss10;

public sealed class Boss10AttackComponent5 : Boss10AttackComponent3;
