/*
 * Hands its attack to Boss12AttackComponent1, overriding nothing and staying open to subclasses.
 */
using Vantorel.Patterns.Bosses.Boss12;

namespace Vantorel.Patterns.Bosses.Boss20;

public class Boss20AttackComponent6 : Boss12AttackComponent1;
