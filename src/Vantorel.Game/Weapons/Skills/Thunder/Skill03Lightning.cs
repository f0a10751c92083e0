/*
 * Keeps an edge collider and a drawn bolt stretched between two points and damages targets that
 * enter the collider. Skill03Bullet calls Updating in each fixed step after updating both balls,
 * so the ends match their new places, and gives the bolt its share of the damage through
 * SetDamage.
 */
using Vantorel.Characters.Bullets;
using Vantorel.Weapons.Bolts;

namespace Vantorel.Weapons.Skills.Thunder;

/// <summary>The bolt between the two balls of the thunder carrier; it hurts whatever comes into it, every time.</summary>
public class Skill03Lightning : Component
{
    public TargetType[] targetTypes = [];
    public required EdgeCollider edgeCollider;
    public required LightningBoltLine lightningLine;
    public required SceneObject leftPoint;
    public required SceneObject rightPoint;
    public SceneObject? hitEffect;
    public float damage;
    public BulletHitEvent onHit = new();

    private Skill03Bullet? skill03Bullet;

    public void SetSkill03Bullet(Skill03Bullet carrier) => skill03Bullet = carrier;

    public void SetDamage(float value) => damage = value;

    /// <summary>Stretches the edge and the drawing from ball to ball.</summary>
    public void Updating()
    {
        var (left, right) = (
            edgeCollider.Object.ToLocal(leftPoint.Position),
            edgeCollider.Object.ToLocal(rightPoint.Position)
        );
        (edgeCollider.From, edgeCollider.To) = (left, right);
        // The ends are converted again because the drawing has its own local space, which may
        // differ from the collider's.
        lightningLine.Draw(
            lightningLine.Object.ToLocal(leftPoint.Position),
            lightningLine.Object.ToLocal(rightPoint.Position)
        );
    }

    protected override void OnTriggerEntered(Collider other)
    {
        // Without a carrier nothing is hurt, since the hit event needs one to name as its source.
        if (!targetTypes.Include(other) || other.Object.Get<ITakeHit>() is not { } victim || skill03Bullet is null)
            return;

        victim.TakeHit(damage);
        onHit.Invoke(new(victim, skill03Bullet, damage));
        if (hitEffect is not null && Battle.IsPlaying)
            hitEffect.Spawn(victim.Transform().Position);
    }
}
