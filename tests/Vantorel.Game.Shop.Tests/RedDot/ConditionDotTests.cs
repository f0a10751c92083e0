using Vantorel.Core;
using Vantorel.Data;
using Vantorel.Data.Cards;
using Vantorel.Data.Items;
using Vantorel.Data.Ships;
using Vantorel.Match.StartItems;
using Vantorel.Persistence;
using Vantorel.RedDot;
using Vantorel.RedDot.Conditions;
using Vantorel.Tests.Data;

namespace Vantorel.Tests.RedDot;

public class ConditionDotTests : DataTest
{
    [Fact]
    public void A_dot_stops_at_the_first_condition_that_holds()
    {
        var asked = new List<string>();
        var dot = new SceneObject("dot");
        var listener = new SceneObject("listener").Add<NotificationListener>();
        listener.notificationGraphic = dot;
        listener.conditions =
        [
            new Fixed("a", false, asked),
            new UpgradeStatCondition(),
            new Fixed("b", true, asked),
            new Fixed("c", true, asked),
        ];

        listener.CheckToShow();

        Assert.True(dot.Active);
        Assert.Equal(["a", "b"], asked);
    }

    [Theory]
    [InlineData(0, 0, 0, 1, 100, 501, true)]
    [InlineData(0, 0, 0, 1, 99, 501, false)]
    [InlineData(0, 0, 0, 1, 100, 504, false)] // a skin of a ship not owned
    [InlineData(2, 0, 1, 1, 100, 501, false)]
    [InlineData(2, 0, 2, 1, 100, 501, true)]
    [InlineData(0, 5, 0, 4, 100, 501, false)]
    [InlineData(0, 5, 0, 5, 100, 501, true)]
    [InlineData(2, 5, 2, 1, 100, 501, true)] // the VIP level stands in for the stars
    [InlineData(2, 5, 1, 5, 100, 501, true)] // and the stars, once asked for, for the VIP level
    public void A_skin_can_be_bought_with_its_price_held_and_its_needs_met(
        int vipRequire,
        int starRequire,
        int vipLevel,
        int level,
        int gems,
        int shipId,
        bool buyable
    )
    {
        Inventory.Initialize(new ItemStack(ItemIds.Gem, gems));
        ReachLevel(level);
        GameResource.VipData.VipPoint =
            vipLevel == 0 ? 0 : GameResource.VipData.GetVips(false).ElementAt(vipLevel - 1).RequirePoint;
        var skin = new Skin
        {
            price = new()
            {
                prices = [new(ItemIds.Gem, 100)],
                vipRequire = vipRequire,
                starRequire = starRequire,
            },
        };
        skin.SetShip(GameResource.ShipData.GetShipById(shipId)!);

        Assert.Equal(buyable, new BuySkinCondition().CheckCondition(skin));
        skin.price.prices = [];
        Assert.False(new BuySkinCondition().CheckCondition(skin)); // a skin without a price is not sold
    }

    [Fact]
    public void A_stat_that_can_be_improved_is_new_until_seen_and_those_before_it_are_unmarked()
    {
        Inventory.Initialize(new ItemStack(ItemIds.Coin, 150));
        var ship = new Ship { stats = [Stat(cost: 200), Stat(cost: 100)] };
        foreach (var stat in ship.stats)
        {
            stat.SetCurrentLevel(1);
            stat.Check();
        }

        var select = new SelectShipCondition { upgradeStatConditions = [new UpgradeStatCondition()] };
        Assert.False(select.CheckCondition(ship));
        Assert.Equal([false, true], ship.stats.Select(stat => stat.IsChecked));

        ship.stats[1].UnCheck();
        Assert.True(select.CheckCondition(ship));
        ship.Check();
        Assert.False(select.CheckCondition(ship));
    }

    [Fact]
    public void Only_the_highest_claimable_rank_counts_and_it_holds_until_seen()
    {
        var seasons = GameResource.SeasonData;
        seasons.LoadFromJson("");
        PrefSaver.UserPvpData = PrefSaver.UserPvpData with { rp = 300 };
        var ranks = seasons.GetCurrentSeason()!.ranks;
        ranks[3].Check();
        var progress = new ProgressPvClaimCondition { stageRewardCondition = new StageRewardClaimCondition() };

        Assert.True(progress.CheckCondition(null));
        Assert.False(ranks[3].IsChecked);

        ranks[2].Check();
        Assert.False(progress.CheckCondition(null)); // the two below it are still claimable, yet only the highest counts
        ranks[2].CollectReward();
        Assert.True(progress.CheckCondition(null));
    }

    [Theory]
    [InlineData(19, true, 0, true)]
    [InlineData(20, true, 0, false)] // the offers end with the twentieth level
    [InlineData(19, false, 0, false)]
    [InlineData(19, true, 1, false)]
    public void A_start_item_is_offered_to_beginners_who_hold_none(int levelIndex, bool free, int held, bool shows)
    {
        Inventory.Initialize(new ItemStack(ItemIds.Bomb, held));
        ReachLevel(levelIndex + 1);
        var offer = new StartItemFree { itemID = ItemIds.Bomb, HasFreeAds = free };
        Assert.Equal(shows, new StartItemFreeCondition().CheckCondition(offer));
    }

    [Theory]
    [InlineData(false, UnlockShipByCondition.PriceType.Coin, true)]
    [InlineData(false, UnlockShipByCondition.PriceType.Gem, false)]
    [InlineData(true, UnlockShipByCondition.PriceType.Coin, false)] // owned already, whatever the prices
    public void A_ship_is_to_be_bought_in_one_currency(bool owned, UnlockShipByCondition.PriceType type, bool holds)
    {
        Inventory.Initialize(new ItemStack(ItemIds.Coin, 100));
        var ship = new Ship
        {
            coinPrice = new(ItemIds.Coin, 100),
            gemPrice = new(ItemIds.Gem, 5),
            stats = [Stat(cost: 1)],
        };
        ship.stats[0].SetCurrentLevel(owned ? 1 : 0);
        Assert.Equal(holds, new UnlockShipByCondition { type = type }.CheckCondition(ship));
    }

    [Theory]
    [InlineData("upgradable", 100, true)]
    [InlineData("upgradable", 99, false)]
    [InlineData("maxed", 1000, false)] // every level owned and maxed
    [InlineData("closed", 1000, false)] // a level whose conditions fail cannot be bought
    [InlineData("free", 0, true)]
    [InlineData("in store", 0, true)]
    [InlineData("for coins", 100, true)]
    [InlineData("for coins", 99, false)]
    public void The_first_card_level_not_owned_and_maxed_decides(string second, int coins, bool shows)
    {
        Inventory.Initialize(new ItemStack(ItemIds.Coin, coins));
        var owned = new CardLevel();
        owned.SetUnlocked(true);
        var next = new CardLevel();
        switch (second)
        {
            case "upgradable" or "maxed":
                next.upgrades = [new() { costUpgrade = new(ItemIds.Coin, 100) }];
                next.SetUnlocked(true);
                next.SetLevelUpgrade(second == "maxed" ? 1 : 0);
                break;
            case "closed":
                next.conditions = [new Fixed("closed", false, [])];
                break;
            case "in store":
                next.priceOptions = [new() { packPrice = new() }];
                break;
            case "for coins":
                next.priceOptions = [new() { prices = [new(ItemIds.Coin, 100)] }];
                break;
        }

        var card = new ItemCard { levels = [owned, next] };
        Assert.Equal(shows, new CardNotificationCondition().CheckCondition(card));
    }

    private static Stat Stat(int cost) =>
        new() { levels = [new() { cost = new(ItemIds.Coin, cost) }, new() { cost = new(ItemIds.Coin, cost) }] };

    private sealed class Fixed(string name, bool holds, List<string> asked) : GameCondition
    {
        public override bool CheckCondition(object? target)
        {
            asked.Add(name);
            return holds;
        }
    }
}
