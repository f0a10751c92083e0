using Vantorel.Match.Records;

namespace Vantorel.Tests.Match;

public class LevelFileTests : GameTest
{
    private const string Stat = """{ "Hp": "12.5", "typeEnemy": 3, "isFire": true, "timeLoop": 2 }""";
    private const string Move = """{ "delayTimeStart": 1, "totalPaths": 2, "x0": -1, "y0": 7, "x1": "0.5", "y1": 4 }""";

    [Fact]
    public void Records_are_read_in_pairs_by_position_and_numbers_may_be_text()
    {
        Ship("Pair", $"[{Stat}, {Stat}]", $"[{Move}, {Move}]");

        var records = ReadLevelDataHelper.LoadEnemyData("Pair")!;

        Assert.Equal(2, records.Length);
        Assert.Equal(
            (12.5f, 3, true, 2f),
            (
                records[1].statData.hp,
                records[1].statData.typeEnemy,
                records[1].attackData.isFire,
                records[1].attackData.timeLoop
            )
        );
        Assert.Equal([new(-1, 7), new(0.5f, 4)], records[1].moveData.totalPaths);
    }

    [Theory]
    [InlineData("[{}]", "[{}, {}]")] // the two files disagree in length
    [InlineData("{ \"Hp\": 1 }", "[{}]")] // not an array
    [InlineData("[{ \"Hp\": ", "[{}]")] // cut short
    public void A_malformed_pair_gives_no_records(string stats, string moves)
    {
        Ship("Bad", stats, moves);

        Assert.Null(ReadLevelDataHelper.LoadEnemyData("Bad"));
    }

    [Theory]
    [InlineData("""{ "typeEnemy": 99 }""", "{}", "typeEnemy 99 is not in the catalogue")]
    [InlineData("{}", """{ "totalPaths": 0 }""", "its path has no point")]
    [InlineData("""{ "isFire": true }""", Move, "it fires with no timeLoop")]
    [InlineData("""{ "isShield": true }""", Move, "its shield has no timeDelayShield")]
    [InlineData("{}", """{ "totalPaths": 1, "isNewApear": 3 }""", "isNewApear 3 is none")]
    [InlineData("{}", """{ "totalPaths": 1, "isSwapped": true }""", "it swaps, but has nobody")]
    [InlineData("{}", """{ "totalPaths": 1, "delayTimeStart": 45 }""", "delayTimeStart 45 is outside")]
    public void The_check_names_what_keeps_a_record_from_playing(string stat, string move, string fault)
    {
        Ship("Odd", $"[{stat}]", $"[{move}]");

        var problems = LevelFileRules.Problems(ReadLevelDataHelper.LoadEnemyData("Odd")!, catalogueSize: 29);

        Assert.Contains(problems, problem => problem.StartsWith("enemy 0: " + fault, StringComparison.Ordinal));
    }

    [Fact]
    public void A_sound_record_and_rocks_within_the_field_pass()
    {
        Ship("Good", $"[{Stat}]", $"[{Move}]");
        Content["Maps/Data/Stones.json"] = """[{ "x": 3.7, "type": 1 }, { "x": 0, "type": 7 }]""";
        Restart();

        Assert.Empty(LevelFileRules.Problems(ReadLevelDataHelper.LoadEnemyData("Good")!, catalogueSize: 29));
        Assert.Equal(
            ["rock 0: x 3.7 is outside the field", "rock 1: type 7 is not from 1 to 6"],
            LevelFileRules.Problems(ReadLevelDataHelper.LoadRockData("Stones")!, catalogueSize: 6)
        );
    }

    private void Ship(string name, string stats, string moves)
    {
        Content[$"Maps/Data/{name}.json"] = stats;
        Content[$"Maps/Move/{name}.json"] = moves;
        Restart();
    }
}
