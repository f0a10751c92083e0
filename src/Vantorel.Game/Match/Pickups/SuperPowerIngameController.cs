using Vantorel.Characters.Players;

namespace Vantorel.Match.Pickups;

/// <summary>Gives the ship its strongest weapon for a while.</summary>
public sealed class SuperPowerIngameController : DropItemIngameController
{
    public override void Claim(PlayerBase player) => player.SetSuperPower(true);
}
