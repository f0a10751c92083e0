/*
 * Ties a character's weapons to that character. While enabled, it runs Countdown on the
 * character's tick event, so weapons re-arm only as fast as the character ticks; Attack comes
 * separately, through the character's own Attack. Subclasses supply both.
 */
namespace Vantorel.Characters;

/// <summary>Decides when a character's weapons fire.</summary>
public abstract class CharacterAttackBase : Component, IIngamePreloadable
{
    private const int HomeScene = 1;
    private const int GamePlayScene = 2;

    public SceneObject[] effects = [];

    private CharacterBase? character;

    public static bool IsIngame => Scenes.ActiveIndex == GamePlayScene;

    public static bool IsHome => Scenes.ActiveIndex == HomeScene;

    public CharacterBase? Character
    {
        // A cached character that no longer exists is looked up again among the parents.
        get => character.Exists() ? character : character = Object.GetInParents<CharacterBase>();
        set => character = value;
    }

    /// <summary>The countdown stands still, so no weapon re-arms.</summary>
    public bool LockAttack { get; set; }

    public virtual void Countdown() { }

    /// <summary>
    /// Only a mover that is frozen holds fire: with no character, no mover or one that can't
    /// freeze, the pattern still passes and Battle.IsPlaying decides.
    /// </summary>
    public virtual bool CanAttack() => Character?.Mover is not IFrozen { IsFrozen: true } && Battle.IsPlaying;

    public virtual void Attack() { }

    public virtual void FindTarget() { }

    public abstract void PreloadStartIngame();

    public void SetLookAttack(bool enable) => LockAttack = enable;

    public void SetEffectState(bool enabled)
    {
        foreach (var effect in effects)
            effect.Active = enabled;
    }

    protected override void OnEnabled() => Character?.OnCountdown += Countdown;

    protected override void OnDisabled() => Character?.OnCountdown -= Countdown;
}
