/*
 * Reuses the Boss2AttackComponent3 attack for this boss and adds nothing to it.
 */
using Vantorel.Patterns.Bosses.Boss02;

namespace Vantorel.Patterns.Bosses.Boss16;

public sealed class Boss16AttackComponent6 : Boss2AttackComponent3;
