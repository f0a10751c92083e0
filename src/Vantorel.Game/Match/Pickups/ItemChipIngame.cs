using Vantorel.Characters.Players;

namespace Vantorel.Match.Pickups;

/// <summary>A chip, which is the player's at once and is listed again among the results.</summary>
public sealed class ItemChipIngame : StackItemIngame
{
    public override void Claim(PlayerBase player)
    {
        base.Claim(player);
        Game.Instance.AddItemClaimed(ItemStack);
    }
}
