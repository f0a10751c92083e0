namespace Vantorel.Patterns.Bosses.Boss24;

/// <summary>Marks a spot on the boss and does nothing; the driver never runs it.</summary>
public sealed class Boss24AttackComponent7 : Component;
