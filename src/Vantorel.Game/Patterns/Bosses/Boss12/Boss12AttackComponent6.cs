/*
 * Swings its spreads just as Boss11AttackComponent5 does, unchanged.
 */
using Vantorel.Patterns.Bosses.Boss11;

namespace Vantorel.Patterns.Bosses.Boss12;

public sealed class Boss12AttackComponent6 : Boss11AttackComponent5;
