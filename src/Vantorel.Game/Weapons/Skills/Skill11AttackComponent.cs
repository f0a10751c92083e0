/*
 * ActiveSkill builds the ring in three passes: it spawns and places the emitters, links each to
 * the next, then starts them. The passes can't be merged, since the last emitter links back to the
 * first and all are linked before any starts. listSubSkill holds the current ring until PutAway
 * recycles it, at the skill's end or before the next ring.
 */
namespace Vantorel.Weapons.Skills;

/// <summary>Spreads a ring of emitters out from the ship; each opens a lightning beam to the next, closing a polygon.</summary>
public class Skill11AttackComponent : SkillAttackComponent
{
    /// <summary>How long each emitter keeps its beam, in real seconds.</summary>
    public float timeLife = 5;
    public int numberBullet = 3;
    public float radiusStart = 0.2f;
    public float timeMove = 1;
    public float distanceMove = 2;
    public float timeLaser = 0.8f;
    public required SceneObject container;
    public required SubSkill11AttackComponent subTemplate;
    public AttackData[] attackDatas = [];

    private readonly List<SubSkill11AttackComponent> listSubSkill = [];
    private AttackData attackData = new();

    public override void PreloadStartIngame() { }

    public override float ActiveSkill()
    {
        IsActive = true;
        attackData = attackDatas[GetLevelSkill()];
        PutAway();

        // Whole degrees: 3 emitters stand 120 apart, while 7 get steps of 51 and leave 54 for the
        // last gap. numberBullet must not be zero, or the division throws.
        var step = 360 / numberBullet;
        for (var index = 0; index < numberBullet; index++)
        {
            var emitter = subTemplate.Spawn(container, initialPoolSize: numberBullet);
            emitter.Object.LocalScale = Vector2.One;
            emitter.Object.LocalRotation = index * step;
            emitter.Object.LocalPosition = Vector2.UnitY.Rotated(index * step) * radiusStart;
            emitter.Initialize(this, timeMove, distanceMove, timeLaser, attackData.damage, attackData.fireRate);
            listSubSkill.Add(emitter);
        }

        // The remainder closes the ring: with 3 emitters the links go 0 to 1, 1 to 2 and 2 to 0.
        for (var index = 0; index < listSubSkill.Count; index++)
            listSubSkill[index].InitCollection(listSubSkill[(index + 1) % listSubSkill.Count]);
        foreach (var emitter in listSubSkill)
            emitter.StartAttack(timeLife);

        BeginEnd(attackData.timeLife);
        return attackData.timeLife;
    }

    public override void EndSkill()
    {
        base.EndSkill();
        PutAway();
    }

    private void PutAway()
    {
        foreach (var emitter in listSubSkill)
            emitter.Recycle();
        // Emptied so that the next call, such as the one in a new activation after EndSkill, does
        // not recycle the same emitters twice.
        listSubSkill.Clear();
    }

    public class AttackData
    {
        public float timeLife = 5;
        public float fireRate = 0.2f;
        public float damage;
    }
}
