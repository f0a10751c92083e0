using Vantorel.Match;
using Vantorel.Match.Levels;
using Vantorel.Persistence;

namespace Vantorel.Tests.Match;

/// <summary>The campaign's progress as the profile keeps it, and what a level pays.</summary>
public class LevelProgressTests : GameTest
{
    private const string WonOnceOnEasy =
        """{"cd":1,"dif":[{"fwc":1,"hw":true},{"fwc":0,"hw":false},{"fwc":0,"hw":false}],"cr":false,"t":0}""";

    private const int Chip = 601;

    private static LevelCollection Levels(int count) =>
        new() { levels = [.. Enumerable.Range(0, count).Select(_ => new LevelData())] };

    [Theory]
    [InlineData(4, 8, 5)]
    [InlineData(4, 3, 3)] // never more than the collection holds
    [InlineData(0, 8, 1)]
    public void Saved_progress_covers_the_unlocked_levels_and_no_more(int unlockedIndex, int levels, int saved)
    {
        PrefData.UnlockLevelCampain = unlockedIndex;
        var collection = Levels(levels);
        collection.levels[0].RecordWin(DifficultMode.Medium);

        var json = collection.SaveToJson();

        Assert.StartsWith("""{"lvls":[""" + WonOnceOnEasy, json, StringComparison.Ordinal);
        Assert.Equal(saved, json.Split("\"cd\"").Length - 1);
    }

    [Fact]
    public void The_older_form_loads_as_the_current_one_and_levels_past_the_save_start_afresh()
    {
        const string older = """
            {"levels":[{"currentDifficult":1,"difficults":[{"firstWinCount":1,"hasWin":true},
            {"firstWinCount":0,"hasWin":false},{"firstWinCount":0,"hasWin":false}],"collectedReward":true,
            "timeConsecutiveLose":2}]}
            """;
        var (fromOlder, fromCurrent) = (Levels(3), Levels(3));
        foreach (var collection in new[] { fromOlder, fromCurrent })
        {
            collection.levels[2].RecordWin(DifficultMode.Medium);
            collection.levels[2].TimeConsecutiveLose = 4;
        }

        fromOlder.LoadFromJson(older);
        fromCurrent.LoadFromJson("""{"lvls":[{"cd":1,"dif":[{"fwc":1,"hw":true},{},{}],"cr":true,"t":2}]}""");

        foreach (var collection in new[] { fromOlder, fromCurrent })
        {
            var (first, third) = (collection.levels[0], collection.levels[2]);
            Assert.Equal(
                (1, true, 2, 1),
                (first.CurrentDifficult, first.CollectedSpecialReward, first.TimeConsecutiveLose, first.StarCollected)
            );
            Assert.Equal(1, first.difficultData[0].firstWinCount);
            Assert.Equal((0, 0, 0), (third.CurrentDifficult, third.TimeConsecutiveLose, third.StarCollected));
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    public void Text_without_progress_leaves_the_levels_as_they_are(string json)
    {
        var collection = Levels(2);
        collection.levels[1].RecordWin(DifficultMode.Medium);

        collection.LoadFromJson(json);

        Assert.Equal((1, 1), (collection.levels[1].CurrentDifficult, collection.levels[1].StarCollected));
    }

    [Theory]
    [InlineData(5, DifficultMode.Medium, 14_000)]
    [InlineData(4, DifficultMode.Crazy, 44_000)] // every fourth level has a boss and pays more
    [InlineData(7, DifficultMode.Hard, 19_000)]
    [InlineData(8, DifficultMode.Hard, 36_000)]
    [InlineData(8, DifficultMode.Crazy, 48_000)]
    [InlineData(8, (DifficultMode)0, 0)]
    public void Level_coins_rise_with_level_and_difficulty(int level, DifficultMode difficulty, int coins) =>
        Assert.Equal(coins, Levels(1).GetCoin(level, difficulty));

    [Fact]
    public void A_first_win_pays_the_chip_and_the_full_coins_and_a_repeat_a_tenth_and_no_chip()
    {
        var collection = Levels(8);
        var eighth = collection.levels[7];
        eighth.chipDropBoss = new(Chip, 1);

        Assert.Equal([(Chip, 1), (ItemIds.Coin, 48_000)], Shown(collection));
        eighth.RecordWin(DifficultMode.Crazy);
        Assert.Equal([(ItemIds.Coin, 4_800)], Shown(collection));
        Assert.Equal(48_000, collection.GetRewards(7, DifficultMode.Crazy, isFirstWin: true).amount);
    }

    [Fact]
    public void Each_win_at_the_hardest_open_difficulty_opens_the_next_and_earns_its_star_once()
    {
        var level = new LevelData();

        Assert.True(level.RecordWin(DifficultMode.Medium));
        Assert.False(level.RecordWin(DifficultMode.Medium));
        Assert.Equal(1, level.CurrentDifficult); // a repeat on the easiest opens nothing more
        Assert.True(level.RecordWin(DifficultMode.Hard));
        Assert.True(level.RecordWin(DifficultMode.Crazy));

        Assert.Equal((2, 3), (level.CurrentDifficult, level.StarCollected));
        Assert.All(level.difficultData, difficult => Assert.Equal(1, difficult.firstWinCount));
    }

    private static IEnumerable<(int, int)> Shown(LevelCollection collection) =>
        collection.GetRewards(7, DifficultMode.Crazy).Select(stack => (stack.id, stack.amount));
}
