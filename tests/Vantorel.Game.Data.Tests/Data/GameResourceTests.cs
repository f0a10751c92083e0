using Vantorel.Data.Modes;
using Vantorel.Match.Levels;

namespace Vantorel.Tests.Data;

public class GameResourceTests : GameTest
{
    [Fact]
    public void A_wrong_path_is_reported_on_every_try_and_nothing_is_kept()
    {
        Assert.Null(GameResource.LoadFromResource<TryModeData>("Data/Nowhere"));
        Assert.Null(GameResource.LoadFromResource<TryModeData>("Data/Nowhere"));

        Assert.Equal(
            2,
            Logged.Count(entry =>
                entry.Level == LogLevel.Error && entry.Message == "[GameResources] Wrong resource path: Data/Nowhere"
            )
        );
    }

    [Fact]
    public void An_asset_is_loaded_once_and_then_handed_out_as_it_is() =>
        Assert.Same(GameResource.ShipData, GameResource.ShipData);

    [Fact]
    public void Only_campaign_levels_that_exist_are_found()
    {
        var levels = GameResource.LevelCollection.levels;

        Assert.Null(GameResource.GetLevelResource(-1));
        Assert.Null(GameResource.GetLevelResource(levels.Count));
        Assert.Same(levels[0], GameResource.GetLevelResource(0));
    }

    [Theory]
    [InlineData(10, 0)]
    [InlineData(50, 0)]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(200, 1)]
    [InlineData(201, 0)]
    [InlineData(9, 0)]
    public void A_power_belongs_to_the_first_league_that_holds_it_ends_included_or_else_to_the_first(
        int power,
        int league
    )
    {
        Content["Pvp/LeagueData.yaml"] =
            "!LeagueData { leagues: [{ powerRange: [10, 99] }, { powerRange: [50, 200] }] }";
        Restart();

        Assert.Equal(league, GameResource.GetLeagueRank(power));
    }

    [Theory]
    [InlineData(" 1 vs 1  ", true)]
    [InlineData("1 vs 1", true)]
    [InlineData("1 VS 1", false)]
    [InlineData("\t1 vs 1", false)]
    public void A_room_is_found_by_its_exact_name_between_blanks(string name, bool found) =>
        Assert.Equal(found, GameResource.GetRooms(name) is { nameRoom: "1 vs 1" });

    [Theory]
    [InlineData(0, 359, true)] // the first and third steps of one band
    [InlineData(359, 360, false)]
    [InlineData(-1, 0, false)] // no rank at all
    public void Duel_scores_rank_alike_when_their_ranks_share_a_band(int score, int other, bool alike) =>
        Assert.Equal(alike, GameResource.IsSameRank(score, other));

    [Fact]
    public void A_try_slot_plays_one_of_its_waves_or_none()
    {
        var only = new WaveData();

        Assert.Null(new TryModeData.TryWaveData().GetWave());
        Assert.All(
            Enumerable.Range(0, 5),
            _ => Assert.Same(only, new TryModeData.TryWaveData { randomWaves = [only] }.GetWave())
        );
    }
}
