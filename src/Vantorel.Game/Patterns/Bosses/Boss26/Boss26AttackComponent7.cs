namespace Vantorel.Patterns.Bosses.Boss26;

/// <summary>Marks a spot on the boss and does nothing; the driver never runs it.</summary>
public sealed class Boss26AttackComponent7 : Component;
