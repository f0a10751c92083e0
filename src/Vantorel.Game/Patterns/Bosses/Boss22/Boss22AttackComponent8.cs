namespace Vantorel.Patterns.Bosses.Boss22;

/// <summary>Marks a spot on the boss and does nothing; the driver never runs it.</summary>
public sealed class Boss22AttackComponent8 : Component;
