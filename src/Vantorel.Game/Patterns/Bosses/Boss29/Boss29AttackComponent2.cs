/*
 * Uses Boss9AttackComponent1 unchanged, without the weaving stream Boss28AttackComponent4 adds.
 */
using Vantorel.Patterns.Bosses.Boss09;

namespace Vantorel.Patterns.Bosses.Boss29;

public class Boss29AttackComponent2 : Boss9AttackComponent1;
