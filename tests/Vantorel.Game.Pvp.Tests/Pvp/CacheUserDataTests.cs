/*
 * Exercises CacheUserData and ListUserPvPData. The list class is fed JSON strings directly, while
 * the cache talks to a FakeServer that gives canned answers and keeps the requests it received.
 * Each server test hands the fake's address to Restart, queues its calls, and lets Settle run the
 * world before it compares the callbacks' results or the request bodies.
 */
using Vantorel.Protocol;
using Vantorel.Pvp;
using Vantorel.Pvp.Cache;
using Vantorel.Tests.Services;

namespace Vantorel.Tests.Pvp;

public sealed class CacheUserDataTests : GameTest
{
    /// <summary>
    /// Answers reach the callbacks while the world runs, so results are read only after this half
    /// second of game time.
    /// </summary>
    private static void Settle() => World.Run(0.5f);

    [Fact]
    public void A_list_of_only_the_player_shows_him_but_gives_no_bot_and_others_are_drawn_each_once()
    {
        PrefSaver.UserPvpData = PrefSaver.UserPvpData with { uid = "me" };
        // The player's own entry keeps the list from being empty but never enters the random bag.
        var alone = new ListUserPvPData("""{"data":[{"uid":"me","n":"Me","rp":"30"}]}""");
        alone.LoadUserInfos();
        Assert.False(alone.IsEmpty);
        Assert.False(alone.HasRandomBag);
        Assert.Null(alone.GetRandomUser());

        var crowd = new ListUserPvPData("""{"data":[{"uid":"a"},{"uid":"me"},{"uid":"b"},{"uid":"c"},{"uid":""}]}""");
        crowd.LoadUserInfos();
        // Five entries less the player's own leave four to draw, so four draws show each once;
        // sorting removes the random order.
        string[] drawn = [.. Enumerable.Range(0, 4).Select(_ => crowd.GetRandomUser()!.uid)];
        Assert.Equal(["", "a", "b", "c"], drawn.Order());
        Assert.Equal((1, -1), (crowd.FindIndexById("me"), crowd.FindIndexById("zz")));

        foreach (var nonsense in new[] { "", "[]", """{"data":{}}""", "oops" })
            Assert.True(new ListUserPvPData(nonsense).IsEmpty);
    }

    [Fact]
    public void One_rank_request_brings_the_places_of_recent_opponents_too()
    {
        using var server = new FakeServer("""{"status":"ok","data":[{"uid":"x","rank":3},{"uid":"a","rank":9}]}""");
        Restart(server.Address);
        // Opponent "a" is recorded twice, yet the first request below must name it once.
        foreach (var opponent in new[] { "a", "b", "a" }.Reverse())
            PrefSaver.AddRecord(new PvPMatchInfo("1 vs 1", true, 20, new ItemStack(1, 500), opponent, 60, Clock.Today));
        List<int> answers = [];

        CacheUserData.TryGetUserRank("x", rank => answers.Add(rank.GlobalRank));
        Settle();
        // "a" came with the first answer and "" is answered at once, so neither is requested. "b"
        // was asked for but missing from the answer, so it is requested again, and still has no
        // place: int.MaxValue.
        CacheUserData.TryGetUserRank("a", rank => answers.Add(rank.GlobalRank));
        CacheUserData.TryGetUserRank("", rank => answers.Add(rank.GlobalRank));
        CacheUserData.TryGetUserRank("b", rank => answers.Add(rank.GlobalRank));
        Settle();

        Assert.Equal([3, 9, int.MaxValue, int.MaxValue], answers);
        Assert.Equal(
            ["uids=x%2Ca%2Cb", "uids=b"],
            server.Requests.Where(request => request.Path == ApiPaths.BoardRanks).Select(request => request.Body)
        );
    }

    [Fact]
    public void A_record_that_cannot_be_had_is_asked_for_six_times_and_never_answered()
    {
        using var server = new FakeServer("""{"status":"error"}""", status: 500);
        Restart(server.Address);
        var answered = false;

        // Settling after each call lets one attempt fail before the next starts; calls seven and
        // eight send nothing.
        for (var call = 0; call < 8; call++)
        {
            CacheUserData.TryGetUserPvPData("someone", _ => answered = true);
            Settle();
        }

        Assert.False(answered);
        Assert.Equal(6, server.Requests.Count(request => request.Path == ApiPaths.RequestUrl));
    }

    [Fact]
    public void A_malformed_record_of_another_player_is_answered_as_a_missing_one()
    {
        // The first request is answered with an address, and whatever is fetched from there is
        // JSON that breaks off.
        using var server = new FakeServer(request =>
            request.Path == ApiPaths.RequestUrl ? (200, """{"data":{"url":"/junk"}}""") : (200, "{\"n\":\"Eve\",[")
        );
        Restart(server.Address);
        List<int> answers = [];

        // A missing record has -1 points and an empty match list, not a null one, which would give
        // a second -1.
        CacheUserData.TryGetUserPvPData("eve", record => answers.Add(record.rp));
        CacheUserData.TryGetUserProfileData("eve", record => answers.Add(record.matches?.Count ?? -1));
        Settle();

        Assert.Equal([-1, 0], answers.Order());
    }

    [Fact]
    public void Bots_are_looked_for_within_reach_of_the_players_power()
    {
        using var server = new FakeServer("""{"data":[]}""");
        Restart(server.Address);

        CacheUserData.GetBotDataFromSever(null);
        CacheUserData.GeGlobalDataFromSever(null);
        Settle();

        var power = CombatPowerCalculator.TotalCombatPower();
        // Sorted bodies make the order of the two requests irrelevant. One range is open up to
        // int.MaxValue, the other ends 600000 above the player's power.
        Assert.Equal(
            ["min=0&max=2147483647", $"min=0&max={power + 600000}"],
            server.Requests.Select(request => request.Body).Order()
        );
        Assert.True(CacheUserData.BotDatasIsEmpty);
    }
}
