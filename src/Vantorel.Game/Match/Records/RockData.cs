namespace Vantorel.Match.Records;

/// <summary>One rock of a rock wave.</summary>
public class RockData : ObjectIngameData
{
    public float x;

    /// <summary>Its place in the rock catalogue, from 1.</summary>
    public int type;
    public float speed;

    /// <summary>When it falls, on the spawner's clock.</summary>
    public float delayTime;

    /// <summary>A copy with more health.</summary>
    public RockData WithBonusHp(float bonus)
    {
        var copy = (RockData)MemberwiseClone();
        copy.hp += bonus;
        return copy;
    }
}
