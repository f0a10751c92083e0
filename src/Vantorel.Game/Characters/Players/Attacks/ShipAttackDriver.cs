/*
 * Chooses, switches and fires a craft's weapons. Subclasses supply Patterns, the sets the craft
 * can use, and CurrentPattern, the one in force; Form picks the normal or evolved set within it.
 * Enabling in a match initialises the weapons and subscribes to evolve, win, death and revival
 * events, which lead to UpdateAttackPattern. Countdown and Attack then work on the current set
 * alone. While Active is true, the simulated levels replace the player's.
 */
using Vantorel.Weapons.Ships;

namespace Vantorel.Characters.Players.Attacks;

/// <summary>
/// The root of a craft. It keeps the right set of weapons switched on and fires them at the player's power level, or
/// at the levels that the hangar's preview asks for.
/// </summary>
public abstract class ShipAttackDriver : CharacterAttackBase, IPlayerAnimator, IShipSimulate
{
    private int levelBulletSimulate;
    private int levelEvolveSimulate;

    /// <summary>After a win or a death the evolve cycle still announces changes, which must not arm the ship again.</summary>
    private bool isOutOfMatch;

    public bool Active { get; private set; }
    public PlayerAnimation? Animator => field ??= Object.Get<PlayerAnimation>();
    public PlayerBase? Player => Character as PlayerBase;

    /// <summary>
    /// In a preview, the level alone decides whether the craft is evolving; in play, the player's
    /// own flag does, so Form can be 0 while EvolveLevel is not.
    /// </summary>
    public int EvolveLevel => Active ? levelEvolveSimulate : Player?.EvolveLevel ?? 0;
    public bool IsEvolving => Active ? EvolveLevel > 0 : Player?.IsEvolving ?? false;
    public float SkinDamageBonus => Player?.CurrentSkinBonusDamage ?? 0;

    protected abstract IEnumerable<PlayerAttackPattern> Patterns { get; }

    /// <summary>Null while no weapon may be out.</summary>
    protected abstract PlayerAttackPattern? CurrentPattern { get; }

    /// <summary>The evolve level whose weapons are out; 0 in the normal form.</summary>
    protected int Form => IsEvolving ? EvolveLevel : 0;

    /// <summary>
    /// A weapon shared by several sets appears once, so it is not preloaded or initialised twice.
    /// </summary>
    private IEnumerable<PlayerAttackComponent> AllWeapons => Patterns.SelectMany(each => each.AllWeapons).Distinct();

    /// <summary>
    /// A preview is armed even outside a match and after a win or death.
    /// </summary>
    protected bool IsArmed => Active || (IsIngame && !isOutOfMatch);

    /// <summary>
    /// The preview's level comes first, then -1 without a player, then super power ahead of the
    /// ordinary power level.
    /// </summary>
    private int LevelBullet =>
        Active ? levelBulletSimulate
        : Player is not { } player ? -1
        : player.IsSuperPower() ? PlayerBase.SuperPowerLevel
        : player.CurrentLevelPower;

    public PlayerAttackComponent[] GetCurrentAttackComponents() => CurrentPattern?.SetOf(Form) ?? [];

    public override void PreloadStartIngame()
    {
        Preload.Pictures(Object);
        foreach (var weapon in AllWeapons)
            weapon.PreloadStartIngame();
    }

    /// <summary>
    /// A craft with no player or mover passes the first test, so only a halted battle stops it.
    /// </summary>
    public override bool CanAttack() => Player?.PlayerMover is not { IsMoveBlockAttack: true } && !Battle.IsHalted;

    /// <summary>
    /// Weapons outside the current set do not run down, and LockAttack holds all of them where they
    /// are.
    /// </summary>
    public override void Countdown()
    {
        if (LockAttack)
            return;

        foreach (var weapon in GetCurrentAttackComponents())
            weapon.Countdown();
    }

    public override void Attack()
    {
        if (!CanAttack())
            return;

        // Read anew on each attack, so a change of power needs no call to UpdateAttackPattern.
        var (level, skinBonus) = (LevelBullet, SkinDamageBonus);
        foreach (var weapon in GetCurrentAttackComponents())
        {
            weapon.CurrentLevel = level;
            weapon.SetSkinDamageBonus(skinBonus);
            weapon.Attack();
        }
    }

    public void OnSimulate(bool simulate)
    {
        // Set before the update, which reads it to choose the level and to decide whether the
        // craft is armed.
        Active = simulate;
        UpdateAttackPattern();
    }

    public void SetLevelEvolve(int level)
    {
        levelEvolveSimulate = level;
        UpdateAttackPattern();
    }

    /// <summary>
    /// Needs no update, since the bullet level does not affect which weapons are out.
    /// </summary>
    public void SetLevelBullet(int level) => levelBulletSimulate = level;

    /// <summary>
    /// Without an animator nothing plays, and onCompleted is not called.
    /// </summary>
    public void SetAnimation(string animation, bool loop, Action? onCompleted) =>
        Animator?.PlayAnimation(animation, loop, 1, onCompleted);

    public void SetAnimation(AnimationType animation, bool loop, Action? onCompleted)
    {
        // Types other than the two evolve ones play the idle clip for form 0.
        var clip = animation switch
        {
            AnimationType.EvolveStart => Animator?.startEvolveAnimName,
            AnimationType.EvolveEnd => Animator?.endEvolveAnimName,
            _ => Animator?.GetAnimationIdleName(0),
        };
        SetAnimation(clip ?? "", loop, onCompleted);
    }

    public float GetAnimationDuration(string animation) => Animator?.GetAnimationLength(animation) ?? 0;

    /// <summary>Switches on the weapons that should be out now, and all others off.</summary>
    protected virtual void UpdateAttackPattern()
    {
        // Unarmed, the current set is empty and all weapons go off.
        var current = IsArmed ? GetCurrentAttackComponents() : [];
        // Except spares a weapon that is in both the old and new sets from being switched off and
        // on again.
        foreach (var weapon in AllWeapons.Except(current))
            weapon.SetState(false);
        foreach (var weapon in current)
            weapon.SetState(true);

        // In a match the rig shows the real form even when the weapons are off; outside one it
        // follows the simulated level.
        Animator?.ShowForm(IsIngame ? Form : levelEvolveSimulate);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Outside a match there are no events to follow, and the preview's setters call for
        // updates themselves.
        if (!IsIngame)
            return;

        // Covers the weapons of all forms, so that a later evolve only has to switch them on.
        foreach (var weapon in AllWeapons)
        {
            weapon.Initalize();
            weapon.SetSkinDamageBonus(SkinDamageBonus);
        }

        UpdateAttackPattern();

        var bus = EventDispatcher.Instance;
        bus.AddListener<EventKey.EvolveActiveChanged>(UpdateAttackPattern);
        bus.AddListener<EventKey.EvolveStateChanged>(UpdateAttackPattern);
        bus.AddListener(EventKey.WIN_GAME, LeaveMatch);
        bus.AddListener(EventKey.OnPlayerDead, LeaveMatch);
        bus.AddListener(EventKey.OnPlayerRevived, RejoinMatch);
    }

    /// <summary>
    /// Must mirror the five subscriptions in OnEnabled; one left behind would still call a disabled
    /// craft.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        var bus = EventDispatcher.Instance;
        bus.RemoveListener<EventKey.EvolveActiveChanged>(UpdateAttackPattern);
        bus.RemoveListener<EventKey.EvolveStateChanged>(UpdateAttackPattern);
        bus.RemoveListener(EventKey.WIN_GAME, LeaveMatch);
        bus.RemoveListener(EventKey.OnPlayerDead, LeaveMatch);
        bus.RemoveListener(EventKey.OnPlayerRevived, RejoinMatch);
    }

    private void LeaveMatch()
    {
        // Set first, because the update reads it through IsArmed. Later evolve events then find
        // the craft unarmed until a revival clears the flag.
        isOutOfMatch = true;
        UpdateAttackPattern();
    }

    private void RejoinMatch()
    {
        isOutOfMatch = false;
        UpdateAttackPattern();
    }
}
