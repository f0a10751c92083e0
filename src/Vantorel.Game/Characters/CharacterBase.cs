using Vantorel.Characters.Bullets;

namespace Vantorel.Characters;

public enum CharacterType
{
    None = 0,
    Player = 1,
    Enemy = 2,
    Boss = 3,
    Drone = 4,
    Miniboss = 5,
    Rock = 6,
}

/// <summary>Anything that fights. It does nothing by itself: its state machine makes it tick, attack, move and die.</summary>
public abstract class CharacterBase : Component, ITakeHit, IIngamePreloadable
{
    public SceneObject? explosion;

    /// <summary>Where it explodes, if not at its root.</summary>
    public Collider? hitBox;
    public SceneObject? target;
    public int numberExplosionPreload;
    public bool useLookTarget = true;

    protected CharacterAttackBase? attacker;
    protected CharacterMoveBase? mover;

    public event Action<float>? OnTakeHit;

    /// <summary>The tick of each frame, which its controllers run on.</summary>
    public event Action? OnCountdown;

    public event Action? OnDie;

    /// <summary>It is only on show, in the hangar.</summary>
    public virtual bool SimulateEnabled => false;

    public abstract CharacterType CharacterType { get; }

    public virtual CharacterAttackBase? Attacker =>
        attacker.Exists() ? attacker : attacker = Object.Get<CharacterAttackBase>();

    public virtual CharacterMoveBase? Mover => mover.Exists() ? mover : mover = Object.Get<CharacterMoveBase>();

    public virtual void PreloadStartIngame()
    {
        Attacker?.PreloadStartIngame();
        explosion.CreatePool(numberExplosionPreload);
    }

    public abstract bool IsDead();

    public virtual void Countdown() => OnCountdown?.Invoke();

    public virtual void Attack() => Attacker?.Attack();

    public virtual void Die() => Explode();

    /// <summary>A hit never kills at once: the state machine finds the character dead on its next turn.</summary>
    public virtual void TakeHit(float damage) => OnTakeHit?.Invoke(damage);

    public virtual void Destroy() { }

    public virtual SceneObject Transform() => Object;

    public virtual void LookTarget()
    {
        if (useLookTarget && target.Exists())
            Object.Up = target.Position - Object.Position;
    }

    public void AddOnDie(Action callback) => OnDie += callback;

    public void RemoveOnDie(Action callback) => OnDie -= callback;

    public void ActiveLookTarget(bool active) => useLookTarget = active;

    protected void Explode()
    {
        ShowExplosion();
        OnDie?.Invoke();
        SoundManager.Optional?.PlayExplosionEffect();
    }

    protected void ShowExplosion()
    {
        if (explosion is not null)
            GraphicManager.Optional?.ExplosionAt(explosion, (hitBox?.Object ?? Object).Position);
    }
}
