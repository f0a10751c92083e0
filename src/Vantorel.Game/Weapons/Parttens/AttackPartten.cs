namespace Vantorel.Weapons.Parttens;

/// <summary>What a weapon fires at each of its levels.</summary>
public class AttackPartten : Asset
{
    public LevelPartten[] levels = [];

    /// <summary>Below this level the weapon is silent.</summary>
    public int levelRequire;

    /// <summary>What each upgrade is worth: a share of damage for a ship, seconds off the interval for a drone.</summary>
    public float damageMulti;

    /// <summary>The same pattern in the older format, for <see cref="ConvertToPartten"/>.</summary>
    public AttackData? attackData;

    /// <summary>The nearest level that there is; null only for a pattern without any.</summary>
    public LevelPartten? GetLevel(int level) =>
        levels.Length == 0 ? null : levels[Math.Clamp(level, 0, levels.Length - 1)];

    /// <summary>The bullets of the nearest level.</summary>
    public BulletPartten[] BulletsAt(int level) => GetLevel(level)?.bullets ?? [];

    public void ConvertToPartten() => attackData?.Fill(this);
}

/// <summary>One volley, and how often it is fired.</summary>
public class LevelPartten
{
    /// <summary>Seconds between volleys.</summary>
    public float firerate;

    /// <summary>The clip that the craft loops while it fires; empty for none.</summary>
    public string animationName = "";
    public BulletPartten[] bullets = [];

    /// <summary>The nearest bullet that there is; null only for a volley without any.</summary>
    public BulletPartten? GetBullet(int index) =>
        bullets.Length == 0 ? null : bullets[Math.Clamp(index, 0, bullets.Length - 1)];
}
