using Vantorel.Characters.Players;

namespace Vantorel.Match.Pickups;

/// <summary>Raises the ship's weapon by one level.</summary>
public sealed class PowerUpItemIngameController : DropItemIngameController
{
    public override void Claim(PlayerBase player) => player.PowerUp();
}
