using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Vantorel.Protocol;
using Vantorel.Pvp;
using Vantorel.Tests.Services;

namespace Vantorel.Tests.Pvp;

public sealed class MatchingServiceTests : ServicesTest
{
    [Fact]
    public void The_offer_is_made_withdrawn_and_made_again_with_its_first_values()
    {
        using var server = new FakeServer("""{"status":"ok","data":""}""");
        Restart(server.Address);

        // Requests run side by side, so each waits for the one before.
        using var matching = PvPMatchingService.Start(new PlayerInformation { cp = 70000, rp = 250 }, "world_1v1_1500");
        Settle();
        matching.UnRegisterService();
        Settle();
        matching.Clear();
        matching.FetchMatchingInfo();
        Settle();

        string[] offers = [.. server.Requests.Where(r => r.Path == ApiPaths.PlayerRequest).Select(r => r.Body)];
        Assert.Equal(3, offers.Length);
        Assert.All(offers, offer => Assert.Contains("cp=70000&rank=3&", offer, StringComparison.Ordinal));
        Assert.Equal(["status=1", "status=2", "status=1"], offers.Select(StatusOf));
        Assert.All(offers, offer => Assert.Contains("bet=world_1v1_1500", offer, StringComparison.Ordinal));
        Assert.False(matching.FoundOne);
    }

    [Fact]
    public void The_first_partner_named_stays_until_cleared()
    {
        var partner = "p1";
        using var server = new FakeServer(request =>
            request.Path == ApiPaths.PlayerFinder ? (200, $$"""{"status":"ok","data":"{{partner}}"}""") : (200, "{}")
        );
        Restart(server.Address);
        using var matching = PvPMatchingService.Start(new PlayerInformation(), "bet");

        matching.FetchMatchingInfo();
        Settle();
        partner = "p2";
        matching.FetchMatchingInfo();
        Settle();
        Assert.Equal("p1", matching.OpponentID);

        matching.Clear();
        matching.FetchMatchingInfo();
        Settle();
        Assert.Equal("p2", matching.OpponentID);

        // While a partner is named the server is not asked again.
        Assert.Equal(2, server.Requests.Count(request => request.Path == ApiPaths.PlayerFinder));
    }

    // Both asks leave before either is answered; the server names another partner in each answer. The game notes each
    // answer as it takes it, so the first one taken is known whichever came back first.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_late_answer_neither_replaces_the_partner_named_first_nor_reaches_a_dropped_search(bool dropped)
    {
        var asked = 0;
        using var server = new FakeServer(request =>
            request.Path == ApiPaths.PlayerFinder
                ? (200, $$"""{"status":"ok","data":"p{{Interlocked.Increment(ref asked)}}"}""")
                : (200, "{}")
        );
        Restart(server.Address);
        Logs.SetDebugEnable(true);
        var matching = PvPMatchingService.Start(new PlayerInformation(), "bet");

        matching.FetchMatchingInfo();
        if (dropped)
            matching.Dispose();
        else
            matching.FetchMatchingInfo();
        string[] answers = [];
        StepUntil(() =>
            (
                answers = [
                    .. from entry in Logged
                    where entry.Message.Contains("Success on send request to url='/api/player/finder'")
                    select Regex.Match(entry.Message, "\"data\":\"(p[0-9])\"").Groups[1].Value,
                ]
            ).Length == (dropped ? 1 : 2)
        );

        Assert.Equal(dropped ? "" : answers[0], matching.OpponentID);
        matching.Dispose();
    }

    // Every push message reaches every search still listening, so one that listened on would stay for good.
    [Fact]
    public void A_dropped_search_stops_listening_and_is_let_go()
    {
        var dropped = DroppedSearch();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(dropped.IsAlive);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference DroppedSearch()
    {
        var search = PvPMatchingService.Start(new PlayerInformation(), "bet");
        search.Dispose();
        return new WeakReference(search);
    }

    private static string StatusOf(string form) =>
        form.Split('&').Single(field => field.StartsWith("status=", StringComparison.Ordinal));
}
