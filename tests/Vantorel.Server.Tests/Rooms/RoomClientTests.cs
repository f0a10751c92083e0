using Vantorel.Platform.Rooms;
using Vantorel.Protocol.Rooms;

namespace Vantorel.Server.Tests.Rooms;

public class RoomClientTests : RoomTest
{
    private enum Status : byte
    {
        InBattle = 6,
    }

    [Fact]
    public void A_visit_is_reported_step_by_step_and_never_inside_a_call()
    {
        var seat = NewSeat();
        var address = Task.FromResult(Server.Address);
        seat.Client.Connect(address, seat.Key);
        seat.Client.Connect(address, seat.Key);
        Assert.Equal(["master"], seat.Frame());

        seat.Client.LeaveRoom();
        seat.Client.Connect(address, seat.Key);
        seat.Client.JoinLobby(new Lobby("1v1"));
        seat.Client.JoinOrCreateRoom("room", Bet);
        Assert.Null(seat.Client.CurrentRoom);
        Assert.Equal(["master", "lobby", "created", "joined 1"], seat.Frame());
        Assert.Equal(("world", "1v1", seat.Id), (seat.Client.Region, seat.Client.CurrentLobby.Name, seat.Self.UserId));

        seat.Client.LeaveRoom();
        Assert.Equal(["left room", "master"], seat.Frame());

        seat.Client.JoinOrCreateRoom("room", Bet);
        seat.Client.LeaveRoom();
        Assert.Equal(["created", "joined 1", "left room", "master"], seat.Frame());

        seat.Client.Disconnect();
        Assert.Equal(["disconnected ByClient"], seat.Frame());
    }

    [Fact]
    public void A_joiner_finds_the_members_with_their_nicknames_and_typed_properties()
    {
        var ann = Connected();
        ann.Self.NickName = "Ann";
        ann.Self.SetCustomProperties(
            new()
            {
                ["_pk"] = ann.Self,
                ["status"] = Status.InBattle,
                ["life"] = 3,
            }
        );
        Assert.Empty(ann.Frame());
        ann.Client.JoinOrCreateRoom("room", Plain);
        ann.Frame();
        ann.Self.SetCustomProperties(
            new()
            {
                ["life"] = 2,
                ["wait"] = 2f,
                ["n"] = "2",
                ["at"] = new Vector2(0.1f, -3),
            }
        );
        ann.Frame();

        var bob = Connected();
        bob.Client.JoinOrCreateRoom("room", Plain);

        Assert.Equal(["joined 2"], bob.Frame());
        Assert.Equal(["entered 2"], ann.Frame());
        Assert.Equal("Ann", bob.Sees(ann).NickName);
        Assert.Equal(
            new PropertyTable
            {
                ["status"] = (byte)6,
                ["life"] = 2,
                ["wait"] = 2f,
                ["n"] = "2",
                ["at"] = new Vector2(0.1f, -3),
            },
            bob.Sees(ann).CustomProperties
        );

        ann.Self.NickName = "Annie";
        ann.Client.CurrentRoom!.SetCustomProperties(new() { ["rcrtk"] = 1.5f });
        Assert.Equal(["room changed"], ann.Frame());
        bob.Frame();
        Assert.Equal("Annie", bob.Sees(ann).NickName);
        Assert.Equal(new PropertyTable { ["rcrtk"] = 1.5f }, bob.Client.CurrentRoom!.CustomProperties);
    }

    [Fact]
    public void Each_push_is_copied_echoed_and_seen_on_its_own_before_the_leave()
    {
        var (ann, bob) = (Seated(Plain), Seated(Plain));
        var table = new PropertyTable();

        foreach (var result in new[] { 1, 1, 0 })
        {
            table["gr"] = result;
            ann.Self.SetCustomProperties(table);
        }
        ann.Client.LeaveRoom();

        Assert.Equal(["1=1", "1=1", "1=0", "left room", "master"], ann.Frame());
        Assert.Equal(["1=1", "1=1", "1=0", "switched 2", "left 1"], bob.Frame());
    }

    [Fact]
    public void A_push_for_a_bot_stays_local_even_with_a_real_actor_number()
    {
        var (ann, bob) = (Seated(Plain), Seated(Plain));
        var bot = new RoomPlayer("Bot", bob.Self.ActorNumber, isLocal: false);

        bot.SetCustomProperties(new() { ["gr"] = -1 });

        Assert.Equal(-1, bot.CustomProperties["gr"]);
        Assert.Empty(ann.Frame());
        Assert.Empty(bob.Frame());
    }

    [Fact]
    public async Task A_frozen_game_is_dropped_while_one_that_runs_frames_stays()
    {
        Settings["Rooms:SilenceSeconds"] = "3";
        await RestartAsync();
        var (awake, frozen) = (Seated(Bet), Seated(Bet));
        frozen.Frame();

        await UntilAsync(() => awake.Client.CurrentRoom!.PlayerCount == 1, awake.Client.Pump);

        Assert.Equal(["left 2"], awake.Frame());
        Assert.Equal(["disconnected ConnectionLost"], frozen.Frame());
    }

    [Fact]
    public async Task A_server_that_goes_away_or_is_not_there_is_reported()
    {
        var seat = Seated(Bet);

        await Server.DisposeAsync();
        Assert.Equal(["disconnected ConnectionLost"], seat.Frame());
        Assert.Null(seat.Client.CurrentRoom);

        seat.Client.Connect(Task.FromResult(Server.Address), seat.Key);
        Assert.Equal(["disconnected FailedToConnect"], seat.Frame());
    }

    [Fact]
    public async Task A_server_that_falls_silent_is_given_up()
    {
        using var line = new FreezableLine(Server.Address);
        var seat = NewSeat();
        seat.Client.Connect(Task.FromResult(line.Address), seat.Key);
        Assert.Equal(["master"], seat.Frame());

        line.Freeze();
        await UntilAsync(() => seat.Client.State == RoomClientState.Disconnected, seat.Client.Pump);

        Assert.Equal(["disconnected ServerSilent"], seat.Frame());
    }

    [Fact]
    public void A_frame_reports_what_another_player_did_before_it_however_slow_the_way()
    {
        var ann = Seated(Plain);
        using var line = new FreezableLine(Server.Address, lag: TimeSpan.FromMilliseconds(300));
        var bob = NewSeat();
        bob.Client.Connect(Task.FromResult(line.Address), bob.Key);
        Assert.Equal(["master"], bob.Frame());
        bob.Client.JoinOrCreateRoom("room", Plain);
        Assert.Equal(["joined 2"], bob.Frame());
        Assert.Equal(["entered 2"], ann.Frame());

        ann.Self.SetCustomProperties(new() { ["gr"] = 3 });
        Assert.Equal(["1=3"], ann.Frame());
        Assert.Equal(["1=3"], bob.Frame());
    }

    [Theory]
    [InlineData("", null, "answer regions:world master")]
    [InlineData("world", null, "answer master")]
    [InlineData("eu", null, "InvalidRegion")]
    [InlineData("", "not a key", "refused CustomAuthenticationFailed")]
    public void A_connection_answers_with_the_proven_account_and_holds_to_a_fixed_region(
        string region,
        string? key,
        string expected
    )
    {
        var seat = NewSeat(key);
        var heard = new Lobbies(seat.Client);
        seat.Client.FixedRegion = region;
        seat.Client.Connect(Task.FromResult(Server.Address), seat.Key);

        seat.Frame();
        Assert.Equal(expected, string.Join(" ", heard.Connection));
        if (heard.Connection.Contains("answer"))
            Assert.Equal(seat.Id, heard.Answer!["UserId"]);
    }

    [Fact]
    public void A_lobby_lists_its_own_rooms_with_their_listed_properties_and_tells_how_busy_each_lobby_is()
    {
        var ann = Connected();
        ann.Client.JoinOrCreateRoom(
            "room",
            new(Properties: new() { ["RoomType"] = 0, ["secret"] = 5 }, PropertiesListedInLobby: ["RoomType"]),
            new Lobby("1v1")
        );
        var carl = Connected();
        carl.Client.JoinOrCreateRoom("other", Plain);
        CatchUp();

        var bob = Connected();
        var lobbies = new Lobbies(bob.Client);
        bob.Client.JoinLobby(new Lobby("1v1"));
        Assert.Equal(["lobby"], bob.Frame());

        var listed = Assert.Single(lobbies.Rooms);
        Assert.Equal(("room", 1), (listed.Name, listed.PlayerCount));
        Assert.Equal(["RoomType"], listed.Properties!.Keys);
        Assert.Equal(0, listed.Properties.Find("RoomType"));
        Assert.Equal(
            [new LobbyInfo("1v1", 1, 2), new LobbyInfo("", 1, 1)],
            lobbies.Statistics.OrderByDescending(lobby => lobby.Name)
        );
    }

    /// <summary>One who waits in a lobby stops being counted there as it joins a room, leaves the lobby or goes.</summary>
    [Fact]
    public async Task A_lobby_counts_those_who_wait_in_it_only_while_they_wait()
    {
        var watcher = Connected();
        var lobbies = new Lobbies(watcher.Client);
        int Waiting()
        {
            watcher.Client.JoinLobby(new Lobby("watch"));
            watcher.Frame();
            return lobbies.Statistics.SingleOrDefault(lobby => lobby.Name == "1v1")?.PlayerCount ?? 0;
        }
        Seat Waits()
        {
            var seat = Connected();
            seat.Client.JoinLobby(new Lobby("1v1"));
            seat.Client.Pump();
            return seat;
        }

        var (ann, bob, cy) = (Waits(), Waits(), Waits());
        Assert.Equal(3, Waiting());
        ann.Client.JoinOrCreateRoom("room", Plain);
        ann.Client.Pump();
        Assert.Equal(2, Waiting());
        bob.Client.LeaveLobby();
        bob.Client.Pump();
        Assert.Equal(1, Waiting());
        cy.Client.Dispose();
        await UntilAsync(() => Waiting() == 0);
    }

    [Fact]
    public void Games_of_another_version_neither_see_nor_join_a_room()
    {
        var ann = Seated(Plain);
        var bob = Connected();
        bob.Client.GameVersion = "2";
        var lobbies = new Lobbies(bob.Client);

        bob.Client.JoinLobby(Lobby.Default);
        bob.Client.JoinOrCreateRoom("room", Plain);

        Assert.Equal(["lobby", "created", "joined 1"], bob.Frame());
        Assert.Empty(lobbies.Rooms);
        Assert.Empty(ann.Frame());
    }

    [Fact]
    public void A_room_made_without_publishing_user_ids_shows_each_member_only_their_own()
    {
        var ann = Seated(new(PublishUserId: false));
        var bob = Seated(Plain);

        Assert.Equal("", Assert.Single(ann.Client.OtherPlayers).UserId);
        Assert.Equal("", Assert.Single(bob.Client.OtherPlayers).UserId);
        Assert.Equal((ann.Id, bob.Id), (ann.Self.UserId, bob.Self.UserId));
    }

    [Fact]
    public void A_room_that_cannot_be_made_is_told_apart_from_one_that_cannot_be_joined()
    {
        var ann = Seated(Plain);
        var bob = Connected();

        bob.Client.JoinOrCreateRoom(new string('r', 300), Plain);
        Assert.Equal(["not created Refused", "failed Refused"], bob.Frame());

        // The table claims another account, so the room that exists turns the joiner away.
        bob.Self.SetCustomProperties(new() { ["uid"] = ann.Id });
        bob.Client.JoinOrCreateRoom("room", Plain);
        Assert.Equal(["failed Refused"], bob.Frame());
    }

    /// <summary>What a seat hears of its connection and its lobby.</summary>
    private sealed class Lobbies : IRoomCallbacks
    {
        public Lobbies(RoomClient client) => client.AddCallbacks(this);

        public List<string> Connection { get; } = [];
        public IReadOnlyDictionary<string, object>? Answer { get; private set; }
        public IReadOnlyList<RoomInfo> Rooms { get; private set; } = [];
        public IReadOnlyList<LobbyInfo> Statistics { get; private set; } = [];

        public void OnCustomAuthenticationResponse(IReadOnlyDictionary<string, object> data)
        {
            Connection.Add("answer");
            Answer = data;
        }

        public void OnCustomAuthenticationFailed(string message) => Connection.Add("refused");

        public void OnRegionListReceived(RegionHandler regions) => Connection.Add("regions:" + regions.Summary);

        public void OnConnectedToMaster() => Connection.Add("master");

        public void OnDisconnected(DisconnectCause cause) => Connection.Add(cause.ToString());

        public void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms) => Rooms = rooms;

        public void OnLobbyStatisticsUpdate(IReadOnlyList<LobbyInfo> lobbies) => Statistics = lobbies;
    }
}
