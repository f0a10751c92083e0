using Vantorel.Data;
using Vantorel.Data.Items;
using Vantorel.Missions.LiveEvents;
using Vantorel.RedDot;
using Vantorel.RedDot.Conditions;
using Vantorel.RedDot.Nodes;
using Vantorel.Tests.Missions.LiveEvents;

namespace Vantorel.Tests.RedDot;

public class EventNodeTests : LiveEventTest
{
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
    public void The_deep_space_dot_tells_of_its_advert_and_of_each_threshold_still_to_claim_while_it_runs()
    {
        var space = Event<DozezedOreziEvent>();
        var reward = new HasDozezedOreziReward();
        Inventory.Initialize(new ItemStack(space.EventItem, 160));
        Assert.Equal("", Built(new DozezedOreziNode())); // no entry on screen, so nothing to light the tab with

        Answer(State(Space, 1, "01/03/2027", "15/03/2027"));
        AskServer();
        Inventory.Initialize(new ItemStack(space.EventItem, 160));
        Assert.Equal(("111000000", true), (Built(new DozezedOreziNode()), reward.CheckCondition(null)));

        space.WatchAdsComplete();
        space.GetRewards()[0].SetCollected(true);
        space.GetRewards()[1].SetCollected(true);
        Assert.Equal(("0000000", false), (Built(new DozezedOreziNode()), reward.CheckCondition(null)));
    }

    [Theory]
    [InlineData(Conquer, "01/03/2027", "15/03/2027", true)]
    [InlineData(Conquer, "05/03/2027", "15/03/2027", false)] // yet to begin
    [InlineData(Candy, "01/03/2027", "15/03/2027", true)]
    [InlineData(Cumulative, "01/03/2027", "15/03/2027", true)]
    [InlineData(Limited, "01/03/2027", "15/03/2027", true)]
    public void An_event_entry_tells_of_its_event_only_while_it_runs(int id, string start, string finish, bool runs)
    {
        Answer(State(id, 1, start, finish));
        AskServer();
        UNode node = id switch
        {
            Conquer => new OrvexConquerNode(),
            Candy => new ZoverUzedNode(),
            Cumulative => new CumulativePaymentNode(),
            _ => new LimitedCumulativePaymentNode(),
        };
        node.Build();
        Assert.Equal(runs, node.BuildVersion.Length > 0);
    }

    [Fact]
    public void An_exchange_with_nothing_left_is_never_ready()
    {
        Inventory.Initialize(new ItemStack(ItemIds.Coin, 100));
        Assert.False(EventDigits.CanExchange(new ExchangeEvent.ExchangeItem()));
    }

    private static string Built(UNode node)
    {
        node.Build();
        return node.BuildVersion;
    }
}
