/*
 * Turns each bullet entry of a level into one bullet pattern, in list order, when ConvertTo in the
 * base class asks for them. A level without entries gives an empty volley.
 */
using Vantorel.Weapons.Parttens;

namespace Vantorel.Characters.Drones.Data;

/// <summary>A gun drone's levels: a volley each, whose bullets may pause after themselves.</summary>
public class DroneShotData : DroneAttackData<DroneLevelShotInfor>
{
    protected override IEnumerable<BulletPartten> BulletsOf(DroneLevelShotInfor level) =>
        level.bulletAttackInfors.Select(shot =>
        {
            BulletStatus[] status =
            [
                new(BulletParameter.Angle, shot.Angle.Z),
                new(BulletParameter.Damage, shot.DamScale),
                new(BulletParameter.Size, shot.SizeScale),
                new(BulletParameter.Speed, shot.SpeedBullet),
            ];
            // The pause is written only if there is one: a WaitFire of 0.2 makes a fifth status,
            // while 0 leaves the four above.
            return Bullet(
                shot.Offset,
                shot.WaitFire == 0 ? status : [.. status, new(BulletParameter.WaitFire, shot.WaitFire)]
            );
        });
}

public class DroneLevelShotInfor : DroneLevelAttackInfor
{
    public List<DroneBulletAttackInfor> bulletAttackInfors = [];
}

public class DroneBulletAttackInfor
{
    public Vector3 Offset;
    public Vector3 Angle;
    public float DamScale = 1;
    public float SpeedBullet;
    public float SizeScale = 1;
    public float WaitFire;
}
