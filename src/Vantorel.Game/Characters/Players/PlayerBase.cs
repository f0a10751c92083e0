using Vantorel.Characters.Players.Attacks;
using Vantorel.Characters.Players.Effects;
using Vantorel.Characters.Players.Evolving;
using Vantorel.Core.StateMachines;
using Vantorel.Data.Modes;
using Vantorel.Match;
using Vantorel.Match.Drops;

namespace Vantorel.Characters.Players;

/// <summary>The value of <see cref="EventKey.PLAYER_LEVEL_CHANGED"/>.</summary>
public readonly record struct PlayerLevelInfor(int CurrentLevel, int MaxLevel);

/// <summary>The player's ship: its lives, its power level, what protects it, and the craft that it currently flies.</summary>
public partial class PlayerBase : CharacterBase, IShield
{
    /// <summary>The weapon level of the super power, one above the last that power-ups reach.</summary>
    public const int SuperPowerLevel = 14;

    /// <summary>The ship whose hull takes one hit before a life is lost.</summary>
    public const int ArmouredShipIndex = 9;
    public const int ArmouredHullLives = 2;

    private const float GraceSeconds = 3;

    /// <summary>Lets the HUD start listening before the first power level is announced.</summary>
    private const float PowerSetUpDelay = 0.05f;

    /// <summary>The developer console's switch.</summary>
    public static bool immortal;

    public required State reviveState;
    public PlayerEffectManager? effectManager;
    public Collider[] boxes = [];
    public required PlayerSkillBase playerSkill;
    public float superPowerDuration = 10;
    public Signal onRevive = new();

    /// <summary>Raised with the seconds left, when the super power starts and when the ship changes during it.</summary>
    public Signal<float> onSuperPower = new();
    public Signal onStopSuperPower = new();

    private readonly ShipPlayTime playTime = new();
    private CharacterAttackBase? mounted;
    private Ship? upgradeShipData;
    private Tween? deadTween;

    static PlayerBase() => World.Stopped += () => immortal = false;

    public override CharacterType CharacterType => CharacterType.Player;
    public override bool SimulateEnabled => mounted is IShipSimulate { Active: true };

    public override CharacterAttackBase? Attacker =>
        mounted ??= Mount(GameResource.ShipData.GetShipByIndex(CurrentShipIndex)?.CurrentTemplate);

    public PlayerMoveBase? PlayerMover => Mover as PlayerMoveBase;
    public PlayerEvolve? Evolve => field ??= Object.Get<PlayerEvolve>();
    public PlayerSkillBase GetPlayerSkillBase => playerSkill;

    /// <summary>That of the craft now flown.</summary>
    public PlayerAnimation? Animator => (mounted as IPlayerAnimator)?.Animator;

    public bool Alive { get; private set; }
    public int LifeTime { get; private set; } = 1;

    /// <summary>The hull's own lives. All but the last are spent before one of the player's.</summary>
    public int ShipLifeTime { get; private set; } = 1;
    public int CurrentShipIndex { get; private set; }

    /// <summary>The entry flight, and any hint or choice that follows it, is over.</summary>
    public bool IsMoveAppearFinish => PlayerMover?.IsPlayerAppearFinished ?? false;

    public bool IsEvolving => Evolve is { Active: true, IsOn: true };

    public int EvolveLevel =>
        (Mode == ModePlay.Try ? upgradeShipData?.MaxLevelEvolve : upgradeShipData?.CurrentLevelEvolve) ?? 0;

    public float CurrentSkinBonusDamage => upgradeShipData?.GetCurrentSkinBonusDamage() ?? 0;

    private static ModePlay? Mode => Battle.Match?.CurrentModePlay;

    public override bool IsDead() => LifeTime <= 0;

    public Stat? GetStat(int statType) => GameResource.ShipData.GetShipByIndex(CurrentShipIndex)?.GetStat(statType);

    /// <summary>The weapons of owned ships are pooled on the way into the match; those of a borrowed one here.</summary>
    public override void PreloadStartIngame()
    {
        explosion.CreatePool(1);
        if (GameResource.ShipData.GetShipByIndex(PrefData.CurrentShipIndex) is { IsUnlocked: false } borrowed)
            borrowed.CurrentTemplate?.Get<CharacterAttackBase>()?.PreloadStartIngame();
    }

    public override void Countdown()
    {
        base.Countdown();
        if (isSuperPower && (superPowerCountdown -= Time.Delta) <= 0)
            SetSuperPower(false);
        if (IsImmortal && (ImmortalCountdown -= Time.Delta) <= 0)
            IsImmortal = false;
        if (IsUsingShield && (shieldCountdown -= Time.Delta) <= 0)
            TurnOffShield();
    }

    /// <summary>Every hit costs the same, whatever its damage.</summary>
    public override void TakeHit(float damage)
    {
        if (IsProtected || IsDead())
            return;

        if (PrefData.IsUseExtraLifeItem)
        {
            SpendExtraLife();
            return;
        }

        base.TakeHit(damage);
        EventDispatcher.Instance.Dispatch(new EventKey.ShakeCamera(CameraShakeType.Normal));
        if (ShipLifeTime > 1)
            SetShipLifeTime(ShipLifeTime - 1);
        else
            SetLifeTime(LifeTime - 1);
        Logs.Log("[Player] Take hit");

        if (!IsDead())
            SurviveHit();
        EventDispatcher.Instance.Dispatch(EventKey.OnPlayerLifeTimeChanged, LifeTime);

        if (IsDead() && (SeasonGameData.Instance.isInTutorial || Mode == ModePlay.Try))
            Revive(GraceSeconds);
    }

    public override void Die()
    {
        if (!Alive)
            return;

        Logs.Log("[Player] Dead");
        Alive = false;
        if (Animator is { } wreck)
        {
            wreck.PlayAnimationDead();
            var length = wreck.GetAnimationLength(wreck.deadAnimName);
            deadTween = Tweens.Delay(length, () => wreck.Object.Active = false).BoundTo(wreck);
        }

        SetBoxState(false);
        mounted?.SetEffectState(false);
        onStopSuperPower.Invoke();
        Explode();
        CalculatorTimeUseShips();
        Battle.Match?.Lose();
        EventDispatcher.Instance.Dispatch(EventKey.OnPlayerDead);
    }

    public void Revive(float immortalDuration)
    {
        Alive = true;
        Logs.Log("[Player] Take revive");
        deadTween?.Kill();
        ShowCraft();
        Animator?.PlayAnimationIdle(0);
        SetLifeTime(1);
        GiveGrace(immortalDuration);
        TurnOnShield(immortalDuration, showEffect: true);
        Object.Get<StateController>()?.currentState = reviveState;
        onRevive.Invoke();
        EventDispatcher.Instance.Dispatch(EventKey.OnPlayerRevived, LifeTime);
    }

    /// <summary>Flies another craft. A skin index of -1 means the skin that the ship wears.</summary>
    public void ChangeShipIndex(int index, bool playEfx, int skinIndex = -1, bool moveApear = false)
    {
        SetShipLifeTime(index == ArmouredShipIndex ? ArmouredHullLives : 1);
        if (playEfx)
            PlayAddItemEffect();
        CalculatorTimeUseShips();
        PrefData.CurrentShipIndex = CurrentShipIndex = index;

        // Destroying waits for the frame's end, and the old weapons must not hear what follows.
        mounted?.Object.Active = false;
        mounted?.Object.Destroy();
        var ship = upgradeShipData = GameResource.ShipData.GetShipByIndex(index);
        mounted = Mount(skinIndex == -1 ? ship?.CurrentTemplate : ship?.GetSkinByIndex(skinIndex)?.Template);
        ShowCraft();

        if (Mode == ModePlay.BossBattle)
            currentLevelPower = CurrentBulletUpgradeLevel - 1;
        if (isSuperPower)
            onSuperPower.Invoke(superPowerCountdown);
        EventDispatcher.Instance.Dispatch(EventKey.OnPlayerShipChanged, ship?.id);
        if (moveApear)
            MoveAppear(null);
    }

    public void PlayAddItemEffect()
    {
        effectManager?.ActivePickupEffect();
        SoundManager.Optional?.PlayAddItemEffect();
    }

    /// <summary>Books the time flown since the last booking to the current ship.</summary>
    public void CalculatorTimeUseShips() => playTime.Book(CurrentShipIndex);

    /// <inheritdoc cref="ShipPlayTime.Longest"/>
    public int GetLongestUseShipIndex(out float seconds) => playTime.Longest(out seconds);

    /// <summary>Flies in again. Unlike the first entry, this one lets the weapons fire and gives way to a press.</summary>
    public void MoveAppear(Action? onCompleted)
    {
        PlayerMover?.ForceMoveAppear();
        PlayerMover?.MoveAppear(onCompleted);
    }

    public void MoveWin() => PlayerMover?.MoveWin();

    public void SetBoxState(bool enabled)
    {
        foreach (var box in boxes)
            box.Object.Active = enabled;
    }

    public void SetLifeTime(int lives)
    {
        LifeTime = lives;
        Logs.LogFormat("[Player] Life {0}", lives);
    }

    public void SetShipLifeTime(int lives)
    {
        ShipLifeTime = lives;
        Logs.LogFormat("[Player] Ship Life {0}", lives);
    }

    protected override void OnStarted()
    {
        Alive = true;
        SetLifeTime(1);
        playTime.Start();

        // The ship is named first, or the one that a side mode replaces would be booked as flown.
        (CurrentShipIndex, var skinIndex) = PlayerStart.Craft(PrefData.ModePlay);
        ChangeShipIndex(CurrentShipIndex, playEfx: false, skinIndex);
        if (PrefData.ModePlay == ModePlay.Drone)
            DropItemManager.Optional?.DropDroneWithTimePass(Object.Position, timePass: 2);
        this.StartRoutineDelay(PowerSetUpDelay, SetUpForMode);
    }

    private void SetUpForMode()
    {
        if (Mode is ModePlay.Endless or ModePlay.PVP)
            SetLifeTime(PlayerStart.LongRunLives);
        CurrentLevelPower = PlayerStart.PowerLevel(Mode, CurrentBulletUpgradeLevel);
    }

    private CharacterAttackBase? Mount(SceneObject? template)
    {
        var craft = template?.CopyInactive(Object).Require<CharacterAttackBase>();
        craft?.Character = this;
        craft?.Object.Active = true;
        return craft;
    }

    private void ShowCraft()
    {
        mounted?.Object.Active = true;
        mounted?.SetEffectState(true);
        SetBoxState(true);
    }

    private void SpendExtraLife()
    {
        PrefData.IsUseExtraLifeItem = false;
        EventDispatcher.Instance.Dispatch(EventKey.OnPlayerExtraLifeItemChanged);
        GiveGrace(GraceSeconds);
        Logs.Log("[Player] Use extra life item");
    }

    private void SurviveHit()
    {
        if (Mode is ModePlay.Endless or ModePlay.PVP)
            CurrentLevelPower = currentLevelPower / 2;
        SoundManager.Optional?.PlayExplosionEffect();
        ShowExplosion();
        GiveGrace(GraceSeconds);
        TurnOnShield(GraceSeconds, showEffect: true);
    }
}
