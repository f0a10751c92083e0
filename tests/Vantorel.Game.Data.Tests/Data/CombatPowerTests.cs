using Vantorel.Data;
using Vantorel.Data.Items;
using Vantorel.Data.Ships;

namespace Vantorel.Tests.Data;

public class CombatPowerTests : DataTest
{
    [Theory]
    [InlineData("""{"rc":[5,3],"sku":[0,1],"sul":[0,2],"elv":1}""", 7000)]
    [InlineData("""{"rc":[1,1],"sku":[0],"elv":2}""", 1800)]
    [InlineData("""{"rc":[1,1],"sku":[0],"elv":3}""", 1000)]
    [InlineData("""{"rc":[5,0],"sku":[0,1]}""", 250)]
    public void A_ship_s_power_grows_with_its_stats_evolution_and_best_skin(string progress, float power)
    {
        Author(
            "Sample.yaml",
            """
            !Ship
            lockingCompatPower: 250
            stats: [{ each: n in 1..2, levels: [{}, {}, {}, {}, {}] }]
            skins: [{}, { combatPower: 500, scaleCP: 10, canUpgrade: true, upgradeLevels: [{}, {}, {}] }]
            """
        );
        var ship = Assets.Load<Ship>("Sample");

        ship.LoadFromJson(progress);

        Assert.Equal(power, ship.CalculatorCombatPower(), tolerance: 0.01f);
    }

    [Fact]
    public void The_total_counts_locked_craft_and_rounds_all_but_the_skills_down()
    {
        Content["Data/CardData.yaml"] = "!CardData { cards: [{ id: 7, levels: [{ combatPower: 900 }] }] }";
        Author(
            "Data/ShipData.yaml",
            """
            !ShipData
            ships:
              - { originPower: 1200 }
              - { lockingCompatPower: 3000, stats: [{}] }
              - { originPower: 2500 }
            drones: [{ originPower: 1000 }]
            """
        );
        GameResource.CardData.LoadFromJson("""{"datas":[{"id":7,"lv":1}]}""");
        GameResource.SkillDatas.LoadFormJson("""{"lstCurSkill":[{"levelSkill":0},{"levelSkill":1}]}""");

        Assert.Equal(30_300, CombatPowerCalculator.TotalCombatPower());
    }

    [Theory]
    [InlineData("[{ originPower: 3333 }]", 9900, 0)]
    [InlineData("[{ originPower: 1000 }, { originPower: 2000 }, { originPower: 2000 }]", 4600, 1)]
    [InlineData("[{ originPower: 0 }, { lockingCompatPower: 0, stats: [{}] }]", 0, -1)]
    public void The_strongest_ship_is_the_first_of_the_strongest_and_counts_twice(string ships, int total, int best)
    {
        Content["Data/CardData.yaml"] = "!CardData {}";
        Author("Data/ShipData.yaml", $"!ShipData {{ ships: {ships}, drones: [] }}");
        GameResource.SkillDatas.LoadFormJson("""{"lstCurSkill":[]}""");

        var strongest = CombatPowerCalculator.HighestCombatPowerShip();

        Assert.Equal(best, strongest is null ? -1 : Array.IndexOf(GameResource.ShipData.ships, strongest));
        Assert.Equal(total, CombatPowerCalculator.TotalCombatPower());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(99_999, 1)]
    [InlineData(100_000, 2)]
    [InlineData(-1, 6)]
    public void A_band_holds_its_start_but_not_its_end(int power, int band) =>
        Assert.Equal(band, GameResource.CombatPowerData.GetIndexPvpRangeByCP(power));

    [Fact]
    public void The_coins_of_the_first_25_levels_alone_can_open_pvp()
    {
        var coins = 574_000;
        var ship = GameResource.ShipData.ships[0];
        Assert.True(GameResource.CurrentPower < GameConstant.ModePvPCPRequire / 3);

        foreach (var skill in GameResource.SkillDatas.skills.Where(skill => skill.costUnlock is [{ Id: ItemIds.Coin }]))
        {
            coins -= skill.costUnlock[0].Amount;
            skill.NextLevel();
        }

        while (ship.stats.MinBy(NextCost) is { } cheapest && NextCost(cheapest) <= coins)
        {
            coins -= NextCost(cheapest);
            ship.UpdateStat(cheapest.type);
        }

        Assert.InRange(GameResource.CurrentPower, GameConstant.ModePvPCPRequire, 75_000);

        static int NextCost(Stat stat) => stat.GetStatLevel(stat.CurrentLevel)!.cost.Amount;
    }
}
