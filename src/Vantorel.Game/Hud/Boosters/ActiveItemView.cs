/*
 * Gives the booster buttons one press sequence: the subclass decides through IsHeld whether the
 * button appears, and OnClick fires the booster for the current player, if there is one, then
 * hides the button either way.
 */
using Vantorel.Characters.Players;
using Vantorel.Match;

namespace Vantorel.Hud.Boosters;

/// <summary>The button of a booster.</summary>
public abstract class ActiveItemView : Component
{
    public required ButtonBase btnClick;

    protected abstract bool IsHeld { get; }

    public void CheckCanShow() => btnClick.Object.Active = IsHeld;

    public void Hide() => btnClick.Object.Active = false;

    public void OnClick()
    {
        if (Game.Instance.Player is { } player)
            Fire(player);
        Hide();
    }

    protected abstract void Fire(PlayerBase player);

    protected override void OnEnabled() => btnClick.AddListener(OnClick, resetAll: true);
}
