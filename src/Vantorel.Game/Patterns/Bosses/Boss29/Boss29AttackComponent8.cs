/*
 * Shares its base, Boss18AttackComponent2, with Boss27AttackComponent1 and adds nothing.
 */
using Vantorel.Patterns.Bosses.Boss18;

namespace Vantorel.Patterns.Bosses.Boss29;

public class Boss29AttackComponent8 : Boss18AttackComponent2;
