/*
 * Spawns a row of shots centred on the fire point, all flying straight up, and then re-arms
 * through EndAttack. SetInfo supplies the rate, damage and count.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Weapons.Skills.DroneWeapons;

/// <summary>The gunship's volley of straight shots side by side; an odd count also has a centre, and fires two more.</summary>
public class Skill02DroneAttackComponent : SkillDroneAttackComponent
{
    public required FrontBullet bullet;
    public required SceneObject firePoint;
    public float deltaDistance = 0.25f;
    public float bulletSpeed = 14;
    public float bulletAcceler;
    public float fireRate;
    public float damage;
    public float bulletNumber;

    public override float FireRate => fireRate;

    public override void PreloadStartIngame() { }

    public void SetInfo(float rate, float hurt, float count) => (fireRate, damage, bulletNumber) = (rate, hurt, count);

    public override void Attacking()
    {
        var from = firePoint.Position;
        var odd = bulletNumber % 2 == 1;
        // An even row leaves half a gap on each side of the middle. With a distance of 0.25, a
        // count of 4 gives offsets of 0.125 and 0.375 to both sides; a count of 3 gives the
        // centre, 0.25 and 0.5, five shots in all.
        var first = odd ? deltaDistance : deltaDistance * 0.5f;
        if (odd)
            Fire(from);
        for (var pair = 0; pair < bulletNumber * 0.5f; pair++)
        {
            var side = new Vector2(first + pair * deltaDistance, 0);
            Fire(from - side);
            Fire(from + side);
        }

        EndAttack();
    }

    private void Fire(Vector2 at)
    {
        var copy = GraphicManager.Take(bullet, at);
        copy.SetDamage(damage);
        copy.Shoot(bulletSpeed, Vector2.Up, bulletAcceler);
    }
}
