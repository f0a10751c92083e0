using Vantorel.Characters.Players;

namespace Vantorel.Match.Pickups;

/// <summary>Gems that go straight into the inventory.</summary>
public sealed class DiamondItemIngameController : JumpItemIngameController
{
    public required ItemStack gemItem;

    public override void Claim(PlayerBase player) => GameResource.PlayerInventory.Add(gemItem);
}
