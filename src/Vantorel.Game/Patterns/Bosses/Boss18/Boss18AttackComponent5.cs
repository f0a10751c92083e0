/*
 * Adopts the Boss12AttackComponent1 attack whole; a change to that base changes this too.
 */
using Vantorel.Patterns.Bosses.Boss12;

namespace Vantorel.Patterns.Bosses.Boss18;

public sealed class Boss18AttackComponent5 : Boss12AttackComponent1;
