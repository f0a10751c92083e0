/*
 * Reuses the ray sweeps of Boss10AttackComponent3 without any change.
 */
namespace Vantorel.Patterns.Bosses.Boss10;

public sealed class Boss10AttackComponent6 : Boss10AttackComponent3;
