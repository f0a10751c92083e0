using Vantorel.Data.Bonuses;

namespace Vantorel.Characters.Bullets;

public readonly record struct HitParamater(ITakeHit Victim, BulletBase Bullet, float Damage);

public sealed class BulletHitEvent : Signal<HitParamater>;

public sealed class BulletDestroyEvent : Signal<BulletBase>;

/// <summary>A pooled projectile of either side: what it may hit, what a hit does, and how it leaves play.</summary>
public class BulletBase : Component, IIngamePreloadable
{
    public TargetType[] targetTypes = [];
    public SpriteRenderer? bulletRender;

    /// <summary>Left where a hit ends it.</summary>
    public SceneObject? explosion;

    /// <summary>Left where it ends by itself, in <see cref="selfDestroyColor"/>.</summary>
    public ParticleEmitter? selfExplosion;

    /// <summary>Shown on the victim.</summary>
    public SceneObject? hitEfx;
    public bool piercing;
    public Color selfDestroyColor = Color.White;
    public BulletHitEvent onHit = new();
    public BulletDestroyEvent onDestroy = new();
    public int numberExplosionPreload;
    public int numberSelfExplosionPreload;
    public int numberHitEffectPreload;
    public float damage;

    public bool IsHitted { get; private set; }

    /// <summary>What the player's slow-bullet bonus leaves of an enemy bullet's speed.</summary>
    protected static float SlowFactor => 1 - BenefitSystem.GetSlowBulletBonus() / 100f;

    /// <summary>The same for kinds that both sides fire.</summary>
    protected float SlowFactorIfHostile => targetTypes.Contains(TargetType.Player) ? SlowFactor : 1;

    public virtual void PreloadStartIngame()
    {
        explosion.CreatePool(numberExplosionPreload);
        selfExplosion.CreatePool(numberSelfExplosionPreload);
        hitEfx.CreatePool(numberHitEffectPreload);
    }

    public virtual void SetDamage(float damage) => this.damage = damage;

    public virtual void SetScale(float scale) => Object.LocalScale = new(scale);

    public void SetSprite(Sprite? sprite) => bulletRender?.sprite = sprite;

    public virtual void DestroyWithEffect()
    {
        if (explosion is not null && Battle.IsPlaying)
            explosion.Spawn(Object.Position, initialPoolSize: numberExplosionPreload);
        Destroy(true);
    }

    public virtual void Destroy(bool sendEvent = true)
    {
        if (sendEvent)
            onDestroy.Invoke(this);
        this.Recycle();
    }

    /// <summary>An end that is no hit: a timer, a burst, the clearing of the field.</summary>
    public virtual void SelfDestroy(bool sendEvent = true)
    {
        if (selfExplosion is not null && Battle.IsPlaying)
        {
            var puff = selfExplosion.Spawn(Object.Position, initialPoolSize: numberSelfExplosionPreload);
            puff.tint = selfDestroyColor;
            puff.Play();
        }

        Destroy(sendEvent);
    }

    protected override void OnEnabled() => SetSpent(false);

    protected override void OnTriggerEntered(Collider other)
    {
        if (IsHitted || Battle.IsHalted)
            return;

        if (targetTypes.Include(other))
            Hit(other);
        else
            MeetBorder(other);
    }

    protected void MeetBorder(Collider other)
    {
        if (other.Tag == Tags.Destroy)
            OnCollisionDestroy();
        else if (other.Tag == Tags.Finish)
            OnCollisionFinish();
    }

    protected virtual void OnCollisionFinish() => Destroy(true);

    protected virtual void OnCollisionDestroy() => Destroy(true);

    protected void Damage(ITakeHit victim)
    {
        victim.TakeHit(damage);
        onHit.Invoke(new(victim, this, damage));
    }

    /// <summary>Turns the bullet along a direction, and gives that at length 1.</summary>
    protected Vector2 Face(Vector2 direction) => Object.Up = direction.Normalized();

    private void Hit(Collider other)
    {
        if (!piercing)
            SetSpent(true);

        if (other.Object.Get<ITakeHit>() is { } victim)
        {
            Damage(victim);
            if (hitEfx is not null && Battle.IsPlaying)
                hitEfx.Spawn(victim.Transform().Position, initialPoolSize: numberHitEffectPreload);
        }

        if (!piercing)
            DestroyWithEffect();
    }

    private void SetSpent(bool spent)
    {
        IsHitted = spent;
        Object.Get<Collider>()?.Enabled = !spent;
    }
}
