/*
 * Exercises the drone and ship level collections: saving won difficulties as JSON, loading them
 * back, looking levels up and checking the shipped lists. Both collections are shared through
 * GameResource, and the tests change them in place, so the save test relies on their starting
 * without a win. Levels are numbered from 1, and the saved text refers to them by that number
 * under "lv", with the won difficulties under "difs".
 */
using Vantorel.Match;
using Vantorel.Match.SideModes;

namespace Vantorel.Tests.Match;

public class SideModeTests : GameTest
{
    private static DroneLevelCollection Drones => GameResource.DroneLevelCollection;
    private static ShipLevelCollection Ships => GameResource.ShipLevelCollection;

    [Fact]
    public void Only_won_difficulties_are_saved_and_they_come_back_by_level_number()
    {
        Assert.Equal("""{"d":[]}""", Drones.SaveToJson());

        Drones.SetLevelWin(2, DifficultMode.Hard);
        Drones.SetLevelWin(2, DifficultMode.Medium);
        Ships.SetLevelWin(10, 2);
        var (drones, ships) = (Drones.SaveToJson(), Ships.SaveToJson());
        // Levels without a win leave no entry, and both wins of level 2 share one.
        Assert.Equal("""{"d":[{"lv":2,"difs":[1,2]}]}""", drones);
        Assert.Equal("""{"d":[{"lv":10,"difs":[2]}]}""", ships);

        // The wins are cleared first, so the flags checked below can come only from the loaded
        // text.
        Drones.Reset();
        Drones.LoadFromJson(drones);
        Assert.Equal([true, true, false], Drones.GetLevel(2)!.GetDifficults().Select(difficult => difficult.HasWin));
        Assert.False(Drones.GetLevel(1)!.GetDifficult(DifficultMode.Medium)!.HasWin);
    }

    [Fact]
    public void Saved_keys_for_levels_or_difficulties_that_are_gone_are_ignored_and_empty_text_clears_all()
    {
        // Level 1 has a difficulty 0 but no 7, and there is no level 99. One win in the whole
        // collection proves that the unknown keys were skipped without losing the valid one beside
        // them.
        Ships.LoadFromJson("""{"d":[{"lv":1,"difs":[0,7]},{"lv":99,"difs":[0]}]}""");
        Assert.True(Ships.GetLevel(1)!.GetDifficult(0)!.HasWin);
        Assert.Equal(1, Ships.GetLevels().Sum(level => level.GetDifficults().Count(difficult => difficult.HasWin)));

        Ships.LoadFromJson("");
        Assert.DoesNotContain(Ships.GetLevels(), level => level.GetDifficults().Any(difficult => difficult.HasWin));
    }

    [Fact]
    public void Positions_outside_the_list_give_no_level()
    {
        // Level numbers start at 1, so 0 and one past the total are the nearest misses on either
        // side. They give null and do not throw, and so does wave 0.
        Assert.Null(Drones.GetLevel(0));
        Assert.Null(Ships.GetLevel(Ships.TotalLevel + 1));
        Assert.Null(Drones.GetLevel(1)!.GetWave(0));
    }

    [Fact]
    public void Both_modes_offer_ten_levels_each_numbered_by_its_place_with_waves_and_distinct_difficulties()
    {
        Assert.Equal((10, 10), (Drones.TotalLevel, Ships.TotalLevel));
        // Index counts from 0, hence the place plus one.
        foreach (var (place, level) in Drones.GetLevels().Index())
        {
            Assert.Equal(place + 1, level.Level);
            Assert.NotEmpty(level.GetWaves());
            Assert.Equal(3, level.GetDifficults().Select(difficult => difficult.Difficult).Distinct().Count());
            Assert.NotNull(GameResource.ShipData.GetDroneById(level.DroneRequire));
        }

        foreach (var (place, level) in Ships.GetLevels().Index())
        {
            Assert.Equal(place + 1, level.Level);
            Assert.NotEmpty(level.GetWaves());
            // Ship difficulties are told apart by the skin they require, where drone levels use
            // the difficulty itself.
            Assert.Equal(3, level.GetDifficults().Select(difficult => difficult.SkinRequire).Distinct().Count());
        }
    }
}
