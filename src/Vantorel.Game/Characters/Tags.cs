namespace Vantorel.Characters;

/// <summary>The tags by which colliders are told apart.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    public const string ShieldEnemy = "ShieldEnemy";
    public const string HitBoxItemPlayer = "HitBoxItemPlayer";

    /// <summary>The top and side borders.</summary>
    public const string Destroy = "Destroy";

    /// <summary>The bottom border.</summary>
    public const string Finish = "Finish";

    /// <summary>The walls that bouncing bullets come off.</summary>
    public const string BoundBorder = "BoundBorder";
}
