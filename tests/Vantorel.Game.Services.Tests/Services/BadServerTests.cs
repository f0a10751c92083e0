/*
 * Runs the game's cloud, account and remote value code against FakeServer, which answers from a
 * script and records each request. A test usually restarts the game on the fake server's address,
 * starts its calls, lets the world step until the answers are in, and then compares callbacks with
 * recorded requests. The id in a sign-in answer has to belong to the game's key for that server,
 * so handlers read a uid variable that is filled in only once the key can be known. Restarting
 * keeps the data folder, so account files written beforehand are found by the next start.
 */
using Vantorel.Platform;
using Vantorel.Platform.Accounts;
using Vantorel.Protocol;
using Vantorel.Services.Cloud;
using Vantorel.Services.Remote;
using Vantorel.Services.Web;

namespace Vantorel.Tests.Services;

/// <summary>The game's services against servers that fail, stall, lie or listen in.</summary>
public sealed class BadServerTests : ServicesTest
{
    private static GameCenter Center => GameCenter.Instance;

    /// <summary>
    /// The 500 row has a body that is good enough for a server time, so there the status alone must
    /// cause the failure. The other rows answer 200 with a body that is no JSON, has the wrong
    /// shape or holds values that are out of range.
    /// </summary>
    [Theory]
    [InlineData(null, 0)] // nobody listens
    [InlineData("""{"data":{"url":"","now":1,"end":2,"online":3}}""", 500)]
    [InlineData("<html>Please sign in to the hotel's network</html>", 200)]
    [InlineData("", 200)]
    [InlineData("""{"data":[1,2]}""", 200)]
    [InlineData("""{"data":{"uid":"someone","url":"file:///etc/passwd","now":1.5,"end":2,"online":1e30}}""", 200)]
    [InlineData("""{"data":{"url":"/again","now":0,"end":9223372036854775807,"online":-99999999999999}}""", 200)]
    public void Every_call_fails_once_and_the_profile_stays(string? body, int status)
    {
        // The last row sends the game on to "/again", so there the second request is the one that
        // gets an unusable answer.
        using var server = new FakeServer(request => request.Path == "/again" ? (200, "a | b") : (status, body!));
        Restart(body is null ? null : server.Address);
        // A local value that a failed load from the cloud must leave alone.
        PrefData.UnlockLevelCampain = 9;
        RemoteConfig.AddDefault("Greeting", "default");
        // The five calls with a failure callback each have to add one to failures. Everything else
        // they could report lands in others, which must stay 0. The remote value has no failure
        // callback and has to fall back to its default.
        var (failures, others, greeting) = (0, 0, "");

        Center.Login(() => others++, () => failures++);
        Center.GetSeverEventTime(_ => others++, () => failures++);
        Center.GetOnlineStatus(_ => others++, () => failures++);
        PrefDatas.LoadUserDataFromCloud(() => others++, () => failures++, () => others++);
        PrefDatas.GetUserInfoFromCloud(_ => others++, () => failures++, () => others++);
        RemoteConfig.GetStringAsync("Greeting", text => greeting = text);
        World.Run(20);

        Assert.Equal((5, 0, "default"), (failures, others, greeting));
        Assert.Equal(("", 9), (Center.GetUserId(), PrefData.UnlockLevelCampain));
    }

    [Theory]
    [InlineData(1, 2, true)] // busy once: asked again after its pause, and answered
    [InlineData(99, 3, false)] // busy for good: three tries, each after the pause, then a failure
    public void A_server_that_is_busy_is_left_alone_for_as_long_as_it_asks_and_then_asked_again(
        int busyAnswers,
        int asked,
        bool answered
    )
    {
        // The handler runs outside the test's own thread, hence the concurrent queue.
        var arrivals = new System.Collections.Concurrent.ConcurrentQueue<long>();
        using var server = new FakeServer(_ =>
        {
            // The request is queued before it is counted, so with busyAnswers at 1 the first
            // request sees a count of 1 and gets the 429, and the second is answered.
            arrivals.Enqueue(Environment.TickCount64);
            return arrivals.Count <= busyAnswers
                ? (429, """{"status":"error"}""")
                : (200, """{"data":{"url":"","now":1,"end":2,"online":3}}""");
        });
        Restart(server.Address);
        var (successes, failures) = (0, 0);

        Center.GetSeverEventTime(_ => successes++, () => failures++);
        StepUntil(() => successes + failures == 1);

        Assert.Equal((asked, answered), (arrivals.Count, successes == 1));
        var times = arrivals.ToArray();
        // Compares neighbouring arrivals in milliseconds. Three requests give two gaps, and each
        // must be at least 4.5 seconds, so a retry without the pause fails.
        for (var each = 1; each < times.Length; each++)
            Assert.InRange(times[each] - times[each - 1], 4_500, 10_000);
    }

    [Fact]
    public void A_sign_in_times_out_once_and_its_late_answer_signs_nobody_in()
    {
        // The game waits for this address, so the sign-in cannot even be sent until the test sets
        // the result.
        var address = new TaskCompletionSource<Uri>();
        GameHost.Prepare(World.Options with { RealTime = true }, DataFolder, address.Task);
        var uid = "";
        using var server = new FakeServer(_ => (200, $$$"""{"data":{"uid":"{{{uid}}}"}}"""));
        // Makes the late answer a valid one for this key. Otherwise it would be refused for its
        // id, and the test would prove nothing about lateness.
        uid = AccountKey.UserIdOf(Account.KeyFor(server.Address)!);

        // The second sign-in takes the place of the first, whose callbacks must then never run.
        var replaced = SignIn();
        var outcomes = SignIn();
        // The time limit has to fall between 14.4 and 14.6 seconds: no outcome before, exactly one
        // after.
        World.Run(14.4f);
        Assert.Empty(outcomes);
        World.Run(0.2f);
        Assert.Equal(["failed"], outcomes);

        address.SetResult(server.Address);
        // Both sign-ins go out now that the address is known, the replaced one included.
        StepUntil(() => server.Requests.Count == 2);
        // The server has counted the requests, but their answers may still be on the way. One more
        // full round trip gives them time to be handled before the checks.
        var answered = false;
        WebRequest.Get("/later", (string _) => answered = true);
        StepUntil(() => answered);
        Assert.Equal(["failed"], outcomes);
        Assert.Empty(replaced);
        Assert.False(Center.IsAuthencated());
    }

    /// <summary>
    /// An account from before keys for each server that fails to move this time must not be signed in as a new one:
    /// that one's copies would keep the old account from ever moving. Only the server's own refusal settles it.
    /// </summary>
    [Theory]
    [InlineData(429, "failed", 3)] // a busy server is asked again after its pause, up to three times
    [InlineData(503, "failed", 1)]
    [InlineData(409, "in", 1)]
    public void An_account_that_could_not_move_yet_is_not_traded_for_a_new_one(
        int moveStatus,
        string outcome,
        int moves
    )
    {
        // The file of the former key is what makes the game try to move an account after signing
        // in.
        File.WriteAllText(Device.PathOf(Account.FormerKeyFile), AccountKey.Create());
        var uid = "";
        // Sign-in always succeeds and offers the move through "moves", so the outcome depends on
        // the status of the move request alone.
        using var server = new FakeServer(request =>
            request.Path == ApiPaths.MoveAccount
                ? (moveStatus, """{"status":"error"}""")
                : (200, $$$"""{"data":{"uid":"{{{uid}}}","moves":true}}""")
        );
        Restart(server.Address);
        uid = AccountKey.UserIdOf(Account.Key!);

        Assert.Equal([outcome], SignIn());
        // After the refusal the game goes on under the id of its new key. After the other failures
        // it stays signed out and can try again another time.
        Assert.Equal(outcome == "in" ? uid : "", Center.GetUserId());
        Assert.Equal(
            [ApiPaths.SignIn, .. Enumerable.Repeat(ApiPaths.MoveAccount, moves)],
            server.Requests.Select(request => request.Path)
        );
    }

    /// <summary>
    /// The former key opens its account wherever that has not moved yet, so a server that the profile meets later
    /// never sees it, whatever it claims to hold; the one that the profile played on before still may.
    /// </summary>
    [Fact]
    public void The_former_key_goes_only_to_a_server_that_the_profile_knew_before()
    {
        var former = AccountKey.Create();
        File.WriteAllText(Device.PathOf(Account.FormerKeyFile), former);
        var uid = "";
        // Both servers behave alike and claim the former account, so any difference in the
        // requests comes from what the game knows about each.
        FakeServer Claiming() =>
            new(request =>
                request.Path == ApiPaths.MoveAccount
                    ? (200, $$$"""{"data":{"uid":"{{{AccountKey.UserIdOf(former)}}}"}}""")
                    : (200, $$$"""{"data":{"uid":"{{{uid}}}","moves":true}}""")
            );
        using var known = Claiming();
        using var stranger = Claiming();

        // The profile plays on the first server that it signs in to as it begins to keep a list of them.
        Restart(known.Address);
        // The game holds a different key for each server, so the shared uid is set again after
        // every restart.
        uid = AccountKey.UserIdOf(Account.Key!);
        Assert.Equal(["in"], SignIn());
        Assert.Equal(AccountKey.UserIdOf(former), Center.GetUserId());
        // Signing in names only the id of the former account. The former key itself travels in the
        // move request alone.
        Assert.Equal(
            [$"former={AccountKey.UserIdOf(former)}", $"key={former}"],
            known.Requests.Select(request => request.Body)
        );

        Restart(stranger.Address);
        uid = AccountKey.UserIdOf(Account.Key!);
        Assert.Equal(["in"], SignIn());
        Assert.Equal(uid, Center.GetUserId());
        // One request with an empty body: the stranger hears neither the former id nor the key,
        // although its answer offered the move.
        Assert.Equal([new(ApiPaths.SignIn, $"Bearer {Account.Key}", "")], stranger.Requests);
    }

    /// <summary>A list of the servers that is lost or damaged is not begun again with the server that comes next.</summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("known\n", false)]
    [InlineData("trusted everyone\n", false)]
    [InlineData("trusted everyone\n", true)] // the secret is made again, yet the profile had a list
    public void A_lost_or_damaged_list_of_servers_shows_the_former_key_to_no_new_one(string? listLeft, bool secretLost)
    {
        var former = AccountKey.Create();
        File.WriteAllText(Device.PathOf(Account.FormerKeyFile), former);
        // These answers carry no id. The outcome of the sign-in does not matter here, only what
        // the game sends.
        using var known = new FakeServer(_ => (200, """{"data":{"uid":""}}"""));
        using var stranger = new FakeServer(_ => (200, """{"data":{"uid":""}}"""));
        Restart(known.Address);
        SignIn();
        // Shows that the first server was treated as known, so the list existed before it is
        // damaged below.
        Assert.Equal([$"former={AccountKey.UserIdOf(former)}"], known.Requests.Select(request => request.Body));

        var list = Device.PathOf("account-key-servers");
        File.Delete(list);
        if (listLeft is not null)
            File.WriteAllText(list, listLeft);
        // The copy has to go as well, because the game would mend a lost secret from it.
        if (secretLost)
            (new[] { Account.KeyFile, Account.KeyCopyFile }).ToList().ForEach(name => File.Delete(Device.PathOf(name)));
        Restart(stranger.Address);
        SignIn();

        // An empty body means that not even the id of the former account was mentioned.
        Assert.Equal([""], stranger.Requests.Select(request => request.Body));
    }

    [Fact]
    public void The_key_goes_only_to_the_game_server_and_plain_http_stays_on_this_computer()
    {
        // Created first because its address goes into the other server's answer.
        using var stranger = new FakeServer("bytes");
        using var server = new FakeServer($$$"""{"data":{"url":"{{{stranger.Address}}}save"}}""");
        Restart(server.Address);
        byte[]? downloaded = null;

        Center.LoadData("a b", bytes => downloaded = bytes, null, APIConfig.PVPData);
        Settle();

        Assert.Equal("bytes"u8.ToArray(), downloaded);
        // The space in the id arrives as a plus sign, as form encoding demands. The key goes along
        // only here, while the download from the stranger below has neither key nor body.
        Assert.Equal([new(ApiPaths.RequestUrl, $"Bearer {Account.Key}", "uid=a+b&node=PVPData")], server.Requests);
        Assert.Equal([new("/save", "", "")], stranger.Requests);

        // A host on another computer over plain http: the sign-in must fail before anything is
        // sent.
        Restart(new Uri("http://game.example"));
        Assert.Equal(["failed"], SignIn());
        Assert.Equal(1, CountLogged("Only https may leave this computer"));
    }

    [Fact]
    public void Server_times_count_from_seven_in_the_morning()
    {
        // The start is a number in quotes, which has to be accepted too. Zero seconds become 07:00
        // on 1 January 1970, and 90000 seconds are 25 hours, which gives 08:00 on the next day.
        using var server = new FakeServer("""{"data":{"now":"0","end":90000}}""");
        Restart(server.Address);
        GameCenter.EventTime time = default;

        Center.GetSeverEventTime(answer => time = answer, null);
        // The call only queues its request. It goes out in later steps.
        Assert.Empty(server.Requests);
        Settle();

        Assert.Equal(new(new(1970, 1, 1, 7, 0, 0), new(1970, 1, 2, 8, 0, 0)), time);
    }

    [Fact]
    public void What_is_no_picture_gives_the_default_avatar_which_is_cached_from_its_second_use()
    {
        // The same JSON answers every path, so the address "/picture" is found but what it
        // delivers is no image.
        using var server = new FakeServer("""{"data":"/picture"}""");
        Restart(server.Address);
        List<string> pictures = [];

        for (var i = 0; i < 3; i++)
        {
            Center.LoadUserAvatar(picture => pictures.Add(picture.AssetName), "rival");
            Settle();
        }

        Assert.Equal(["avatar_female", "avatar_female", "avatar_female"], pictures);
        // Three loads make two requests: the first default is not kept, the second is, and the
        // third load is served from the cache.
        Assert.Equal(2, server.Requests.Count(request => request.Path == ApiPaths.GetAvatar));
    }

    [Fact]
    public void A_form_keeps_its_order_and_takes_no_empty_file()
    {
        // Setting "a" again replaces its value but keeps its place ahead of "b".
        Assert.Equal("{a:3,b:2}", WebForm.Create("a", "1").Set("b", 2).Set("a", "3").BuildJson());
        // An empty byte array and a missing sprite add no field at all, so the form stays empty.
        Assert.Equal("{}", WForm.Create().Set("data", [], "f").Set("avatar", (Sprite?)null, "f").BuildJson());
        Assert.Equal("{data:binaryLength=2, fileName=f}", WForm.Create().Set("data", [1, 2], "f").BuildJson());
    }
}
