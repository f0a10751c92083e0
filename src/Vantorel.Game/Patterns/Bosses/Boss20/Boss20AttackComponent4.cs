/*
 * Sweeps hanging shots across an arc and back, using Boss20AttackComponent3 without changes.
 */
namespace Vantorel.Patterns.Bosses.Boss20;

public class Boss20AttackComponent4 : Boss20AttackComponent3;
