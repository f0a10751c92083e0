/*
 * Conversion starts either here, into the linked attackPartten, or from an AttackPartten that
 * passes itself to Fill. Fill copies the first rank's starting level into the pattern. It then
 * builds new levels and bullets through the nested Converted methods, and these replace the levels
 * that the pattern had.
 */
namespace Vantorel.Weapons.Parttens;

/// <summary>The older format of a ship's weapon pattern. Nothing fires from it; it is only converted.</summary>
public class AttackData : Asset
{
    public int rankBeginAttack;

    /// <summary>Only the first rank is converted.</summary>
    public List<RankAttackInfor> rankAttackInfors = [];
    public AttackPartten? attackPartten;

    public void ConvertToPartten()
    {
        if (attackPartten is not null)
            Fill(attackPartten);
    }

    internal void Fill(AttackPartten pattern)
    {
        // At least one rank is needed, as an empty list throws here.
        var rank = rankAttackInfors[0];
        // The pattern's damageMulti stays as it was, since nothing here is converted into it.
        pattern.levelRequire = rank.levelBeginAttack;
        pattern.levels = [.. rank.levelAttackInfors.Select(level => level.Converted())];
    }

    public class RankAttackInfor
    {
        public int levelBeginAttack;
        public List<LevelAttackInfor> levelAttackInfors = [];
    }

    public class LevelAttackInfor
    {
        public float fireRate;
        public string animationName = "";
        public List<BulletAttackInfor> bulletAttackInfors = [];

        internal LevelPartten Converted() =>
            new()
            {
                firerate = fireRate,
                animationName = animationName,
                bullets = [.. bulletAttackInfors.Select(bullet => bullet.Converted())],
            };
    }

    public class BulletAttackInfor
    {
        public Sprite? sprite;
        public Vector2 Offset;
        public float Angle;
        public float DamScale = 1;
        public float SizeScale = 1;
        public float SpeedBullet;

        /// <summary>
        /// Only these four parameters are written, so GetValue answers Missing, which is -1, for
        /// others such as WaitHide. The sprite isn't carried over.
        /// </summary>
        internal BulletPartten Converted() =>
            new()
            {
                positon = Offset,
                status =
                [
                    new(BulletParameter.Angle, Angle),
                    new(BulletParameter.Damage, DamScale),
                    new(BulletParameter.Size, SizeScale),
                    new(BulletParameter.Speed, SpeedBullet),
                ],
            };
    }
}
