/*
 * Ties the shared button to the shield: its stored flag decides whether the button appears, and a
 * press activates shieldData for the player.
 */
using Vantorel.Characters.Players;
using Vantorel.Match.Boosters;

namespace Vantorel.Hud.Boosters;

/// <summary>Raises the shield.</summary>
public sealed class ShieldActiveView : ActiveItemView
{
    public required ShieldActiveItemData shieldData;

    protected override bool IsHeld => PrefData.IsUseShieldItem;

    protected override void Fire(PlayerBase player) => shieldData.Active(player);
}
