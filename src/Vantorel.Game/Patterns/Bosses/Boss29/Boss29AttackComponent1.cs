/*
 * Inherits Boss18AttackComponent4 by way of Boss28AttackComponent2 and adds nothing.
 */
using Vantorel.Patterns.Bosses.Boss28;

namespace Vantorel.Patterns.Bosses.Boss29;

public class Boss29AttackComponent1 : Boss28AttackComponent2;
