/*
 * Checks the lookups of GameResource and the draw of a trial wave at their edges: a wrong path, a
 * repeated read, an index out of range, a room name with blanks and a slot without waves. Lookups
 * that find nothing return null rather than throw.
 */
using Vantorel.Data.Modes;
using Vantorel.Match.Levels;

namespace Vantorel.Tests.Data;

public class GameResourceTests : GameTest
{
    [Fact]
    public void A_wrong_path_is_reported_on_every_try_and_nothing_is_kept()
    {
        Assert.Null(GameResource.LoadFromResource<TryModeData>("Data/Nowhere"));
        // The second try must log as well, which it would not if the failed load were remembered.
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
        // Levels count from 0, so the count itself is the first index past the end.
        Assert.Null(GameResource.GetLevelResource(levels.Count));
        Assert.Same(levels[0], GameResource.GetLevelResource(0));
    }

    /// <summary>
    /// Spaces around the name are ignored, but a tab is not, and upper and lower case differ.
    /// </summary>
    [Theory]
    [InlineData(" 1 vs 1  ", true)]
    [InlineData("1 vs 1", true)]
    [InlineData("1 VS 1", false)]
    [InlineData("\t1 vs 1", false)]
    public void A_room_is_found_by_its_exact_name_between_blanks(string name, bool found) =>
        Assert.Equal(found, GameResource.GetRooms(name) is { nameRoom: "1 vs 1" });

    [Fact]
    public void A_try_slot_plays_one_of_its_waves_or_none()
    {
        var only = new WaveData();

        // A slot without waves gives null; with a single wave, each of the five draws must return
        // that very object.
        Assert.Null(new TryModeData.TryWaveData().GetWave());
        Assert.All(
            Enumerable.Range(0, 5),
            _ => Assert.Same(only, new TryModeData.TryWaveData { randomWaves = [only] }.GetWave())
        );
    }
}
