using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests;

public class BoardTests : ServerTest
{
    private const int BotRange = 600_000;

    [Fact]
    public async Task A_list_has_the_best_fifty_within_its_bounds_and_the_caller()
    {
        const string Info = """{"fs":503,"mc":12,"mw":7,"ws":-2,"vp":150}""";
        var caller = NewPlayer();
        await caller.ReportAsync(points: 1, info: Info);
        await caller.ReportAsync(points: 10_000, info: Info);
        for (var points = 10_001; points <= 10_060; points++)
            await NewPlayer().ReportAsync(points);
        await NewPlayer().ReportAsync(int.MaxValue);

        var rows = await caller.BoardAsync(ApiPaths.BoardByPoints, 10_000, 10_059);
        var everyone = await caller.BoardAsync(ApiPaths.BoardByPoints, 0, int.MaxValue);

        Assert.Equal([.. Enumerable.Range(10_010, 50).Reverse(), 10_000], rows.Select(row => (int)row["rp"]!));
        Assert.Equal((caller.Id, Info), ((string?)rows[^1]["uid"], (string?)rows[^1]["info"]));
        Assert.Equal(int.MaxValue, (int)everyone[0]["rp"]!);
    }

    [Fact]
    public async Task Ranks_follow_the_list_through_ties_changes_and_restarts()
    {
        Player[] players = [NewPlayer(), NewPlayer(), NewPlayer(), NewPlayer()];
        foreach (var player in players)
            await player.ReportAsync(points: 9000);
        await players[0].ReportAsync(points: 9001);
        await players[1].ReportAsync(points: 1800);
        await RestartAsync();

        var listed = (await players[0].BoardAsync(ApiPaths.BoardByPoints, 0, int.MaxValue)).Select(IdOf).ToList();
        var ranks = await players[0].DataAsync(ApiPaths.BoardRanks, $"uids=unknown,{string.Join(',', listed[..30])}");

        Assert.Contains(players[1].Id, listed[4..30]);
        Assert.Equal(listed[..30], ranks.AsArray().Select(IdOf!));
        Assert.Equal(Enumerable.Range(1, 30), ranks.AsArray().Select(rank => (int)rank!["rank"]!));
    }

    // The power list gives the 24 rivals nearest to the caller; at the top of the range fewer are that near.
    [Theory]
    [InlineData(60_000, true)]
    [InlineData(700_000, true)]
    [InlineData(3_000_000, false)]
    public async Task A_lone_player_finds_rivals_of_like_power_with_records_and_a_face(int power, bool manyNear)
    {
        var player = NewPlayer();
        await player.ReportAsync(points: 0, power);

        var rows = await player.BoardAsync(ApiPaths.BoardByPower, Math.Max(power - BotRange, 0), power + BotRange);

        var rivals = rows.Where(row => IdOf(row) != player.Id).ToList();
        if (manyNear)
            Assert.Equal(24, rivals.Count);
        else
            Assert.InRange(rivals.Count, 10, 23);
        Assert.All(rivals, rival => Assert.InRange((int)rival["cp"]!, power * 0.7, power * 1.3));
        Assert.Distinct(rivals.Select(rival => (string?)rival["n"]));

        var id = IdOf(rivals[0]);
        var rating = JsonNode.Parse((await player.LoadAsync("PVPData", id))!)!;
        Assert.Equal((id, (int)rivals[0]["rp"]!), (IdOf(rating), (int)rating["rp"]!));
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse((string)rivals[0]["info"]!), rating["info"]));

        var profile = JsonNode.Parse((await player.LoadAsync("UserProfile", id))!)!;
        Assert.All(
            ["matches", "ships", "drones", "skills", "cards"],
            list => Assert.NotEmpty(profile[list]!.AsArray())
        );
        // The hangar's ten ships, 501 to 510, in its order, so that the game shows each.
        Assert.Equal(Enumerable.Range(501, 10), profile["ships"]!.AsArray().Select(ship => (int)ship!["id"]!));
        Assert.Contains(
            profile["ships"]!.AsArray(),
            ship => (int)ship!["id"]! == (int)rating["fs"]! && (bool)ship["u"]!
        );

        var face = await player.AvatarAsync(id);
        Assert.Equal(128, Pictures.WidthOf(face));
        Assert.NotEqual(await player.AvatarAsync(""), face);
    }

    private static string IdOf(JsonNode row) => (string)row["uid"]!;
}
