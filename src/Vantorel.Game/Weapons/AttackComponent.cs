using Vantorel.Popups.Developer;

namespace Vantorel.Weapons;

/// <summary>
/// A weapon of a ship or a drone, or a pattern of a boss. Its owner's controller counts it down and asks it to attack
/// every frame; an attack lasts until its routine calls <see cref="EndAttack"/>.
/// </summary>
public abstract class AttackComponent : Component, IIngamePreloadable
{
    protected bool isAttacking;
    protected bool isActive;
    protected float fireCountdown;

    private CharacterBase? character;
    private Action? onCompleteAttack;

    /// <summary>The nearest character at or above it. A weapon without one is a mistake in the content.</summary>
    public virtual CharacterBase Character
    {
        get => character.Exists() ? character : (character = Object.GetInParents<CharacterBase>() ?? character)!;
        set => character = value;
    }

    /// <summary>Seconds of rest after each attack.</summary>
    public virtual float FireRate => 0;

    public int CurrentLevel { get; set; }

    public bool IsActive => isActive;

    public bool IsAttacking => isAttacking;

    /// <summary>Arms it, also after an attack that was cut short. The first shot comes one rest later.</summary>
    public virtual void Initalize() => (fireCountdown, isActive, isAttacking) = (FireRate, true, false);

    public void Attack()
    {
        if (!CanAttack() || TestLevelGobal.isTestLevel)
            return;

        StartAttack();
        Attacking();
    }

    public virtual bool CanAttack()
    {
        if (fireCountdown > 0 || isAttacking)
            return false;
        return Character.SimulateEnabled || (isActive && !Character.IsDead() && !Battle.IsHalted);
    }

    public virtual void StartAttack() => isAttacking = true;

    /// <summary>Starts the firing, which must end with <see cref="EndAttack"/>.</summary>
    public abstract void Attacking();

    public virtual void EndAttack()
    {
        (fireCountdown, isAttacking) = (FireRate, false);
        onCompleteAttack?.Invoke();
    }

    public virtual void Countdown()
    {
        if (fireCountdown > 0)
            fireCountdown -= Time.Delta;
    }

    public virtual void OnWinGame() => isActive = false;

    public abstract void PreloadStartIngame();

    public void AddListenCompleteAttack(Action callback) => onCompleteAttack += callback;

    public void RemoveListenCompleteAttack(Action callback) => onCompleteAttack -= callback;

    protected override void OnStarted() => EventDispatcher.Instance.AddListener(EventKey.WIN_GAME, OnWinGame);

    protected override void OnDestroyed()
    {
        if (EventDispatcher.Initialized)
            EventDispatcher.Instance.RemoveListener(EventKey.WIN_GAME, OnWinGame);
    }
}
