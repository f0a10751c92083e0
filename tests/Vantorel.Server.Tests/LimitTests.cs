using System.Net;
using System.Text;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;

namespace Vantorel.Server.Tests;

public class LimitTests : ServerTest
{
    private static readonly byte[] Profile = new byte[30_000];

    [Fact]
    public async Task An_account_that_asks_too_fast_is_told_to_wait_and_the_others_are_not()
    {
        (Settings["Limits:Account:PerSecond"], Settings["Limits:Account:Burst"]) = ("1", "5");
        (Settings["Limits:Uploads:PerSecond"], Settings["Limits:Uploads:Burst"]) = ("1", "2");
        await RestartAsync();
        var (greedy, patient) = (NewPlayer(), NewPlayer());

        var answers = await SendAsync(greedy, 8, ApiPaths.SignIn);
        Assert.Equal([.. Enumerable.Repeat(200, 5), 429, 429, 429], answers.Select(answer => (int)answer.StatusCode));
        Assert.True(answers[^1].Headers.RetryAfter?.Delta >= TimeSpan.FromSeconds(1));
        Assert.Equal([200], (await SendAsync(patient, 1, ApiPaths.SignIn)).Select(answer => (int)answer.StatusCode));
        // The allowance fills by the server's clock.
        Calendar.Advance(TimeSpan.FromSeconds(2));
        var later = await SendAsync(greedy, 3, ApiPaths.SignIn);
        Assert.Equal([200, 200, 429], later.Select(answer => (int)answer.StatusCode));

        // Uploads have a tighter allowance of their own.
        var saves = await SendAsync(patient, 3, ApiPaths.SaveData, () => Upload(patient, "UserData"));
        Assert.Equal([200, 200, 429], saves.Select(answer => (int)answer.StatusCode));
    }

    /// <summary>
    /// At four a second, a request comes back every quarter of a second, and a long quiet fills no more than the
    /// burst: a rate of one would not tell a rate from its inverse.
    /// </summary>
    [Theory]
    [InlineData("Address", ApiPaths.SignIn)]
    [InlineData("Account", ApiPaths.SignIn)]
    [InlineData("Uploads", ApiPaths.SaveData)]
    public async Task Each_rate_fills_at_its_steady_rate_up_to_its_burst_and_tells_the_wait(string rate, string path)
    {
        (Settings[$"Limits:{rate}:PerSecond"], Settings[$"Limits:{rate}:Burst"]) = ("4", "6");
        await RestartAsync();
        var player = NewPlayer();
        Func<HttpContent>? body = path == ApiPaths.SaveData ? () => Upload(player, "UserData") : null;
        async Task<IEnumerable<int>> Send(int count) =>
            (await SendAsync(player, count, path, body)).Select(answer => (int)answer.StatusCode);

        Assert.Equal([200, 200, 200, 200, 200, 200, 429], await Send(7));
        Calendar.Advance(TimeSpan.FromSeconds(0.125));
        var halfway = (await SendAsync(player, 1, path, body))[0];
        Assert.Equal(429, (int)halfway.StatusCode);
        // An eighth of a second more, told in whole seconds.
        Assert.Equal(TimeSpan.FromSeconds(1), halfway.Headers.RetryAfter?.Delta);
        Calendar.Advance(TimeSpan.FromSeconds(0.125));
        Assert.Equal([200, 429], await Send(2));

        Calendar.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal([200, 200, 200, 200, 429], await Send(5));
        Calendar.Advance(TimeSpan.FromMinutes(10));
        Assert.Equal([200, 200, 200, 200, 200, 200, 429], await Send(7));
    }

    [Fact]
    public async Task An_address_that_asks_too_fast_is_told_to_wait_whatever_keys_it_sends()
    {
        (Settings["Limits:Address:PerSecond"], Settings["Limits:Address:Burst"]) = ("1", "10");
        await RestartAsync();

        var answers = new List<HttpStatusCode>();
        for (var request = 0; request < 12; request++)
        {
            var sender = request % 3 == 0 ? new Player(Server.Address, null) : NewPlayer();
            answers.AddRange((await SendAsync(sender, 1, ApiPaths.SignIn)).Select(answer => answer.StatusCode));
        }

        Assert.Equal(10, answers.Count(status => status != HttpStatusCode.TooManyRequests));
        Assert.Equal([HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests], answers[^2..]);
    }

    [Fact]
    public async Task An_account_keeps_its_newest_copies_within_its_quota_and_is_refused_past_it()
    {
        (Settings["Limits:StoredBytes"], Settings["Limits:StoredVersions"]) = ("400000", "30");
        await RestartAsync();
        var player = NewPlayer();

        for (var save = 0; save < 15; save++)
        {
            Calendar.Advance(TimeSpan.FromDays(1));
            await player.PostAsync(ApiPaths.SaveData, Upload(player, "UserData", save));
        }
        Assert.Equal(Enumerable.Range(2, 13), Versions());

        // The recent copies of two records are more than the account may keep: the oldest days go first.
        var answers = await SendAsync(player, 5, ApiPaths.SaveData, () => Upload(player, "UserInfo"));
        Assert.Equal([200, 200, 200, 429, 429], answers.Select(answer => (int)answer.StatusCode));
        Assert.Equal(Enumerable.Range(5, 10), Versions());
        Assert.Equal(3, Query<int>("SELECT count(*) FROM saves WHERE node = 'UserInfo'").Single());
    }

    /// <summary>
    /// Copies that fill the quota to the byte are kept; one more, while all of them are among the recent ones, is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("UserData", "Limits:StoredBytes", 30_000)]
    [InlineData("PVPData", "Limits:PublicBytes", 11)]
    public async Task An_account_keeps_its_quota_of_bytes_to_the_last_byte(string node, string quota, int size)
    {
        Settings[quota] = (3 * size).ToString(System.Globalization.CultureInfo.InvariantCulture);
        await RestartAsync();
        var player = NewPlayer();
        // Copies of one size that differ: 30,000 bytes of a profile, or a rating such as {"cp":1000}.
        var copies = 0;
        HttpContent Copy() =>
            node == "UserData"
                ? Upload(player, node)
                : Player.Upload(
                    $"uid={player.Id}&node={node}",
                    "data",
                    Encoding.UTF8.GetBytes($$"""{"cp":{{1000 + copies++}}}""")
                );

        var answers = await SendAsync(player, 4, ApiPaths.SaveData, Copy);
        Assert.Equal([200, 200, 200, 429], answers.Select(answer => (int)answer.StatusCode));
        Assert.Contains("quota", await answers[^1].Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task A_full_private_cloud_still_takes_the_public_records_which_have_a_quota_of_their_own()
    {
        (Settings["Limits:StoredVersions"], Settings["Limits:PublicVersions"]) = ("3", "2");
        await RestartAsync();
        var player = NewPlayer();

        var own = await SendAsync(player, 4, ApiPaths.SaveData, () => Upload(player, "UserData"));
        Assert.Equal([200, 200, 200, 429], own.Select(answer => (int)answer.StatusCode));
        var rating = await SendAsync(player, 3, ApiPaths.SaveData, () => Record(player, "PVPData"));
        Assert.Equal([200, 200, 429], rating.Select(answer => (int)answer.StatusCode));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Requests_from_one_64_share_an_allowance_and_a_forwarded_address_counts_only_from_a_trusted_proxy(
        bool trusted
    )
    {
        (Settings["Limits:Address:PerSecond"], Settings["Limits:Address:Burst"]) = ("1", "3");
        if (trusted)
            Settings["Limits:TrustedProxies:0"] = "127.0.0.1";
        await RestartAsync();
        Player From(string address) => new(Server.Address, AccountKey.Create()) { From = address };

        var first = await SendAsync(From("2001:db8:1:2::1"), 3, ApiPaths.SignIn);
        Assert.Equal([200, 200, 200], first.Select(answer => (int)answer.StatusCode));
        Assert.Equal(429, await StatusAsync(From("2001:db8:1:2:ffff:ffff:ffff:ffff")));
        // Another /64, and another address behind the proxy, have allowances of their own.
        Assert.Equal(trusted ? 200 : 429, await StatusAsync(From("2001:db8:1:3::1")));
        // The sender is the address that the proxy added, last; what the sender wrote before it counts for nothing.
        Assert.Equal(429, await StatusAsync(From("198.51.100.1, 2001:db8:1:2::1")));
        // A proxy that the settings do not list is no proxy: its own address is counted.
        Assert.Equal(trusted ? 200 : 429, await StatusAsync(From("198.51.100.2")));
    }

    /// <summary>
    /// Whether two requests that reach the server through its trusted proxies, each forwarded for the first address and
    /// then the second, share one allowance.
    /// </summary>
    [Theory]
    [InlineData("::ffff:203.0.113.5", "203.0.113.5", true)] // an IPv4 address written as IPv6 is that address
    [InlineData("::ffff:203.0.113.5", "::ffff:203.0.113.6", false)]
    [InlineData("203.0.113.5, 10.0.0.2", "203.0.113.5", true)] // the sender is the first address no proxy of ours added
    [InlineData(15, "203.0.113.5", true)]
    [InlineData(16, "203.0.113.5", false)] // too long a list to read: the proxy itself is the sender
    public async Task The_sender_behind_trusted_proxies_is_the_address_that_they_forward_for(
        object first,
        string second,
        bool shared
    )
    {
        (Settings["Limits:Address:PerSecond"], Settings["Limits:Address:Burst"]) = ("1", "1");
        (Settings["Limits:TrustedProxies:0"], Settings["Limits:TrustedProxies:1"]) = ("127.0.0.1", "10.0.0.2");
        await RestartAsync();
        // A number is that many hops written by senders before the address of the one that the proxy forwards for.
        var forwarded = first is int hops
            ? string.Join(", ", [.. Enumerable.Range(1, hops).Select(hop => $"198.51.100.{hop}"), "203.0.113.5"])
            : (string)first;
        Player From(string address) => new(Server.Address, AccountKey.Create()) { From = address };

        Assert.Equal(200, await StatusAsync(From(forwarded)));
        Assert.Equal(shared ? 429 : 200, await StatusAsync(From(second)));
    }

    [Fact]
    public async Task An_account_holds_so_many_push_connections_open()
    {
        Settings["Limits:PushConnections"] = "2";
        await RestartAsync();
        var key = AccountKey.Create();
        await using var first = await PushAsync(key);
        await using var second = await PushAsync(key);
        await using var other = await PushAsync(AccountKey.Create());

        await using var third = await PushAsync(key);
        await UntilAsync(() => third.State == HubConnectionState.Disconnected);
        await first.StopAsync();
        await using var fourth = await ReadmittedAsync(key);
        Assert.Equal(HubConnectionState.Connected, second.State);
        Assert.Equal(HubConnectionState.Connected, other.State);
    }

    [Fact]
    public async Task An_address_holds_so_many_push_connections_open_over_all_its_accounts()
    {
        (Settings["Limits:PushConnectionsPerAddress"], Settings["Limits:TrustedProxies:0"]) = ("3", "127.0.0.1");
        await RestartAsync();
        var household = new List<HubConnection>();
        for (var account = 0; account < 3; account++)
            household.Add(await PushAsync(AccountKey.Create(), "2001:db8:1:1::" + (account + 1)));

        // One more fresh account from the same /64 is refused; another network and, after one closes, the network
        // itself are let in.
        await using var fourth = await PushAsync(AccountKey.Create(), "2001:db8:1:1::99");
        await UntilAsync(() => fourth.State == HubConnectionState.Disconnected);
        await using var elsewhere = await PushAsync(AccountKey.Create(), "2001:db8:2:2::1");
        await household[0].StopAsync();
        await using var fifth = await ReadmittedAsync(AccountKey.Create(), "2001:db8:1:1::5");
        await elsewhere.InvokeAsync(PushMethods.Subscribe, "news");
        Assert.All(household[1..], push => Assert.Equal(HubConnectionState.Connected, push.State));
        foreach (var push in household)
            await push.DisposeAsync();
    }

    [Fact]
    public async Task A_connection_listens_to_so_many_topics_only()
    {
        await using var push = new HubConnectionBuilder()
            .WithUrl(
                new Uri(Server.Address, ApiPaths.PushHub),
                http => http.Headers["Authorization"] = $"Bearer {AccountKey.Create()}"
            )
            .Build();
        await push.StartAsync();

        for (var topic = 0; topic < 16; topic++)
            await push.InvokeAsync(PushMethods.Subscribe, $"topic {topic}");
        await push.InvokeAsync(PushMethods.Subscribe, "topic 3");

        var refused = await Assert.ThrowsAsync<HubException>(() => push.InvokeAsync(PushMethods.Subscribe, "one more"));
        Assert.Contains("enough topics", refused.Message);
        await push.InvokeAsync(PushMethods.Unsubscribe, "topic 3");
        await push.InvokeAsync(PushMethods.Subscribe, "one more");

        // A topic's name is 1 to 64 characters.
        await push.InvokeAsync(PushMethods.Unsubscribe, "one more");
        await push.InvokeAsync(PushMethods.Subscribe, new string('t', 64));
        foreach (var name in new[] { "", new string('t', 65) })
        {
            refused = await Assert.ThrowsAsync<HubException>(() => push.InvokeAsync(PushMethods.Subscribe, name));
            Assert.Contains("no topic", refused.Message);
        }
    }

    /// <summary>
    /// A connection that the server takes once one that it counted has closed: it hears of the closing a moment after
    /// the game has closed it, so a connection opened at once may still be refused.
    /// </summary>
    private async Task<HubConnection> ReadmittedAsync(string key, string? forwardedFor = null)
    {
        for (var attempt = 1; ; attempt++)
        {
            var push = await PushAsync(key, forwardedFor);
            try
            {
                await push.InvokeAsync(PushMethods.Subscribe, "news");
                return push;
            }
            catch (Exception refused) when (refused is InvalidOperationException or HubException && attempt < 50)
            {
                await push.DisposeAsync();
                await Task.Delay(100);
            }
        }
    }

    private async Task<HubConnection> PushAsync(string key, string? forwardedFor = null)
    {
        var push = new HubConnectionBuilder()
            .WithUrl(
                new Uri(Server.Address, ApiPaths.PushHub),
                http =>
                {
                    http.Headers["Authorization"] = $"Bearer {key}";
                    if (forwardedFor is not null)
                        http.Headers["X-Forwarded-For"] = forwardedFor;
                }
            )
            .Build();
        await push.StartAsync();
        return push;
    }

    private static async Task<int> StatusAsync(Player sender) =>
        (int)(await SendAsync(sender, 1, ApiPaths.SignIn))[0].StatusCode;

    private static HttpContent Record(Player player, string node) =>
        Player.Upload($"uid={player.Id}&node={node}", "data", Encoding.UTF8.GetBytes($$"""{"cp":{{++Profile[1]}}}"""));

    private static HttpContent Upload(Player player, string node, int mark = 0)
    {
        Profile[0] = (byte)mark;
        Profile[1]++;
        return Player.Upload($"uid={player.Id}&node={node}", "data", Profile);
    }

    private static async Task<List<HttpResponseMessage>> SendAsync(
        Player sender,
        int count,
        string path,
        Func<HttpContent>? body = null
    )
    {
        List<HttpResponseMessage> answers = [];
        for (var request = 0; request < count; request++)
            answers.Add(await sender.SendAsync(HttpMethod.Post, path, body?.Invoke() ?? Player.Form("")));
        return answers;
    }

    /// <summary>The first byte of each stored copy of UserData, oldest first.</summary>
    private List<int> Versions() =>
        [
            .. Query<byte[]>("SELECT substr(bytes, 1, 1) FROM saves WHERE node = 'UserData' ORDER BY version")
                .Select(mark => (int)mark[0]),
        ];
}
