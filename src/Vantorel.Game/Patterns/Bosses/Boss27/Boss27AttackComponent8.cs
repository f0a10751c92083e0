namespace Vantorel.Patterns.Bosses.Boss27;

/// <summary>Marks a spot on the boss and does nothing; the driver never runs it.</summary>
public sealed class Boss27AttackComponent8 : Component;
