/*
 * Shares the Boss10AttackComponent3 attack with Boss14AttackComponent1, each as its own sealed
 * type.
 */
using Vantorel.Patterns.Bosses.Boss10;

namespace Vantorel.Patterns.Bosses.Boss19;

public sealed class Boss19AttackComponent1 : Boss10AttackComponent3;
