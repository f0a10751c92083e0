namespace Vantorel.Patterns.Bosses.Boss28;

/// <summary>Marks a spot on the boss and does nothing; the driver never runs it.</summary>
public sealed class Boss28AttackComponent8 : Component;
