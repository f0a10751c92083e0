/*
 * Runs a mover's Countdown on its character's tick while enabled, and leaves the moving itself to
 * subclasses.
 */
namespace Vantorel.Characters;

/// <summary>Moves a character when its state machine asks.</summary>
public abstract class CharacterMoveBase : Component
{
    /// <summary>
    /// Kept once found; a null result is not kept, so the next read looks again.
    /// </summary>
    public CharacterBase? Character => field ??= Object.Get<CharacterBase>();

    public virtual void Countdown() { }

    public abstract void Move();

    public abstract bool CanMove();

    public abstract bool HasMoveCompleted();

    public abstract bool IsMoving();

    public virtual void PauseMove() { }

    public virtual void ResumeMove() { }

    protected override void OnEnabled() => Character?.OnCountdown += Countdown;

    protected override void OnDisabled() => Character?.OnCountdown -= Countdown;
}
