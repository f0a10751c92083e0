using Vantorel.Characters.Bullets;

namespace Vantorel.Patterns.Bosses.Boss18;

/// <summary>
/// The hands take turns: each plays its own clip and fires bursts of spreads at the player, while all the guns follow
/// the player, and turn back to rest at the end.
/// </summary>
public class Boss18AttackComponent6 : BulletPattern<FrontBullet>
{
    public int numberShot;
    public float deltaShot;
    public int numberBullet;
    public float spreadAngle;
    public int numberMiniShot = 1;
    public float deltaMiniShot;

    /// <summary>One clip for each hand, in the order of the hands.</summary>
    public string[] attackAnims = [];

    protected override bool RestoresAim => true;

    protected override IEnumerable<Wait> WindUp()
    {
        IsLooking = true;
        yield return Wait.Seconds(delayAttack);
    }

    protected override IEnumerable<Wait> Volleys()
    {
        for (var shot = 0; shot < numberShot; shot++)
        {
            var hand = shot % attackPoints.Length;
            Animate(attackAnims[hand], loop: true);
            var point = attackPoints[hand];
            var aim = Aim(point);
            for (var burst = 0; burst < numberMiniShot; burst++)
            {
                Fire(bullet, point, Directions.Spread(aim, numberBullet, spreadAngle), speedBullet, 0);
                yield return Wait.Seconds(deltaMiniShot);
            }

            // The hand drops its clip at once, so the next one starts from the idle pose.
            foreach (var rig in Rigs)
                rig.ClearTrack(AttackTrack);
            yield return Wait.Seconds(deltaShot);
        }
    }
}
