/*
 * Fires the aimed stream of Boss2AttackComponent3 with nothing overridden.
 */
using Vantorel.Patterns.Bosses.Boss02;

namespace Vantorel.Patterns.Bosses.Boss12;

public sealed class Boss12AttackComponent5 : Boss2AttackComponent3;
