/*
 * Tests how a pattern of levels and bullets is looked up, and how the older AttackData is
 * converted into one. An index outside the range gives the nearest entry, an empty pattern or
 * level gives null, and an absent parameter reads -1. The conversion writes into the pattern that
 * the data already points at, so the last test keeps hold of that object and reads it afterwards.
 */
using Vantorel.Weapons.Parttens;

namespace Vantorel.Tests.Weapons;

public class AttackParttenTests
{
    /// <summary>
    /// Gives each bullet its own index as its X position, so that a test can tell from the position
    /// which bullet a lookup returned.
    /// </summary>
    private static LevelPartten Volley(float firerate, int bullets) =>
        new()
        {
            firerate = firerate,
            bullets = [.. Enumerable.Range(0, bullets).Select(index => new BulletPartten { positon = new(index, 0) })],
        };

    [Theory]
    [InlineData(-3, 1)]
    [InlineData(1, 2)]
    [InlineData(99, 3)] // a level past the last fires the last one's volley
    public void A_level_outside_the_pattern_fires_the_nearest_one(int level, float firerate)
    {
        var pattern = new AttackPartten { levels = [Volley(1, 1), Volley(2, 1), Volley(3, 1)] };
        Assert.Equal(firerate, pattern.GetLevel(level)!.firerate);
    }

    [Fact]
    public void Missing_entries_give_nothing_and_a_missing_parameter_reads_minus_one()
    {
        Assert.Null(new AttackPartten().GetLevel(0));
        Assert.Null(new LevelPartten().GetBullet(0));
        // Index 5 is one past the last of five bullets, so the lookup falls back to index 4, whose
        // X is 4.
        Assert.Equal(new Vector2(4, 0), Volley(1, 5).GetBullet(5)!.positon);

        var bullet = new BulletPartten
        {
            status = [new(BulletParameter.Angle, 15), new(BulletParameter.Damage, 2), new(BulletParameter.Size, 0.5f)],
        };
        Assert.Equal((2f, -1f), (bullet.GetValue(BulletParameter.Damage), bullet.GetValue(BulletParameter.Speed)));
    }

    [Fact]
    public void The_older_format_converts_its_first_rank_bullet_by_bullet_with_four_parameters_each()
    {
        static AttackData.LevelAttackInfor Level(int bullets) =>
            new()
            {
                fireRate = 0.2f * bullets,
                animationName = "attack",
                bulletAttackInfors =
                [
                    .. Enumerable
                        .Range(0, bullets)
                        .Select(index => new AttackData.BulletAttackInfor
                        {
                            Offset = new(index, 1),
                            Angle = 10 * index,
                            DamScale = 1.5f,
                            SizeScale = 0.8f,
                            SpeedBullet = 12,
                        }),
                ],
            };

        var pattern = new AttackPartten { damageMulti = 0.1f };
        new AttackData
        {
            attackPartten = pattern,
            rankAttackInfors =
            [
                new() { levelBeginAttack = 2, levelAttackInfors = [Level(3), Level(4)] },
                new() { levelBeginAttack = 7, levelAttackInfors = [Level(1)] },
            ],
        }.ConvertToPartten();

        // The required level comes from the first rank's levelBeginAttack, while damageMulti, set
        // before the conversion, stays as it was.
        Assert.Equal((2, 0.1f), (pattern.levelRequire, pattern.damageMulti));
        // The levels of 3 and 4 bullets are the first rank's; the one-bullet level of the second
        // rank is not carried over.
        Assert.Equal([3, 4], pattern.levels.Select(level => level.bullets.Length));
        Assert.Equal((0.6f, "attack"), (pattern.levels[0].firerate, pattern.levels[0].animationName));
        // The fourth bullet of the four-bullet level has index 3, hence the offset (3, 1) and the
        // angle 10 * 3 = 30. The order of the four parameters is part of the check below.
        var last = pattern.levels[1].bullets[3];
        Assert.Equal(new Vector2(3, 1), last.positon);
        Assert.Equal(
            [
                (BulletParameter.Angle, 30f),
                (BulletParameter.Damage, 1.5f),
                (BulletParameter.Size, 0.8f),
                (BulletParameter.Speed, 12f),
            ],
            last.status.Select(entry => (entry.param, entry.value))
        );
    }
}
