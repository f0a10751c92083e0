/*
 * Turns each beam level into a single bullet pattern, which ConvertTo in the base class gathers
 * into the weapon's levels. Of the vectors, only the X and Y of Offset and the Z of Angle get
 * through; the scales and times are copied unchanged.
 */
using Vantorel.Weapons.Parttens;

namespace Vantorel.Characters.Drones.Data;

/// <summary>A beam drone's levels: one beam each.</summary>
public class DroneLaserData : DroneAttackData<DroneLevelLaserInfor>
{
    protected override IEnumerable<BulletPartten> BulletsOf(DroneLevelLaserInfor level)
    {
        yield return Bullet(
            level.Offset,
            new(BulletParameter.Angle, level.Angle.Z),
            new(BulletParameter.Damage, level.DamScale),
            new(BulletParameter.Size, level.SizeScale),
            new(BulletParameter.DeltaShot, level.DeltaShot),
            new(BulletParameter.Duration, level.DurationFire)
        );
    }
}

public class DroneLevelLaserInfor : DroneLevelAttackInfor
{
    public Vector3 Offset;
    public Vector3 Angle;
    public float DamScale = 1;
    public float SizeScale = 1;
    public float DeltaShot;
    public float DurationFire;
}
