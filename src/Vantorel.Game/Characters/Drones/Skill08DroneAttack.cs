/*
 * Runs a beam that swings to and fro around its starting direction. StartAttack loads the laser
 * and resets the swing, AttackUpdate must then be called each frame, and EndAttack puts the beam
 * out, as disabling does. The setters only store: new damage or size waits for the next
 * StartAttack, a new interval for the next burn. Explosion is a separate call.
 */
using Vantorel.Characters.Bullets;
using Vantorel.Weapons.Skills.Lasers;

namespace Vantorel.Characters.Drones;

/// <summary>Swings a piercing beam from side to side, and bursts at the end.</summary>
public class Skill08DroneAttack : CharacterAttackBase
{
    private const int MostVictims = 16;

    public required PierceLaser laser;
    public float fireRate = 0.25f;
    public float size = 0.4f;
    public float damage;
    public float explosionMulti = 200;
    public float radiusExplosion = 1.5f;
    public SceneObject? explosionParticle;
    public LayerMask explosionMask;
    public float angleRotate = 30;
    public float rotateSpeed = 60;
    public bool isSetToLeft;

    private readonly Collider[] struck = new Collider[MostVictims];
    private float fireRateCoutdown;
    private bool isToLeft;
    private float angleRotateCount;

    public override void PreloadStartIngame() { }

    public void SetDamage(float value) => damage = value;

    public void SetDeltaDamage(float interval) => fireRate = interval;

    public void SetSize(float value) => size = value;

    public void StartAttack()
    {
        laser.SetDamage(damage);
        laser.SetRadiusSize(size);
        laser.StartBeam();
        laser.Object.Active = true;
        Object.Rotation = 0;
        isToLeft = isSetToLeft;
        // The swing starts in the middle, so its first leg is half as long as the later ones: 30
        // degrees, then 60 each.
        angleRotateCount = angleRotate;
    }

    /// <summary>A burn every <see cref="fireRate"/> seconds, the first at once, while the beam swings.</summary>
    public void AttackUpdate()
    {
        var burns = fireRateCoutdown <= 0;
        if (burns)
            fireRateCoutdown = fireRate;
        else
            fireRateCoutdown -= Time.Delta;
        laser.Beaming(burns);

        var turn = rotateSpeed * Time.Delta;
        Object.Rotation += isToLeft ? -turn : turn;
        angleRotateCount -= turn;
        if (angleRotateCount < 0)
        {
            // The step that overruns the leg is taken back before turning round. With steps of 1
            // degree and a leg of 30, the 31st step brings the count to -1, is undone, and the
            // next leg starts from 30 degrees with a count of 60.
            Object.Rotation -= isToLeft ? -turn : turn;
            isToLeft = !isToLeft;
            angleRotateCount = 2 * angleRotate;
        }
    }

    public void EndAttack()
    {
        laser.EndBeam();
        laser.Object.Active = false;
    }

    /// <summary>Hurts everything close by the same, whatever the beam's damage.</summary>
    public void Explosion()
    {
        if (explosionParticle is not null)
            GraphicManager.Optional?.ExplosionAt(explosionParticle, Object.Position);
        // The array is reused, so only the first count slots belong to this burst; later ones may
        // hold colliders from an earlier one. Its 16 slots also cap how many can be struck.
        var count = Overlaps.Circle(Object.Position, radiusExplosion, explosionMask, struck);
        foreach (var collider in struck.AsSpan(0, count))
            collider.Object.Get<ITakeHit>()?.TakeHit(explosionMulti);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Also runs when no beam was started, so EndBeam has to bear being called at rest.
        EndAttack();
    }
}
