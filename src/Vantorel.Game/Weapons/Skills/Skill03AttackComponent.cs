/*
 * Fire starts the burst and the end timer together. After delayAttack the routine shakes the
 * camera once and sends numberShot carriers, deltaShot seconds apart. The burst's length comes
 * from those numbers and not from timeLife: the defaults take 10 * 0.2 = 2 of the skill's 4
 * seconds, plus the delay.
 */
using Vantorel.Weapons.Skills.Thunder;

namespace Vantorel.Weapons.Skills;

/// <summary>A burst of thunder carriers straight ahead, one after another, that shakes the screen.</summary>
public class Skill03AttackComponent : SkillAttackComponent
{
    public required Skill03Bullet bullet;
    public AttackData[] attackDatas = [];
    public required SceneObject firePoint;
    public float delayAttack;

    private AttackData attackData = new();

    public override void PreloadStartIngame() { }

    public override float ActiveSkill()
    {
        attackData = attackDatas[GetLevelSkill()];
        return Fire(IEShotting(), attackData.timeLife);
    }

    private IEnumerable<Wait> IEShotting()
    {
        yield return Wait.Seconds(delayAttack);
        // Read once, so the whole burst keeps one heading even if the ship turns, while each
        // carrier still starts from where the fire point is by then.
        var ahead = firePoint.Up;
        EventDispatcher.Instance.Dispatch(new EventKey.ShakeCamera(CameraShakeType.Normal));
        for (var shot = 0; shot < attackData.numberShot; shot++)
        {
            var copy = Take(bullet, firePoint.Position);
            copy.Initialize();
            copy.SetDamage(attackData.damage);
            copy.Shoot(attackData.speedBullet, ahead, attackData.accelerBullet);
            yield return Wait.Seconds(attackData.deltaShot);
        }
    }

    public class AttackData
    {
        public float timeLife = 4;
        public float damage;
        public int numberShot = 10;
        public float deltaShot = 0.2f;
        public float speedBullet = 12;
        public float accelerBullet;
    }
}
