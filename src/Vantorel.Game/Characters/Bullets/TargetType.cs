namespace Vantorel.Characters.Bullets;

/// <summary>What a bullet may hit. Each stands for the tag of the same name.</summary>
public enum TargetType
{
    Player = 0,
    Enemy = 1,
    ShieldEnemy = 2,
}

public static class TargetTypes
{
    public static bool Include(this TargetType[] types, Collider collider) =>
        collider.Tag switch
        {
            Tags.Player => types.Contains(TargetType.Player),
            Tags.Enemy => types.Contains(TargetType.Enemy),
            Tags.ShieldEnemy => types.Contains(TargetType.ShieldEnemy),
            _ => false,
        };
}
