/*
 * Fire starts the launch routine and the end timer together. The routine sends numberBullet
 * rockets, timeDelay seconds apart, each in a random lane, and gives them the number and damage of
 * their fragments. The defaults take 6 * 0.3 = 1.8 of the skill's 3 seconds.
 */
namespace Vantorel.Weapons.Skills;

/// <summary>Rockets that rise from below the field in five lanes and burst into rings of seeking fragments.</summary>
public class Skill7AttackComponent : SkillAttackComponent
{
    private const int Lanes = 2;

    public float paddingBot = 1;
    public float timeDelay = 0.3f;
    public float timeMove = 0.3f;
    public float distaneMove = 3;
    public required SubSkill7AttackComponent subSkill7AttackComponent;
    public AttackData[] attackDatas = [];

    private AttackData attackData = new();

    public override void PreloadStartIngame() { }

    public override float ActiveSkill()
    {
        attackData = attackDatas[GetLevelSkill()];
        return Fire(TimeAttacking(), attackData.timeLife);
    }

    private IEnumerable<Wait> TimeAttacking()
    {
        var half = Camera.Main?.HalfSize ?? new Vector2(3.6f, 6.4f);
        // Half a unit is kept free at each side: a half width of 3.6 gives lanes 1.24 apart,
        // centred from -2.48 to 2.48.
        var lane = (half.X - 0.5f) * 2 / 5;
        for (var rocket = 0; rocket < attackData.numberBullet; rocket++)
        {
            // With a half height of 6.4 and a padding of 1, a rocket starts at y = -7.4 and is
            // sent to -4.4.
            var start = new Vector2(lane * Rng.Range(-Lanes, Lanes + 1), -(half.Y + paddingBot));
            var copy = subSkill7AttackComponent.Spawn(start, initialPoolSize: attackData.numberBullet);
            copy.Initialize(start + new Vector2(0, distaneMove), timeMove);
            copy.SetDamage(attackData.dmgFragment);
            copy.SetNumberBullet(attackData.numberFragment);
            yield return Wait.Seconds(timeDelay);
        }
    }

    public class AttackData
    {
        public float timeLife = 3;
        public int numberFragment = 8;
        public float dmgFragment;
        public int numberBullet = 6;
    }
}
