using Vantorel.Protocol;
using Vantorel.Pvp;
using Vantorel.Pvp.Bots;

namespace Vantorel.Tests.Pvp;

/// <summary>
/// What a search in the bet room asks of the server, second by second of the game's clock: how often it asks for a
/// partner, and when it offers the player and withdraws him. The game notes each request as it leaves, on a developer's
/// device, which the test is.
/// </summary>
public sealed class SearchRequestTests : PvpServerTest
{
    private static readonly ItemStack Bet = new(ItemIds.Coin, 500);

    private readonly List<string> heard = [];

    private static PvPManager Manager => PvPManager.Instance;

    // Nobody else waits, so the server never names a partner. The asks go out in the first frame after 4 s, 8 s, 12 s
    // and 16 s of searching; the withdrawal in the first frame after the bot's time, and once only. The counts are
    // taken as each whole second begins, from the first.
    // Without remote values a search lasts 20 s and withdraws the player after 18.
    [Theory]
    [InlineData(10, 9, "0 0 0 0 1 1 1 1 2", 2, false)]
    [InlineData(20, 2, "0 0 0 0 1 1 1 1 2 2 2 2 3 3 3 3 4 4 4", 4, false)]
    [InlineData(6, 5, "0 0 0 0 1", 1, false)]
    [InlineData(20, 18, "0 0 0 0 1 1 1 1 2 2 2 2 3 3 3 3 4 4 4", 4, true)]
    public void A_lone_search_asks_for_a_partner_every_four_seconds_and_withdraws_the_player_once(
        float searchSeconds,
        float botSeconds,
        string asksBySecond,
        int asks,
        bool asShipped
    )
    {
        List<string> seen = [];
        EventDispatcher.Instance.AddListener<EventKey.OnMatching>(record =>
            seen.Add($"{record.Elapsed}: {Sent(ApiPaths.PlayerFinder).Count} {Offers()}")
        );
        if (asShipped)
            Search();
        else
            Search(searchSeconds, botSeconds);

        // The bot is paired once the room has echoed the player's new state, which takes the wall clock's time.
        Until(() => heard.Contains("matched"), seconds: searchSeconds + 10);
        Step(60);

        // Until the bot's time the player is on offer; from then on he is not, and pairing with the bot says no more.
        var counts = asksBySecond.Split(' ');
        var expected = counts
            .Select((count, at) => (Second: at + 1, Count: count))
            .Select(each => $"{each.Second}: {each.Count} {(each.Second <= botSeconds ? "1" : "1 2")}");
        Assert.Equal(expected, seen.Skip(1).Take(counts.Length));
        Assert.Equal((asks, "1 2"), (Sent(ApiPaths.PlayerFinder).Count, Offers()));
        Assert.IsType<PvPBot>(Manager.Opponent);
    }

    [Fact]
    public void Leaving_a_search_withdraws_the_player_once_and_ends_its_asking_and_its_bot()
    {
        Search(searchSeconds: 20, botSeconds: 18);
        Until(() => Sent(ApiPaths.PlayerFinder).Count == 1, seconds: 5);
        Assert.Equal("1", Offers());

        Manager.LeaveAllRoom();
        Step(60 * 20);

        Assert.Equal((1, "1 2"), (Sent(ApiPaths.PlayerFinder).Count, Offers()));
        Assert.DoesNotContain("matched", heard);
        Assert.Equal((PvPStatus.None, null), (Manager.LocalStatus, Manager.Opponent));

        // A new search offers the player again, and the one that was left says nothing more.
        PvPCenter.Instance.JoinBetRoom(Bet);
        Until(() => Manager.LocalStatus == PvPStatus.InBetRoom, seconds: 3);
        Step(60);
        Assert.Equal("1 2 1", Offers());
    }

    private void Search(float searchSeconds, float botSeconds)
    {
        PvPConfig.FindMatchingTotalTime = searchSeconds;
        PvPConfig.FindBotAfterTime = botSeconds;
        Search();
    }

    private void Search()
    {
        Logs.SetDebugEnable(true);
        new SceneObject("bots").Add<BotGenerator>().data = Assets.Load<BotFactoryData>("Pvp/BotFactoryData");
        EventDispatcher.Instance.AddListener<EventKey.OnMatched>(_ => heard.Add("matched"));

        PvPCenter.Instance.JoinBetRoom(Bet);
        Until(() => Manager.IsInRoom, seconds: 3);
    }

    /// <summary>The statuses of the offers sent so far, in order: 1 on offer, 2 withdrawn.</summary>
    private string Offers() =>
        string.Join(
            ' ',
            Sent(ApiPaths.PlayerRequest)
                .Select(form => form.Trim('{', '}').Split(','))
                .Select(fields => fields.Single(field => field.StartsWith("status:", StringComparison.Ordinal))[7..])
        );
}
