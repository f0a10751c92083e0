/*
 * ActiveSkill does all the work at once: it spawns one wave where the skill stands, hands it its
 * speed, times and damage, and starts the end timer. The wave is not kept in a field. Ending or
 * stopping the skill therefore does not reach it from here.
 */
namespace Vantorel.Weapons.Skills;

/// <summary>Sends a slow wave of frost up the field that hurts and freezes every enemy it passes.</summary>
public class Skill5AttackComponent : SkillAttackComponent
{
    private const float WaveSeconds = 2;

    public float speedMove = 1;
    public required SubSkill5AttackComponent subTemplate;
    public SceneObject? frezenEfxTemplate;
    public ParticleEmitter? particleEfx;
    public AttackData[] attackDatas = [];

    private AttackData attackData = new();

    public override void PreloadStartIngame() { }

    public override float ActiveSkill()
    {
        IsActive = true;
        attackData = attackDatas[GetLevelSkill()];
        particleEfx?.Play();
        // One activation sends one wave, so a pool of one is enough to begin with.
        var wave = subTemplate.Spawn(Object.Position, initialPoolSize: 1);
        wave.Initialize(WaveSeconds, speedMove, attackData.timeLife, frezenEfxTemplate);
        wave.SetDamage(attackData.damage);
        BeginEnd(attackData.timeLife);
        return attackData.timeLife;
    }

    public class AttackData
    {
        public float timeLife = 3;
        public float damage;
    }
}
