namespace Vantorel.Match.Records;

/// <summary>The kind, health, drops and shield of one enemy of a wave.</summary>
public class EnemyStatData : ObjectIngameData
{
    public const int DropsPowerUp = 1;
    public const int DropsSuperPower = 2;

    /// <summary>Its index in the enemy catalogue.</summary>
    public int typeEnemy;

    /// <summary>What the random drop gives.</summary>
    public int dropType;

    /// <summary>What it is sure to drop; 0 leaves that to chance.</summary>
    public int dropBonusEnemy;

    public bool isShield;
    public float timeDelayShield;

    /// <summary>A copy, as the record itself is shared by every mode that plays the wave.</summary>
    public EnemyStatData WithBonusHp(float bonus)
    {
        var copy = (EnemyStatData)MemberwiseClone();
        copy.hp += bonus;
        return copy;
    }
}
