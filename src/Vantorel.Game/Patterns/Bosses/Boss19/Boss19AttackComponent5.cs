/*
 * Swings rings to and fro through the inherited Boss15AttackComponent3 volleys, timed by cycle.
 */
using Vantorel.Patterns.Bosses.Boss15;

namespace Vantorel.Patterns.Bosses.Boss19;

public class Boss19AttackComponent5 : Boss15AttackComponent3;
