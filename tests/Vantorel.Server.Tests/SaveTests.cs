using System.Diagnostics;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Vantorel.Server.Tests;

public class SaveTests : ServerTest
{
    [Theory]
    [InlineData("")]
    [InlineData("https://games.example:5171")]
    public async Task A_download_address_is_the_servers_own_whatever_host_the_request_names(string publicAddress)
    {
        if (publicAddress.Length > 0)
        {
            Settings["PublicAddress"] = publicAddress;
            await RestartAsync();
        }
        var player = NewPlayer();
        await player.SaveAsync("PVPData", """{"rp":7}""");
        var own = publicAddress.Length > 0 ? publicAddress : Server.Address.AbsoluteUri.TrimEnd('/');

        foreach (var (path, fields) in new[] { (ApiPaths.RequestUrl, "node=PVPData&"), (ApiPaths.GetAvatar, "") })
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Server.Address, path))
            {
                Content = Player.Form($"{fields}uid={player.Id}"),
            };
            request.Headers.Host = "attacker.example";
            request.Headers.Authorization = new("Bearer", player.Key);
            using var answer = await new HttpClient().SendAsync(request);
            var text = await answer.EnsureSuccessStatusCode().Content.ReadAsStringAsync();

            Assert.DoesNotContain("attacker", text);
            Assert.Contains($"\"{own}/api/game/", text);
        }
    }

    // A cloud copy holds up to 512 KB, a picture up to 256 pixels a side and 128 KB; one byte or one pixel more is
    // refused. A file of zeros is no picture, but only one within the bound is read far enough to tell.
    [Theory]
    [InlineData("data", 512 * 1024, 200)]
    [InlineData("data", 512 * 1024 + 1, 413)]
    [InlineData("avatar", 256, 200)]
    [InlineData("avatar", 257, 400)]
    [InlineData("avatar bytes", 128 * 1024, 400)]
    [InlineData("avatar bytes", 128 * 1024 + 1, 413)]
    public async Task An_upload_is_taken_up_to_its_bound_and_refused_past_it(string field, int size, int status)
    {
        var player = NewPlayer();
        var (path, body) = field switch
        {
            "data" => (ApiPaths.SaveData, Player.Upload($"uid={player.Id}&node=UserData", field, new byte[size])),
            "avatar" => (ApiPaths.UploadAvatar, Player.Upload($"uid={player.Id}", field, Pictures.Png(size))),
            _ => (ApiPaths.UploadAvatar, Player.Upload($"uid={player.Id}", "avatar", new byte[size])),
        };

        using var answer = await player.SendAsync(HttpMethod.Post, path, body);

        Assert.Equal(status, (int)answer.StatusCode);
    }

    [Fact]
    public async Task The_latest_copy_comes_back_and_the_public_ones_to_other_players_too()
    {
        var (ann, bob) = (NewPlayer(), NewPlayer());
        Assert.Null(await ann.LoadAsync("UserData"));

        await ann.SaveAsync("UserData", "level=1");
        await ann.SaveAsync("UserData", "level=2|name=Zoë\r\n--");
        await ann.SaveAsync("PVPData", """{"n":"Zoë 🚀","rp":7}""");

        Assert.Equal("level=2|name=Zoë\r\n--", await ann.LoadAsync("UserData"));
        Assert.Equal("""{"n":"Zoë 🚀","rp":7}""", await bob.LoadAsync("PVPData", ann.Id));
        Assert.Null(await bob.LoadAsync("UserProfile", ann.Id));
        Assert.Null(await bob.LoadAsync("UserData"));
    }

    /// <summary>Answers say they are JSON, a copy comes as plain bytes, and a copy that is not there says so.</summary>
    [Fact]
    public async Task Answers_and_copies_say_what_they_are_and_a_missing_copy_is_not_found()
    {
        var ann = NewPlayer();
        await ann.SaveAsync("UserData", "level=2|");
        var url = (string)(await ann.DataAsync(ApiPaths.RequestUrl, $"uid={ann.Id}&node=UserData"))["url"]!;

        using var answer = await ann.SendAsync(HttpMethod.Post, ApiPaths.EventTime);
        using var copy = await ann.SendAsync(HttpMethod.Get, url);
        using var missing = await ann.SendAsync(HttpMethod.Get, url.Replace("UserData", "UserInfo"));

        Assert.Equal("application/json; charset=utf-8", answer.Content.Headers.ContentType!.ToString());
        Assert.Equal("application/octet-stream", copy.Content.Headers.ContentType!.ToString());
        Assert.Equal(System.Net.HttpStatusCode.NotFound, missing.StatusCode);
        Assert.Equal(
            "There is no such thing.",
            (string)JsonNode.Parse(await missing.Content.ReadAsStringAsync())!["message"]!
        );
    }

    [Fact]
    public async Task A_profile_that_was_overwritten_is_still_there_after_a_day_of_saves()
    {
        var player = NewPlayer();
        await player.SaveAsync("UserData", "morning");
        await player.SaveAsync("UserData", "veteran");

        Calendar.Advance(TimeSpan.FromDays(1));
        for (var save = 1; save <= 15; save++)
        {
            await player.SaveAsync("UserData", $"new {save}");
            await player.SaveAsync("UserData", $"new {save}");
        }

        Assert.Equal(["veteran", .. Enumerable.Range(6, 10).Select(save => $"new {save}")], Versions());
    }

    [Fact]
    public async Task Earlier_versions_do_not_pile_up_for_ever()
    {
        var player = NewPlayer();
        for (var day = 1; day <= 50; day++)
        {
            await player.SaveAsync("UserData", $"day {day}");
            Calendar.Advance(TimeSpan.FromDays(1));
        }

        Assert.Equal(Enumerable.Range(11, 40).Select(day => $"day {day}"), Versions());
    }

    // Days turn at midnight UTC. Once ten newer saves have come, the last save before midnight stays as its day's,
    // and the first after it goes, since later ones of its day follow it.
    [Fact]
    public async Task The_last_save_of_a_day_outlives_the_recent_ones_and_days_turn_at_midnight()
    {
        var player = NewPlayer();
        Calendar.Advance(TimeSpan.FromHours(11) + TimeSpan.FromMinutes(59)); // 25 January, 23:59
        await player.SaveAsync("UserData", "late");
        Calendar.Advance(TimeSpan.FromMinutes(2));
        await player.SaveAsync("UserData", "early");
        for (var save = 1; save <= 10; save++)
        {
            Calendar.Advance(TimeSpan.FromMinutes(1));
            await player.SaveAsync("UserData", $"save {save}");
        }

        Assert.Equal(["late", .. Enumerable.Range(1, 10).Select(save => $"save {save}")], Versions());
    }

    [Fact]
    public async Task An_avatar_comes_back_unharmed_and_an_unknown_player_has_the_default_one()
    {
        var (ann, bob) = (NewPlayer(), NewPlayer());
        var png = Pictures.Png(128);

        await ann.PostAsync(ApiPaths.UploadAvatar, Player.Upload($"uid={ann.Id}", "avatar", png));

        Assert.Equal(png, await bob.AvatarAsync(ann.Id));
        var fallback = await ann.AvatarAsync(bob.Id);
        Assert.Equal(128, Pictures.WidthOf(fallback));
        Assert.Equal(fallback, await ann.AvatarAsync(""));
        Assert.Equal(fallback, await ann.AvatarAsync("../" + ann.Id));
    }

    [Fact]
    public async Task Acknowledged_saves_survive_a_kill_of_the_server()
    {
        await Server.DisposeAsync();
        string[] arguments =
        [
            typeof(GameServer).Assembly.Location,
            "--Urls",
            "http://127.0.0.1:0",
            "--Database",
            DatabasePath,
        ];
        using var alone = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var keys = Enumerable.Range(0, 20).Select(_ => AccountKey.Create()).ToList();
        try
        {
            var address = await AddressOfAsync(alone).WaitAsync(TimeSpan.FromMinutes(1));
            await Task.WhenAll(keys.Select(key => new Player(address, key).SaveAsync("UserData", $"of {key[..4]}")));
        }
        finally
        {
            alone.Kill();
            await alone.WaitForExitAsync();
        }

        // The first server's port has been free all the while the other ran, so anything may hold it by now.
        await RestartAsync(atTheSameAddress: false);
        foreach (var key in keys)
            Assert.Equal($"of {key[..4]}", await new Player(Server.Address, key).LoadAsync("UserData"));
    }

    private static async Task<Uri> AddressOfAsync(Process server)
    {
        while (await server.StandardOutput.ReadLineAsync() is { } line)
        {
            if (Regex.Match(line, @"listening on: (\S+)") is { Success: true } match)
                return new Uri(match.Groups[1].Value);
        }

        throw new InvalidOperationException("The server ended without listening.");
    }

    private List<string> Versions() => Query<string>("SELECT CAST(bytes AS TEXT) FROM saves ORDER BY version");
}
