using Vantorel.Protocol;
using Vantorel.Pvp;
using Vantorel.Tests.Services;

namespace Vantorel.Tests.Pvp;

public sealed class MatchingServiceTests : GameTest
{
    private static void Settle() => World.Run(0.5f);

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

    private static string StatusOf(string form) =>
        form.Split('&').Single(field => field.StartsWith("status=", StringComparison.Ordinal));
}
