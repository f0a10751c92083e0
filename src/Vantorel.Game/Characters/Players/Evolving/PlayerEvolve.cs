/*
 * Runs a two-phase loop in which SetState announces the new form and plays its clip, RunPhase
 * counts the phase down once the clip is over, and EndPhase flips the form and starts again.
 * Events from the bus enter this loop: a hit or a revival restarts it at the cool-down, while
 * death and the end of the game stop it. Active decides whether the loop may run at all, and IsOn
 * tells which half it is in. One tween and one timer carry the waiting, so each new state first
 * cancels both.
 */
using Vantorel.Data.Bonuses;
using Vantorel.Match;

namespace Vantorel.Characters.Players.Evolving;

/// <summary>Takes an evolved ship round its cycle: a cool-down, a spell in its evolved form, and back. A hit restarts it.</summary>
public class PlayerEvolve : Component
{
    /// <summary>Whether a ship that is being tried evolves without being asked to.</summary>
    public bool isTryEvolve;
    public required Timer timer;
    public float cooldownTime;
    public float duration;

    private PlayerBase player = null!;
    private Tween? delayTween;

    /// <summary>The current ship can evolve.</summary>
    public bool Active { get; private set; }

    /// <summary>It is evolved now.</summary>
    public bool IsOn { get; private set; }

    public float Duration => duration;
    /// <summary>
    /// Read anew at the start of each cool-down, so a changed bonus counts from the next one: 20
    /// seconds with a bonus of 5 gives 15.
    /// </summary>
    public float CooldownTime => cooldownTime - BenefitSystem.GetRealValueBonus(BonusEnum.EvolveTime);
    public PlayerAnimation? Animator => player.Animator;

    /// <summary>The ship is changing form, and holds its fire.</summary>
    public bool IsTransition => Animator is { IsTransforming: true };

    public void SetActive(bool value)
    {
        Active = value;
        Logs.LogFormat("[EVOLVE] Active: {0}", value);
        EventDispatcher.Instance.Dispatch(new EventKey.EvolveActiveChanged(value));
        if (value)
            SetState(false);
        else
            Halt();
    }

    protected override void OnCreate() => player = Object.Require<PlayerBase>();

    protected override void OnStarted()
    {
        // Handles the ship already flown by a direct call, because the listeners below hear only
        // later changes.
        OnPlayerShipChanged(GameResource.ShipData.GetShipByIndex(player.CurrentShipIndex)?.id);

        var bus = EventDispatcher.Instance;
        bus.AddListener(EventKey.OnPlayerLifeTimeChanged, OnPlayerHit);
        bus.AddListener(EventKey.OnPlayerDead, Halt);
        bus.AddListener(EventKey.OnPlayerRevived, TurnNormal);
        bus.AddListener<EventKey.EvolveActiveSetter>(OnActiveSetter);
        bus.AddListener(EventKey.OnPlayerShipChanged, OnPlayerShipChanged);
        bus.AddListener(EventKey.END_GAME, OnEndGame);
    }

    protected override void OnDestroyed()
    {
        var bus = EventDispatcher.Instance;
        bus.RemoveListener(EventKey.OnPlayerLifeTimeChanged, OnPlayerHit);
        bus.RemoveListener(EventKey.OnPlayerDead, Halt);
        bus.RemoveListener(EventKey.OnPlayerRevived, TurnNormal);
        bus.RemoveListener<EventKey.EvolveActiveSetter>(OnActiveSetter);
        bus.RemoveListener(EventKey.OnPlayerShipChanged, OnPlayerShipChanged);
        bus.RemoveListener(EventKey.END_GAME, OnEndGame);
    }

    private void OnPlayerShipChanged(object? payload)
    {
        // A ship that was not found arrives as a null id and leaves the state as it was.
        if (payload is not int shipId)
            return;

        var isTry = Battle.Match?.CurrentModePlay == ModePlay.Try;
        // Ends the former ship's evolved state, and announces that, before the new ship's Active
        // goes out.
        Halt();
        SetActive(isTry ? isTryEvolve : GameResource.ShipData.GetShipById(shipId)?.CurrentLevelEvolve > 0);
    }

    private void OnActiveSetter(EventKey.EvolveActiveSetter request) => SetActive(request.Active);

    /// <summary>
    /// Also runs for the hit that kills; the cycle then stays stopped until OnPlayerRevived calls
    /// TurnNormal.
    /// </summary>
    private void OnPlayerHit()
    {
        Halt();
        if (!player.IsDead())
            TurnNormal();
    }

    private void OnEndGame()
    {
        // Cleared first, so that a later hit or revival is turned away by the guard in SetState.
        Active = false;
        Halt();
    }

    /// <summary>
    /// Leaves Active alone, which is what lets a revived ship take up its cycle again.
    /// </summary>
    private void Halt()
    {
        SetIsOn(false);
        delayTween?.Kill();
        timer.Stop();

        // Nothing else would end the clip, and the weapons hold their fire for as long as it shows.
        if (IsTransition)
            Animator?.PlayAnimationIdle(0);
    }

    private void SetIsOn(bool value)
    {
        IsOn = value;
        Logs.LogFormat("[EVOLVE] State: {0}", value);
        EventDispatcher.Instance.Dispatch(new EventKey.EvolveStateChanged(value));
    }

    private void TurnNormal() => SetState(false);

    private void SetState(bool evolved)
    {
        if (!Active)
            return;

        // The form counts as changed from the clip's first frame, while its countdown waits for
        // the clip's end.
        SetIsOn(evolved);
        delayTween?.Kill();
        timer.Stop();
        // A craft without an animator has no clip to wait for, so its phase starts at once.
        if (Animator is not { } animator)
        {
            RunPhase();
            return;
        }

        var clip = evolved ? animator.startEvolveAnimName : animator.endEvolveAnimName;
        animator.PlayAnimation(clip);
        delayTween = Tweens.Delay(animator.GetAnimationLength(clip), RunPhase).BoundTo(this);
    }

    private void RunPhase()
    {
        // The transforming clip would otherwise remain the current one, and IsTransition would
        // stay true into the phase.
        if (IsTransition)
            Animator?.PlayAnimationIdle(0);

        // Kept in a local so that each tick reports its time left against the same total, even if
        // the bonus changes meanwhile.
        var total = IsOn ? duration : CooldownTime;
        timer.Countdown(
            total,
            left => EventDispatcher.Instance.Dispatch(new EventKey.EvolveCountdownChanged(IsOn, left, total)),
            EndPhase
        );
    }

    private void EndPhase()
    {
        // SetState has flipped IsOn by the time it is read below, so the sound belongs to the
        // phase now starting: after a cool-down IsOn is true and the start sound plays.
        SetState(!IsOn);
        if (IsOn)
            SoundManager.Optional?.PlayStartEvolveEffect();
        else
            SoundManager.Optional?.PlayEndEvolveEffect();
    }
}
