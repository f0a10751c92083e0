namespace Vantorel.Shop.Hive;

/// <summary>What a roll costs, how many cells it wins and how the light runs.</summary>
public struct RollOption
{
    public ItemStack cost;
    public int rollTime;

    /// <summary>In seconds, for the light's whole run in one roll.</summary>
    public float duration;

    /// <summary>The fewest jumps of the light, and one more than the most.</summary>
    public Vector2 jumpTime;

    public readonly ItemStack Cost => cost;
    public readonly int RollTime => rollTime;
    public readonly float Duration => duration;
    public readonly Vector2 JumpTime => jumpTime;
}
