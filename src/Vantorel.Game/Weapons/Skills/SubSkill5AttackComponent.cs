/*
 * Moves an object along its own up direction until its time is spent, then recycles it; enemies
 * that enter its trigger meanwhile are frozen, where they can be, and damaged.
 */
namespace Vantorel.Weapons.Skills;

/// <summary>The frost wave: it rises for its life and touches each enemy once as it passes.</summary>
public class SubSkill5AttackComponent : Component
{
    public float countTime;
    public float timeLive = 5;
    public float speedMove = 1;
    public float timeFreeze = 1;
    public SceneObject? frezenEfxTemplate;
    public float damage;

    public void Initialize(float live, float speed, float freeze, SceneObject? frozenEffect) =>
        (countTime, timeLive, speedMove, timeFreeze, frezenEfxTemplate) = (0, live, speed, freeze, frozenEffect);

    public void SetDamage(float value) => damage = value;

    protected override void Update()
    {
        countTime += Time.Delta;
        Object.Position += Object.Up * speedMove * Time.Delta;
        if (countTime >= timeLive)
            Object.Recycle();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (Battle.IsHalted || other.Tag != Tags.Enemy)
            return;

        if (other.Object.Get<IFrozen>() is { } frozen)
        {
            var frost = frezenEfxTemplate?.Spawn(other.Object);
            // The callback holds this enemy's own effect, so each frozen enemy gives back its own
            // copy.
            frozen.Frozen(timeFreeze, () => frost.Recycle());
        }

        // Stands outside the freeze, so an enemy without IFrozen is still hurt.
        other.Object.Get<ITakeHit>()?.TakeHit(damage);
    }
}
