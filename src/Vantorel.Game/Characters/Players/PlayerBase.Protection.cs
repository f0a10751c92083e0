using Vantorel.Popups.Developer;

namespace Vantorel.Characters.Players;

/// <summary>What keeps a hit from costing a life: a spell of immortality after a hit or a revive, and the shield.</summary>
public partial class PlayerBase
{
    private float shieldCountdown;

    public bool IsImmortal { get; private set; }
    public float ImmortalCountdown { get; private set; }
    public bool IsUsingShield { get; private set; }

    /// <summary>The console's switch holds only on a console unlocked by its code.</summary>
    private bool IsProtected => (immortal && CommandTrigger.Active) || IsImmortal || IsUsingShield;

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
