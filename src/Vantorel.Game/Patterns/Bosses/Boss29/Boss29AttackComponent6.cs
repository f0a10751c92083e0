using Vantorel.Characters.Bosses;

namespace Vantorel.Patterns.Bosses.Boss29;

/// <summary>The shield goes up for a while, and the guns take only a share of the damage while it holds.</summary>
public class Boss29AttackComponent6 : EnemyAttackComponent
{
    public required SceneObject shield;
    public List<HitBoxEnemy> gunHitboxes = [];

    /// <summary>What the guns take of each hit while the shield holds: 0 makes them immune.</summary>
    public float numberGetDamage;
    public float duration;

    private readonly List<float> oldNumberGetDamages = [];

    protected override IEnumerable<Wait> WindUp() => [];

    protected override IEnumerable<Wait> Volleys()
    {
        shield.Active = true;
        oldNumberGetDamages.Clear();
        foreach (var box in gunHitboxes)
        {
            oldNumberGetDamages.Add(box.mutilHit);
            box.mutilHit = numberGetDamage;
        }

        yield return Wait.Seconds(duration);
        shield.Active = false;
        for (var index = 0; index < gunHitboxes.Count; index++)
            gunHitboxes[index].mutilHit = oldNumberGetDamages[index];
    }
}
