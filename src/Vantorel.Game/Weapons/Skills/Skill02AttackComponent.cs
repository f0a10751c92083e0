/*
 * ActiveSkill picks the level's row and hands the volley routine to Fire, which also starts the
 * timer that ends the skill. After delayAttack the routine launches one fan every fireRate
 * seconds, with a target search for each missile. The heading is read once, before the first
 * volley, while the launch position is read again for each missile.
 */
using Vantorel.Characters.Bullets;

namespace Vantorel.Weapons.Skills;

/// <summary>Fans of missiles, each pair turned out further to the left and right and sent after a mark on its side.</summary>
public class Skill02AttackComponent : SkillAttackComponent
{
    public required HomingBullet bullet;
    public AttackData[] attackDatas = [];
    public required SceneObject firePoint;
    public float delayAttack;
    public LayerMask maskCheck;

    private AttackData attackData = new();

    public override void PreloadStartIngame() { }

    public override float ActiveSkill()
    {
        attackData = attackDatas[GetLevelSkill()];
        return Fire(IEShotting(), attackData.timeLife);
    }

    public SceneObject? GetTargetLeft(Vector2 direction) => GetTarget(direction, onTheRight: false);

    public SceneObject? GetTargetRight(Vector2 direction) => GetTarget(direction, onTheRight: true);

    /// <summary>
    /// A mark ahead along the missile's own heading wins. The search to the side runs only when
    /// that gives null, and a null from both is passed on to Shoot.
    /// </summary>
    private SceneObject? GetTarget(Vector2 direction, bool onTheRight) =>
        TargetSearch.Ahead(Object.Position, direction, maskCheck) ?? TargetSearch.Beside(Object, onTheRight, maskCheck);

    private IEnumerable<Wait> IEShotting()
    {
        yield return Wait.Seconds(delayAttack);
        var ahead = firePoint.Up;
        // The defaults give 5 / 0.5 = 10 volleys. A rate of zero or less gives none, which avoids
        // dividing by it.
        var volleys = attackData.fireRate > 0 ? (int)(attackData.timeLife / attackData.fireRate) : 0;
        for (var volley = 0; volley < volleys; volley++)
        {
            // The count is halved in whole numbers, so 5 missiles make 2 pairs, turned out by 15
            // and 30 degrees with the default spread.
            for (var pair = 1; pair <= attackData.numberBullet / 2; pair++)
            {
                var left = EngineHelper.RotateDirection3D(ahead, attackData.spreadAngle * pair);
                var right = EngineHelper.RotateDirection3D(ahead, -attackData.spreadAngle * pair);
                Launch(left, GetTargetLeft(left));
                Launch(right, GetTargetRight(right));
            }

            yield return Wait.Seconds(attackData.fireRate);
        }
    }

    private void Launch(Vector2 direction, SceneObject? target)
    {
        var copy = Take(bullet, firePoint.Position);
        copy.SetDamage(attackData.damage);
        copy.Shoot(attackData.speedBullet, target, direction, attackData.accelerBullet);
    }

    public class AttackData
    {
        public float timeLife = 5;
        public float fireRate = 0.5f;
        public float damage;
        public int numberBullet = 2;
        public float speedBullet = 8;
        public float accelerBullet;
        public float spreadAngle = 15;
    }
}
