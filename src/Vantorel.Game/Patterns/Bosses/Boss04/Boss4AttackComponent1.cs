/*
 * Runs Boss2AttackComponent2's turn-by-turn spreads unchanged, under its own type.
 */
using Vantorel.Patterns.Bosses.Boss02;

namespace Vantorel.Patterns.Bosses.Boss04;

public sealed class Boss4AttackComponent1 : Boss2AttackComponent2;
