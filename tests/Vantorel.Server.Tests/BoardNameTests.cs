/*
 * Checks which player names the leaderboard accepts and that they come back unchanged. Each test
 * posts the whole form for a board row to the server and then reads the rows back within a range
 * of points. Control characters cause a refusal, while letters of any script, spaces, punctuation
 * and emoji pass.
 */
using System.Net;

namespace Vantorel.Server.Tests;

public class BoardNameTests : ServerTest
{
    [Theory]
    [InlineData("Ann\u0007")]
    [InlineData("\u001b[2JAdmin")]
    [InlineData("Ann\r\nBob")]
    [InlineData("\u0000")]
    [InlineData("Ann\u0085")]
    public async Task A_name_with_control_characters_is_refused_and_the_row_keeps_its_own(string name)
    {
        var writer = NewPlayer();
        // Gives the player a good row first, so the test can tell a refused update from one that
        // was partly stored.
        await writer.ReportAsync(points: 4321);

        using var answer = await writer.SendAsync(
            HttpMethod.Post,
            ApiPaths.BoardSave,
            new FormUrlEncodedContent([
                new("uid", writer.Id),
                new("n", name),
                new("cp", "60000"),
                new("rp", "9999"),
                new("prp", "0"),
                new("info", ""),
            ])
        );

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        var rows = await NewPlayer().BoardAsync(ApiPaths.BoardByPoints, 0, 10_000);
        var row = Assert.Single(rows, row => (string?)row["uid"] == writer.Id);
        // The faulty request also carried 9999 points. Finding 4321 shows that it was refused as a
        // whole and not just stripped of its name.
        Assert.Equal(("Ann", 4321), ((string?)row["n"], (int)row["rp"]!));
    }

    [Fact]
    public async Task Names_in_any_script_with_spaces_and_marks_are_shown_as_they_came()
    {
        string[] names = ["Åsa Ñúñez", "星の パイロット", "Pilot 🚀", "Zoë-O'Neil"];
        var players = names.Select(_ => NewPlayer()).ToList();
        foreach (var (player, name) in players.Zip(names))
            await player.PostAsync(
                ApiPaths.BoardSave,
                new FormUrlEncodedContent([
                    new("uid", player.Id),
                    new("n", name),
                    new("cp", "60000"),
                    new("rp", "500"),
                    new("prp", "0"),
                    new("info", ""),
                ])
            );

        // Both bounds are 500, which picks out the rows just saved. Their points are equal, so
        // both lists are sorted before they are compared.
        var rows = await players[0].BoardAsync(ApiPaths.BoardByPoints, 500, 500);
        Assert.Equal(names.Order(), rows.Select(row => (string)row["n"]!).Order());
    }
}
