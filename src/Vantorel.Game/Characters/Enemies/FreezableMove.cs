namespace Vantorel.Characters.Enemies;

/// <summary>A mover whose tweens stand still while it is frozen.</summary>
public abstract class FreezableMove : EnemyMoveBase, IFrozen
{
    public FrozenEvent onFrozen = new();

    private Tween? frozenTween;

    public FrozenEvent OnFrozen => onFrozen;

    /// <summary>In a move that nothing will ever end, standing where it is.</summary>
    public virtual bool IsStranded => false;

    public bool IsFrozen
    {
        get;
        private set
        {
            if (field == value)
                return;
            field = value;
            onFrozen.Invoke(value);
        }
    }

    public void Frozen(float duration, Action? onComplete)
    {
        frozenTween?.Kill(complete: true);
        if (duration < 0)
        {
            Thaw(onComplete);
            return;
        }

        Tweens.Pause(Object);
        IsFrozen = true;
        frozenTween = Tweens.Delay(duration, () => Thaw(onComplete)).BoundTo(this);
    }

    /// <summary>Neither ice nor motion may follow a copy into its pool and its next life.</summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        frozenTween?.Kill(complete: true);
        Tweens.Kill(Object);
    }

    private void Thaw(Action? onComplete)
    {
        Tweens.Resume(Object);
        onComplete?.Invoke();
        IsFrozen = false;
    }
}
