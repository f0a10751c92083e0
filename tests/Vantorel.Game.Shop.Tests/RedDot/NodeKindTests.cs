using Vantorel.Data;
using Vantorel.Data.Items;
using Vantorel.Data.Ships;
using Vantorel.Missions;
using Vantorel.Missions.Books;
using Vantorel.Persistence;
using Vantorel.RedDot;
using Vantorel.RedDot.Nodes;
using Vantorel.Tests.Data;

namespace Vantorel.Tests.RedDot;

public class NodeKindTests : DataTest
{
    [Theory]
    [InlineData(1, 1000, 10, "10101010")] // evolving needs every stat at its top
    [InlineData(3, 1000, 10, "01010101")]
    [InlineData(3, 1000, 9, "00000000")]
    [InlineData(1, 99, 10, "00000000")]
    [InlineData(0, 100, 10, "11")] // a locked ship tells of its two prices
    [InlineData(0, 100, 9, "10")]
    public void A_ship_tells_of_each_stat_and_its_evolution_or_of_its_prices(
        int statLevel,
        int coins,
        int gems,
        string digits
    )
    {
        Inventory.Initialize(new(ItemIds.Coin, coins), new(ItemIds.Gem, gems));
        var ship = Craft(statLevel);
        Assert.Equal(digits, Built(new ShipNode { data = ship }));
    }

    [Fact]
    public void A_stat_is_closed_until_the_campaign_reaches_its_level()
    {
        Inventory.Initialize(new ItemStack(ItemIds.Coin, 1000));
        var ship = Craft(1);
        ship.stats[0].levels[0].levelRequire = 5;
        ReachLevel(5);
        Assert.Equal("00101010", Built(new ShipNode { data = ship }));
        ReachLevel(6);
        Assert.Equal("10101010", Built(new ShipNode { data = ship }));
    }

    [Fact]
    public void A_pack_on_sale_lights_once_and_no_sale_never_does()
    {
        var node = new FixedSaleNode();
        var steps = new (string Pack, bool IsNew)[] { ("0", false), ("1234", true), ("1234", false), ("0", false) };
        foreach (var (pack, isNew) in steps.Take(2))
            Assert.Equal(isNew, BuiltIsNew(node, pack));

        node.Update();
        foreach (var (pack, isNew) in steps.Skip(2))
            Assert.Equal(isNew, BuiltIsNew(node, pack));
        Assert.Equal("0", node.Version);
        Assert.True(BuiltIsNew(node, "77"));
    }

    [Fact]
    public void The_subscription_dot_lights_once_a_day()
    {
        var node = new SubscriptionNode();
        node.Build();
        Assert.True(node.NewVersionAvailable);

        node.Update();
        node.Build();
        Assert.False(node.NewVersionAvailable);
        Assert.Equal(Clock.Today, PrefSaver.instance.SubscriptionNewDay);

        Calendar.Advance(TimeSpan.FromDays(1));
        node.Build();
        Assert.True(node.NewVersionAvailable);
    }

    [Fact]
    public void Free_spins_and_gifts_are_ready_on_a_fresh_profile_until_taken()
    {
        Assert.Equal(("11", "01"), (Built(new LuckySpinNode()), Built(new ShopNode())));

        PrefSaver.instance.FreeSpinDateTimeReady = Clock.Now.AddHours(1);
        PrefSaver.instance.FreeGemAdsTime = 2;
        Assert.Equal(("01", "11"), (Built(new LuckySpinNode()), Built(new ShopNode())));
    }

    [Fact]
    public void The_daily_dot_tells_of_its_milestones_first_then_of_each_mission_not_yet_claimed()
    {
        var daily = new DailyMissionData
        {
            missions = [.. Enumerable.Range(1, 3).Select(id => new IntegerMission { id = id, totalProgress = 1 })],
            dailyMissionNumber = 3,
            rewards = [new(ItemIds.Coin, 100) { progressRequire = 1 }, new(ItemIds.Gem, 5) { progressRequire = 3 }],
        };
        daily.LoadFromJson("");
        var node = new DailyMissionNode { data = daily };
        Assert.Equal("00000", Built(node));

        var today = daily.GetCurrentMissions(false, false).ToList();
        today.ForEach(mission => mission.Complete());
        Assert.Equal("11111", Built(node));

        today[0].Finished = true; // a claimed mission still counts towards the milestones
        daily.rewards[0].Collected = true;
        Assert.Equal("01011", Built(node));
    }

    [Fact]
    public void A_skin_node_without_children_never_lights()
    {
        var node = new SkinNode { data = GameResource.ShipData.ships[0] };
        node.Build();
        Assert.Equal(("", false), (node.BuildVersion, node.NewVersionAvailable));
    }

    [Fact]
    public void A_node_marked_seen_before_its_first_build_adopts_its_state()
    {
        var parent = new UNode { childs = [new NodeTreeTests.FixedNode { Digits = "000" }] };
        parent.Update();
        parent.Build();
        Assert.Equal(("000", false), (parent.Version, parent.NewVersionAvailable));
    }

    private static Ship Craft(int statLevel)
    {
        var ship = new Ship
        {
            coinPrice = new(ItemIds.Coin, 100),
            gemPrice = new(ItemIds.Gem, 10),
            stats = [.. Enumerable.Range(0, 4).Select(_ => Stat())],
            evolves = [new() { cost = new(ItemIds.Gem, 10) }],
        };
        foreach (var stat in ship.stats)
            stat.SetCurrentLevel(statLevel);
        return ship;

        static Stat Stat() =>
            new() { levels = [.. Enumerable.Range(0, 3).Select(_ => new StatLevel { cost = new(ItemIds.Coin, 100) })] };
    }

    private static string Built(UNode node)
    {
        node.Build();
        return node.BuildVersion;
    }

    private static bool BuiltIsNew(FixedSaleNode node, string pack)
    {
        node.Pack = pack;
        node.Build();
        return node.NewVersionAvailable;
    }

    /// <summary>The sale node's comparison, over a pack id that the test chooses.</summary>
    private sealed class FixedSaleNode : PackSaleNode
    {
        public string Pack { get; set; } = "0";

        protected override void OnBuild(System.Text.StringBuilder builder) => builder.Append(Pack);
    }
}
