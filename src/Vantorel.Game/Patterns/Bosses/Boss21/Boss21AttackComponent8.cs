namespace Vantorel.Patterns.Bosses.Boss21;

/// <summary>Marks a spot on the boss and does nothing; the driver never runs it.</summary>
public sealed class Boss21AttackComponent8 : Component;
