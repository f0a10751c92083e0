namespace Vantorel.Patterns.Bosses.Boss16;

/// <summary>Marks a spot on the boss and does nothing; the driver never runs it.</summary>
public sealed class Boss16AttackComponent5 : Component;
