/*
 * Gives this boss the Boss12AttackComponent1 attack, with no overrides or fields added.
 */
using Vantorel.Patterns.Bosses.Boss12;

namespace Vantorel.Patterns.Bosses.Boss14;

public sealed class Boss14AttackComponent3 : Boss12AttackComponent1;
