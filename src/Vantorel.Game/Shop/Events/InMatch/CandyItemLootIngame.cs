using Vantorel.Characters.Players;
using Vantorel.Match;
using Vantorel.Match.Pickups;

namespace Vantorel.Shop.Events.InMatch;

/// <summary>Candy of the candy event: straight into the inventory, and into the match's tally.</summary>
public class CandyItemLootIngame : ItemLootIngame
{
    public override void Claim(PlayerBase player)
    {
        GameResource.PlayerInventory.Add(ItemStack);
        Game.Optional?.AddCandyItemCollected(ItemStack);
    }
}
