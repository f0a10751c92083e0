/*
 * Takes its whole attack from Boss3AttackComponent3 and adds nothing.
 */
using Vantorel.Patterns.Bosses.Boss03;

namespace Vantorel.Patterns.Bosses.Boss07;

public sealed class Boss7AttackComponent5 : Boss3AttackComponent3;
