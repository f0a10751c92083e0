/*
 * Turns each stroke of a level into one bullet pattern, in list order, for ConvertTo in the base
 * class to gather. No angle is written, unlike for beams and shots.
 */
using Vantorel.Weapons.Parttens;

namespace Vantorel.Characters.Drones.Data;

/// <summary>A thunder drone's levels: a stroke for each of its guns.</summary>
public class DroneThunderData : DroneAttackData<DroneLevelThunderInfor>
{
    protected override IEnumerable<BulletPartten> BulletsOf(DroneLevelThunderInfor level) =>
        level.thunders.Select(stroke =>
            Bullet(
                stroke.Offset,
                new(BulletParameter.Damage, stroke.DamScale),
                new(BulletParameter.Size, stroke.SizeScale),
                new(BulletParameter.WaitHide, stroke.WaitHide),
                new(BulletParameter.OffsetRaycastX, stroke.OffsetRaycast.X)
            )
        );
}

public class DroneLevelThunderInfor : DroneLevelAttackInfor
{
    public List<DroneThunderAttackInfor> thunders = [];
}

public class DroneThunderAttackInfor
{
    public Vector3 Offset;
    public float DamScale = 1;
    public float SizeScale = 1;
    public float WaitHide;
    /// <summary>
    /// Only X reaches the pattern, as OffsetRaycastX, so changing Y or Z has no effect on it.
    /// </summary>
    public Vector3 OffsetRaycast;
}
