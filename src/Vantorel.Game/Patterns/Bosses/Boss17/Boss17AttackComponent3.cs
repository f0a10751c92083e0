/*
 * Inherits fields and behaviour alike from Boss12AttackComponent7; nothing is overridden here.
 */
using Vantorel.Patterns.Bosses.Boss12;

namespace Vantorel.Patterns.Bosses.Boss17;

public sealed class Boss17AttackComponent3 : Boss12AttackComponent7;
