/*
 * Checks when EventDigits.CanExchange reports an exchange as ready. Each case stocks the inventory
 * with coins and offers one item for 100. Enough coins suffice for a plain item, while a skin also
 * needs its ship owned and the skin still locked.
 */
using Vantorel.Data;
using Vantorel.Data.Items;
using Vantorel.Missions.LiveEvents;
using Vantorel.RedDot.Nodes;
using Vantorel.Tests.Data;

namespace Vantorel.Tests.RedDot;

public class EventNodeTests : DataTest
{
    /// <summary>
    /// For a ship's id the amount is the skin's number counted from 1, so (501, 2) means skins[1].
    /// For gems it is a plain quantity.
    /// </summary>
    [Theory]
    [InlineData(501, 2, 100, false, true)]
    [InlineData(501, 2, 99, false, false)]
    [InlineData(501, 2, 100, true, false)] // the skin it gives is owned already
    [InlineData(504, 2, 100, false, false)] // a skin of a ship not owned
    [InlineData(ItemIds.Gem, 2, 100, false, true)]
    public void An_exchange_is_ready_when_paid_for_and_its_skin_is_still_to_have(
        int rewardId,
        int amount,
        int coins,
        bool skinOwned,
        bool ready
    )
    {
        Inventory.Initialize(new ItemStack(ItemIds.Coin, coins));
        if (skinOwned)
            GameResource.ShipData.GetShipById(rewardId)!.skins[amount - 1].Unlock();
        var exchange = new ExchangeEvent.ExchangeItem
        {
            queue = [new() { itemStacks = [new(rewardId, amount)], cost = new(ItemIds.Coin, 100) }],
        };

        Assert.Equal(ready, EventDigits.CanExchange(exchange));
    }

    [Fact]
    public void An_exchange_with_nothing_left_is_never_ready()
    {
        Inventory.Initialize(new ItemStack(ItemIds.Coin, 100));
        // The coins are there, so only the lack of an offer can make this false.
        Assert.False(EventDigits.CanExchange(new ExchangeEvent.ExchangeItem()));
    }
}
