using System.Net;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests;

/// <summary>Accounts cost nothing, so what one sender may keep is bounded over all the accounts that it opens.</summary>
public class StorageLimitTests : ServerTest
{
    public override Task InitializeAsync()
    {
        Settings["Limits:TrustedProxies:0"] = "127.0.0.1";
        return base.InitializeAsync();
    }

    [Fact]
    public async Task An_address_opens_so_many_accounts_an_hour_and_is_told_when_it_may_open_another()
    {
        Settings["Limits:AccountsPerHour"] = "3";
        await RestartAsync();
        var (first, second, third) = (Newcomer("203.0.113.5"), Newcomer("203.0.113.5"), Newcomer("203.0.113.5"));

        foreach (var player in new[] { first, second, third })
        {
            Assert.Equal(HttpStatusCode.OK, await CheckInAsync(player));
            Calendar.Advance(TimeSpan.FromMinutes(10));
        }
        var fourth = Newcomer("203.0.113.5");
        using (var refused = await SendCheckInAsync(fourth))
        {
            Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
            Assert.Equal(TimeSpan.FromMinutes(30), refused.Headers.RetryAfter?.Delta);
            Assert.Contains("accounts", await ReasonAsync(refused));
        }

        // Accounts that are open go on, and other addresses have allowances of their own.
        Assert.Equal(HttpStatusCode.OK, await CheckInAsync(first));
        Assert.Equal(HttpStatusCode.OK, await CheckInAsync(Newcomer("203.0.113.6")));

        // The hour is counted from each account's opening.
        Calendar.Advance(TimeSpan.FromMinutes(30) - TimeSpan.FromSeconds(1));
        using (var refused = await SendCheckInAsync(fourth))
            Assert.Equal(TimeSpan.FromSeconds(1), refused.Headers.RetryAfter?.Delta);
        Calendar.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(HttpStatusCode.OK, await CheckInAsync(fourth));
        Assert.Equal(HttpStatusCode.TooManyRequests, await CheckInAsync(Newcomer("203.0.113.5")));
        Assert.Equal(4, Query<int>("SELECT count(*) FROM accounts WHERE origin = '203.0.113.5'").Single());
    }

    [Fact]
    public async Task The_accounts_of_one_address_keep_so_many_bytes_and_an_ipv6_address_counts_by_its_64()
    {
        Settings["Limits:AddressBytes"] = "100000";
        await RestartAsync();

        Assert.Equal(HttpStatusCode.OK, await SaveAsync(Newcomer("2001:db8:5:6::1"), 60_000));
        Assert.Equal(HttpStatusCode.OK, await SaveAsync(Newcomer("2001:db8:5:6::2"), 40_000));
        var over = Newcomer("2001:db8:5:6:ffff::9");
        using (var refused = await over.SendAsync(HttpMethod.Post, ApiPaths.SaveData, Upload(over, 1)))
        {
            Assert.Equal(HttpStatusCode.InsufficientStorage, refused.StatusCode);
            Assert.Contains("address", await ReasonAsync(refused));
        }
        Assert.Empty(Query<string>($"SELECT uid FROM saves WHERE uid = '{over.Id}'"));

        // Pictures count too; the next /64 keeps its own.
        using (var picture = await over.SendAsync(HttpMethod.Post, ApiPaths.UploadAvatar, Avatar(over)))
            Assert.Equal(HttpStatusCode.InsufficientStorage, picture.StatusCode);
        Assert.Equal(HttpStatusCode.OK, await SaveAsync(Newcomer("2001:db8:5:7::1"), 60_000));
    }

    [Fact]
    public async Task An_address_over_its_bytes_may_still_save_what_keeps_no_more()
    {
        var player = Newcomer("203.0.113.7");
        for (var save = 0; save < 10; save++)
            Assert.Equal(HttpStatusCode.OK, await SaveAsync(player, 9_000));
        Settings["Limits:AddressBytes"] = "50000";
        await RestartAsync();

        // From the eleventh of the day, each version takes the place of the day's first.
        Assert.Equal(HttpStatusCode.OK, await SaveAsync(player, 9_000));
        Assert.Equal(HttpStatusCode.OK, await SaveAsync(player, 8_000));
        Assert.Equal(HttpStatusCode.InsufficientStorage, await SaveAsync(player, 9_001));

        // What an account keeps is counted as its versions and its picture come and go.
        Settings["Limits:AddressBytes"] = "1000000";
        await RestartAsync();
        for (var upload = 0; upload < 2; upload++)
        {
            using var picture = await player.SendAsync(HttpMethod.Post, ApiPaths.UploadAvatar, Avatar(player));
            Assert.Equal(HttpStatusCode.OK, picture.StatusCode);
        }
        Assert.Equal(
            Query<long>("SELECT (SELECT sum(length(bytes)) FROM saves) + (SELECT sum(length(png)) FROM avatars)"),
            Query<long>("SELECT stored FROM accounts")
        );
    }

    [Fact]
    public async Task A_full_database_takes_no_new_account_and_no_more_bytes_and_says_so()
    {
        var (settler, neighbour) = (Newcomer("198.51.100.1"), Newcomer("198.51.100.2"));
        Assert.Equal(HttpStatusCode.OK, await SaveAsync(settler, 100_000));
        Assert.Equal(HttpStatusCode.OK, await CheckInAsync(neighbour));
        var used = Query<long>(
                "SELECT (page_count - freelist_count) * page_size FROM pragma_page_count, pragma_freelist_count, pragma_page_size"
            )
            .Single();
        Settings["Limits:DatabaseBytes"] = (used + 50_000).ToString(System.Globalization.CultureInfo.InvariantCulture);
        await RestartAsync();

        Assert.Equal(HttpStatusCode.OK, await SaveAsync(settler, 40_000));
        using (var refused = await settler.SendAsync(HttpMethod.Post, ApiPaths.SaveData, Upload(settler, 40_000)))
        {
            Assert.Equal(HttpStatusCode.InsufficientStorage, refused.StatusCode);
            Assert.Contains("full", await ReasonAsync(refused));
        }
        Assert.Equal(HttpStatusCode.OK, await CheckInAsync(Newcomer("198.51.100.3")));

        // Over the ceiling, as after an operator lowers it, no account opens; those that are open go on.
        Settings["Limits:DatabaseBytes"] = used.ToString(System.Globalization.CultureInfo.InvariantCulture);
        await RestartAsync();
        Assert.Equal(HttpStatusCode.InsufficientStorage, await CheckInAsync(Newcomer("198.51.100.4")));
        Assert.Equal(HttpStatusCode.OK, await CheckInAsync(neighbour));
        Assert.Equal(HttpStatusCode.OK, await CheckInAsync(settler));
    }

    [Fact]
    public async Task An_account_from_before_accounts_were_counted_is_not_counted_as_opened_now()
    {
        var veteran = Newcomer("203.0.113.9");
        await veteran.SaveAsync("UserData", "gems=5");
        Query<int>("DELETE FROM accounts RETURNING 1");
        Settings["Limits:AccountsPerHour"] = "1";
        await RestartAsync();

        Assert.Equal(HttpStatusCode.OK, await SaveAsync(veteran, 10));
        Assert.Equal(HttpStatusCode.OK, await CheckInAsync(Newcomer("203.0.113.9")));
        Assert.Equal(HttpStatusCode.TooManyRequests, await CheckInAsync(Newcomer("203.0.113.9")));
    }

    private Player Newcomer(string address) => new(Server.Address, AccountKey.Create()) { From = address };

    private static Task<HttpResponseMessage> SendCheckInAsync(Player player) =>
        player.SendAsync(HttpMethod.Post, ApiPaths.PlayerCheck, Player.Form($"uid={player.Id}&device=home"));

    private static async Task<HttpStatusCode> CheckInAsync(Player player)
    {
        using var answer = await SendCheckInAsync(player);
        return answer.StatusCode;
    }

    private static async Task<HttpStatusCode> SaveAsync(Player player, int bytes)
    {
        using var answer = await player.SendAsync(HttpMethod.Post, ApiPaths.SaveData, Upload(player, bytes));
        return answer.StatusCode;
    }

    private static HttpContent Upload(Player player, int bytes) =>
        Player.Upload($"uid={player.Id}&node=UserData", "data", RandomNumberGenerator.GetBytes(bytes));

    private static HttpContent Avatar(Player player) => Player.Upload($"uid={player.Id}", "avatar", Pictures.Png(64));

    private static async Task<string> ReasonAsync(HttpResponseMessage answer) =>
        (string)JsonNode.Parse(await answer.Content.ReadAsStringAsync())!["message"]!;
}
