namespace Vantorel.Patterns.Bosses.Boss17;

/// <summary>Marks a spot on the boss and does nothing; the driver never runs it.</summary>
public sealed class Boss17AttackComponent5 : Component;
