using Vantorel.Weapons.Parttens;

namespace Vantorel.Characters.Drones.Data;

/// <summary>A drone weapon written level by level, from which its pattern is made.</summary>
public abstract class DroneAttackData : Asset
{
    public int levelBeginAttack;

    /// <summary>The pattern that the weapon fires from, filled by <see cref="ConvertTo"/>.</summary>
    public AttackPartten? attackPartten;

    /// <summary>Writes the levels into <see cref="attackPartten"/>; a step of authoring, not of play.</summary>
    public abstract void ConvertTo();
}

/// <summary>What every level of a drone weapon has.</summary>
public class DroneLevelAttackInfor
{
    public float fireRate;
    public string animationName = "";
}

/// <summary>The levels of one kind of drone weapon.</summary>
public abstract class DroneAttackData<T> : DroneAttackData
    where T : DroneLevelAttackInfor
{
    public List<T> levelAttackInfors = [];

    /// <summary>The nearest level that there is.</summary>
    public T? GetDroneLevelAttackInfor(int levelIndex) =>
        levelAttackInfors.Count == 0 ? null : levelAttackInfors[Math.Clamp(levelIndex, 0, levelAttackInfors.Count - 1)];

    public override void ConvertTo()
    {
        if (attackPartten is null)
            return;

        attackPartten.levelRequire = levelBeginAttack;
        attackPartten.levels =
        [
            .. levelAttackInfors.Select(level => new LevelPartten
            {
                firerate = level.fireRate,
                animationName = level.animationName,
                bullets = [.. BulletsOf(level)],
            }),
        ];
    }

    protected abstract IEnumerable<BulletPartten> BulletsOf(T level);

    protected static BulletPartten Bullet(Vector3 offset, params BulletStatus[] status) =>
        new() { positon = new(offset.X, offset.Y), status = status };
}
