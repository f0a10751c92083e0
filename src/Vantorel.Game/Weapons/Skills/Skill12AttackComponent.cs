namespace Vantorel.Weapons.Skills;

/// <summary>Drops an orbiting bomb at the ship every second; each is a spinning ring of bullets that swing out and back.</summary>
public class Skill12AttackComponent : SkillAttackComponent
{
    private const int BombsPreloaded = 5;

    public float radiusBullet = 0.8f;
    public float speedRotate = 10;
    public float timeChange = 2;
    public required SubSkill12AttackComponent subTemplate;
    public SceneObject? goExplosion;
    public AttackData[] attackDatas = [];

    private AttackData attackData = new();

    public override void PreloadStartIngame() { }

    /// <summary>It really ends at the first whole second not below its time.</summary>
    public override float ActiveSkill()
    {
        IsActive = true;
        attackData = attackDatas[GetLevelSkill()];
        shotRoutine = StartRoutine(IEAttack(attackData.timeLife));
        return attackData.timeLife;
    }

    private IEnumerable<Wait> IEAttack(float duration)
    {
        for (var elapsed = 0f; elapsed < duration; elapsed++)
        {
            var bomb = subTemplate.Spawn(Object.Position, initialPoolSize: BombsPreloaded);
            bomb.SetDamage(attackData.damage);
            bomb.Initialize(attackData.numberBullet, 0, speedRotate, timeChange, radiusBullet, goExplosion);
            yield return Wait.Seconds(1);
        }

        EndSkill();
    }

    public class AttackData
    {
        public float timeLife = 5;
        public float damage;
        public int numberBullet = 6;
    }
}
