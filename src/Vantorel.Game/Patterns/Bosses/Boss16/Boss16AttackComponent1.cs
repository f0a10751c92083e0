/*
 * Takes its whole attack from Boss12AttackComponent1, so edits there reach this boss too.
 */
using Vantorel.Patterns.Bosses.Boss12;

namespace Vantorel.Patterns.Bosses.Boss16;

public sealed class Boss16AttackComponent1 : Boss12AttackComponent1;
