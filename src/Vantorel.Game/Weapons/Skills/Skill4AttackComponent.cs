/*
 * Fills the bullet pool when the component starts, ahead of the first volley. ActiveSkill hands
 * the volley routine to Fire, which also times the skill's end. Each volley asks Places for the
 * sideways offsets and shoots one bullet from each, along world up whichever way the ship is
 * turned.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Weapons.Skills;

/// <summary>Walls of straight shots side by side, volley after volley.</summary>
public class Skill4AttackComponent : SkillAttackComponent
{
    public required FrontBullet bullet;
    public required SceneObject firePoint;
    public AttackData[] attackDatas = [];
    public int numberPreaload = 40;

    private AttackData attackData = new();

    public override void PreloadStartIngame()
    {
        bullet.PreloadStartIngame();
        bullet.CreatePool(numberPreaload);
    }

    public override float ActiveSkill()
    {
        attackData = attackDatas[GetLevelSkill()];
        return Fire(IEShotting(), attackData.timeLife);
    }

    /// <summary>Where each of a volley's bullets stands to the side of the fire point, centred on it.</summary>
    public static IEnumerable<float> Places(int count, float spacing)
    {
        // The innermost pair stands a full spacing out when a bullet holds the centre, and half of
        // it otherwise. With a spacing of 0.3, 5 bullets give 0, -0.3, 0.3, -0.6, 0.6, and 4 give
        // -0.15, 0.15, -0.45, 0.45.
        var first = count % 2 == 1 ? spacing : spacing * 0.5f;
        if (count % 2 == 1)
            yield return 0;
        for (var pair = 0; pair < count / 2; pair++)
        {
            yield return -(first + spacing * pair);
            yield return first + spacing * pair;
        }
    }

    protected override void OnStarted() => PreloadStartIngame();

    private IEnumerable<Wait> IEShotting()
    {
        var row = attackDatas[GetLevelSkill()];
        // The defaults give 4 / 0.25 = 16 volleys, the last about 3.75 seconds in. A rate of zero
        // or less fires none.
        var volleys = row.fireRate > 0 ? (int)(row.timeLife / row.fireRate) : 0;
        for (var volley = 0; volley < volleys; volley++)
        {
            foreach (var place in Places(row.numberBullet, row.deltaDistance))
            {
                var copy = Take(bullet, firePoint.Position + new Vector2(place, 0));
                copy.SetDamage(row.damage);
                copy.Shoot(row.speedBullet, Vector2.Up, row.accelerBullet);
            }

            yield return Wait.Seconds(row.fireRate);
        }
    }

    public class AttackData
    {
        public float timeLife = 4;
        public float fireRate = 0.25f;
        public float damage;
        public int numberBullet = 5;
        public float speedBullet = 14;
        public float accelerBullet;
        public float deltaDistance = 0.3f;
    }
}
