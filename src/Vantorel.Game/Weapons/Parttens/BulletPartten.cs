namespace Vantorel.Weapons.Parttens;

public enum BulletParameter
{
    /// <summary>Degrees counter-clockwise from straight ahead.</summary>
    Angle,
    Size,
    Damage,
    Speed,
    WaitFire,
    Duration,
    DeltaShot,
    WaitHide,
    OffsetRaycastX,
}

public struct BulletStatus(BulletParameter param, float value)
{
    public BulletParameter param = param;
    public float value = value;
}

/// <summary>One bullet or beam of a volley. It carries only the parameters that its weapon reads.</summary>
public class BulletPartten
{
    public const float Missing = -1;

    /// <summary>The offset from the fire point.</summary>
    public Vector2 positon;
    public BulletStatus[] status = [];

    public float Angle => GetValue(BulletParameter.Angle);
    public float Size => GetValue(BulletParameter.Size);
    public float Damage => GetValue(BulletParameter.Damage);
    public float Speed => GetValue(BulletParameter.Speed);

    public float GetValue(BulletParameter param)
    {
        foreach (var entry in status)
        {
            if (entry.param == param)
                return entry.value;
        }

        return Missing;
    }
}
