/*
 * ActiveSkill launches both shots at once from the same place, 180 degrees apart in phase, then
 * shakes the camera and starts the end timer. Launch sets both damages before Initialize gets the
 * phase and the motion values. The shots are not kept in a field, so the end of the skill does not
 * recall them from here.
 */
namespace Vantorel.Weapons.Skills;

/// <summary>Two shots that weave up the field in opposite phase, turn back at the top and sweep down again.</summary>
public class Skill9AttackComponent : SkillAttackComponent
{
    public int speedSin = 1;
    public float radiusSin = 1;
    public float speedMove = 10;
    public required SubSkill9AttackComponent bullet;
    public AttackData[] attackDatas = [];

    private AttackData attackData = new();

    public override void PreloadStartIngame() { }

    public override float ActiveSkill()
    {
        IsActive = true;
        attackData = attackDatas[GetLevelSkill()];
        // Asks for a pool of two, enough for both shots, so the second launch asks for none.
        Launch(0, preload: 2);
        Launch(180, preload: 0);
        EventDispatcher.Instance.Dispatch(new EventKey.ShakeCamera(CameraShakeType.Normal));
        BeginEnd(attackData.timeLife);
        return attackData.timeLife;
    }

    private void Launch(int phase, int preload)
    {
        var shot = bullet.Spawn(Object.Position, initialPoolSize: preload);
        shot.SetDamage(attackData.damage);
        shot.SetTurnBackDamage(attackData.turnBackDamage);
        shot.Initialize(phase, speedMove, speedSin, radiusSin);
    }

    public class AttackData
    {
        public float timeLife = 4;
        public float damage;
        public float turnBackDamage;
    }
}
