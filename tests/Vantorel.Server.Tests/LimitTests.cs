using System.Net;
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

        await Assert.ThrowsAsync<HubException>(() => push.InvokeAsync(PushMethods.Subscribe, "one more"));
        await push.InvokeAsync(PushMethods.Unsubscribe, "topic 3");
        await push.InvokeAsync(PushMethods.Subscribe, "one more");
    }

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
