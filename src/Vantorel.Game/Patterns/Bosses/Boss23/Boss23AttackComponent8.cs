namespace Vantorel.Patterns.Bosses.Boss23;

/// <summary>Marks a spot on the boss and does nothing; the driver never runs it.</summary>
public sealed class Boss23AttackComponent8 : Component;
