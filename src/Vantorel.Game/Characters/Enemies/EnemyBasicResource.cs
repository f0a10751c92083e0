namespace Vantorel.Characters.Enemies;

/// <summary>The kinds that the level files name by number.</summary>
public sealed class EnemyBasicResource : Asset
{
    /// <summary>By an enemy record's type, from 0.</summary>
    public required EnemyBasic[] enemes;

    /// <summary>By a rock record's type, less one.</summary>
    public required EnemyRock[] rocks;
}
