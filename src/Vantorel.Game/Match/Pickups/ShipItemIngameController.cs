using Vantorel.Characters.Players;

namespace Vantorel.Match.Pickups;

/// <summary>Turns the player's ship into the one that it shows.</summary>
public sealed class ShipItemIngameController : DropItemIngameController
{
    public required SpriteRenderer iconShip;

    /// <summary>The ship's index in the catalogue.</summary>
    public int idShip;

    public override void Claim(PlayerBase player) =>
        player.ChangeShipIndex(idShip, playEfx: true, skinIndex: -1, moveApear: false);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (GameResource.ShipData.GetShipByIndex(idShip)?.GetSkinToShow()?.icon is { } icon)
            iconShip.sprite = icon;
    }
}
