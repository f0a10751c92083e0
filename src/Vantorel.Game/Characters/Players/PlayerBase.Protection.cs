namespace Vantorel.Characters.Players;

/// <summary>What keeps a hit from costing a life: a spell of immortality after a hit or a revive, and the shield.</summary>
public partial class PlayerBase
{
    private float shieldCountdown;

    public bool IsImmortal { get; private set; }
    public float ImmortalCountdown { get; private set; }
    public bool IsUsingShield { get; private set; }

    private bool IsProtected => immortal || IsImmortal || IsUsingShield;

    public void SetImmortal(float duration) => (IsImmortal, ImmortalCountdown) = (true, duration);

    public void RemoveImmortal() => (IsImmortal, ImmortalCountdown) = (false, 0);

    /// <summary>A shield that would outlast this one is kept, so that a weapon's brief one never wastes a booster.</summary>
    public void TurnOnShield(float duration, bool showEffect)
    {
        shieldCountdown = IsUsingShield ? MathF.Max(shieldCountdown, duration) : duration;
        IsUsingShield = true;
        if (showEffect)
            effectManager?.ActiveShield(true);
    }

    public void TurnOffShield()
    {
        IsUsingShield = false;
        effectManager?.ActiveShield(false);
    }

    private void GiveGrace(float seconds)
    {
        SetImmortal(seconds);
        effectManager?.ActiveReviveEffect(seconds);
    }
}
