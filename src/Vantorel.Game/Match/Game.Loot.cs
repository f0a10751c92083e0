namespace Vantorel.Match;

/// <summary>What the run has picked up: items claimed in the match and the live events' own items.</summary>
public partial class Game
{
    private readonly RunLoot loot = new();

    public List<ItemStack> ClaimedIngameItems => loot.Claimed;
    public ItemStack? GetDozezedOreziItemCollected => loot.DozezedOrezi;
    public ItemStack? GetCandyItemCollected => loot.Candy;

    public void AddItemClaimed(ItemStack item) => loot.Claim(item);

    public void AddDozezedOreziItemCollected(ItemStack item) => loot.CollectDozezedOrezi(item);

    public void AddCandyItemCollected(ItemStack item) => loot.CollectCandy(item);
}
