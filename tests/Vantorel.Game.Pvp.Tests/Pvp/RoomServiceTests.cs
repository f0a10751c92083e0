/*
 * Runs the room service's base class against the test server and checks the order of its news, its
 * timed writes, its room properties and its failures. Connected attaches listeners that write to
 * the shared log, starts the connection and returns once the service is ready; the tests then act
 * on the probe, wait with Until and compare the log. Seated and Watcher are separate clients that
 * play the other side. The last class uses the same Probe with a fixed region, where the
 * connection is expected to fail.
 */
using Vantorel.Platform;
using Vantorel.Platform.Rooms;
using Vantorel.Protocol;
using Vantorel.Protocol.Rooms;
using Vantorel.Pvp;
using Vantorel.Pvp.Network;

namespace Vantorel.Tests.Pvp;

/// <summary>The room service's base, under a service of its own that decides nothing.</summary>
public sealed class RoomServiceTests : PvpServerTest
{
    private const string RoomName = "probe";

    /// <summary>
    /// News in the order it was heard. The test framework makes a new instance of the class for
    /// each test, so the log starts empty.
    /// </summary>
    private readonly List<string> heard = [];

    [Fact]
    public void It_is_ready_only_in_a_lobby_and_knows_who_is_in_a_room_before_its_listeners_hear_of_it()
    {
        // The other member must be seated first: the probe then joins as the second, and its
        // listener already counts one other player, logged as "room 1".
        using var other = Seated();
        var probe = Connected();

        // Connected has already started the connection, so this second call must add nothing: the
        // log expected below holds a single "start".
        probe.StartConnection(false);
        probe.JoinOrCreateRoom(RoomName, "RoomType", (int)PvPConfig.RoomType.None);
        Until(() => probe.IsInRoom, seconds: 3);
        Assert.True(probe.IsReady);

        // Out of a room there is no lobby until the service says it is back; a room asked for meanwhile is refused.
        probe.onLeftRoom += () => probe.JoinOrCreateRoom(RoomName, "RoomType", (int)PvPConfig.RoomType.None);
        probe.LeaveRoom();
        // The first "lobby" came from connecting, so the second one marks the return from the
        // room. The steps after it give a join that was wrongly let through time to show up as
        // another "room".
        Until(() => heard.Count(news => news == "lobby") == 2, seconds: 3);
        Step(30);

        // Property pushes are left out because only the order of the connection news matters here.
        // "left False" shows that the service is already not ready when its listeners hear that it
        // has left.
        Assert.Equal(
            ["start", "master", "lobby", "room 1", "left False", "master", "lobby"],
            heard.Where(news => news != "pushed")
        );
        Assert.False(probe.IsInRoom);
    }

    [Fact]
    public void On_a_timer_a_frames_writes_leave_every_half_second_and_nothing_leaves_unwritten()
    {
        var probe = Connected(syncOn: SyncOn.CustomDeltaTime);
        probe.JoinOrCreateRoom(RoomName, "RoomType", (int)PvPConfig.RoomType.None);
        Until(() => probe.IsInRoom, seconds: 3);
        // Writes that belong to joining go out during these steps, and the log is cleared after
        // them, so only the pushes of the loop are counted.
        Step(60);
        heard.Clear();

        for (var frame = 0; frame < 180; frame++)
        {
            probe.LocalPlayer!.Set("frame", frame);
            Step();
        }

        // Nothing is written in these frames, so they may add no more than the last pending push.
        // The 180 frames before them make about 6 pushes at 30 frames to a half second; a timer
        // that also pushed without writes would add about 4 and leave the range.
        Step(120);
        Assert.InRange(heard.Count(news => news == "pushed"), 5, 7);
    }

    [Fact]
    public void A_room_is_made_with_the_pairs_whose_keys_print_all_listed_in_its_lobby()
    {
        using var watcher = new Watcher();
        var probe = Connected();

        // The pairs with an empty and a null key must be dropped, while the other two reach both
        // the lobby's list and the joined room.
        probe.JoinOrCreateRoom(RoomName, 2, new Lobby("1v1"), ("RoomType", 0), ("", 5), (null, 6), ("score", 3));
        Until(() => probe.IsInRoom, seconds: 3);
        watcher.Client.JoinLobby(new Lobby("1v1"));
        watcher.Client.Pump();

        var room = Assert.Single(watcher.Rooms);
        Assert.Equal((RoomName, (byte)2), (room.Name, room.MaxPlayers));
        Assert.Equal(["RoomType", "score"], room.Properties!.Keys);
        Assert.Equal(new PropertyTable { ["RoomType"] = 0, ["score"] = 3 }, probe.CurrentRoom!.CustomProperties);
        Assert.Contains(new LobbyInfo("1v1", 1, 2), watcher.Statistics);
    }

    [Fact]
    public void It_hears_of_its_region_its_account_its_lobbies_and_a_room_that_could_not_be_made()
    {
        // Connected is not used here, since its own listeners would add other news to the log. The
        // listeners are attached before the start because the account and region news arrive while
        // connecting.
        var probe = Probe.Instance;
        probe.Preload(false);
        probe.onRegionListReceived += regions => heard.Add("regions " + regions.Summary);
        probe.onCustomAuthenticationResponse += answer =>
            heard.Add("answer " + Equals(answer["UserId"], probe.LocalPlayer!.UserId));
        probe.onLobbyStatisticsUpdate += lobbies => heard.Add($"lobbies {lobbies.Count}");
        probe.onCreateRoomFailed += () => heard.Add("not created");
        probe.onJoinRoomFailed += () => heard.Add("not joined");
        probe.onConnectedToMaster += probe.JoinLobby;
        probe.StartConnection(false);
        Until(() => probe.IsReady, seconds: 3);

        // A name of 300 characters is refused, and the one call reports two failures, first the
        // creation and then the join, so the wait is for the later one.
        probe.JoinOrCreateRoom(new string('r', 300), "RoomType", 0);
        Until(() => heard.Contains("not joined"), seconds: 3);

        Assert.Equal(["answer True", "regions world", "lobbies 1", "not created", "not joined"], heard);
    }

    [Fact]
    public void To_a_table_keeps_one_of_its_kind_and_copies_any_other()
    {
        var own = new PvPPlayer();
        var plain = new PropertyTable { ["hp"] = 3 };

        // The cast makes the call go through the interface, so the kind of table has to be found
        // at run time. A table that already is a PvPPlayer comes back itself; a plain one gives a
        // new copy on each call.
        Assert.Same(own, ((IReadOnlyDictionary<object, object?>)own).To<PvPPlayer>());
        Assert.Equal(3, plain.To<PvPPlayer>()!["hp"]);
        Assert.NotSame(plain.To<PvPPlayer>(), plain.To<PvPPlayer>());
        Assert.Null(((PropertyTable?)null).To<PvPPlayer>());
    }

    private Probe Connected(SyncOn syncOn = SyncOn.AfterFrame)
    {
        var probe = Probe.Instance;
        probe.Preload(false);
        probe.syncOn = syncOn;
        probe.onStartConnection += () => heard.Add("start");
        // Readiness needs a lobby, so without the join in this listener the wait at the end of the
        // method would run out.
        probe.onConnectedToMaster += () =>
        {
            heard.Add("master");
            probe.JoinLobby();
        };
        probe.onJoinedLobby += () => heard.Add("lobby");
        probe.onJoinedRoom += () => heard.Add($"room {probe.OtherPlayersInRoom.Count}");
        probe.onLeftRoom += () => heard.Add($"left {probe.IsReady}");
        probe.onPlayerPropertiesUpdate += (player, _) =>
        {
            if (player.IsLocal)
                heard.Add("pushed");
        };
        probe.StartConnection(false);
        Until(() => probe.IsReady, seconds: 3);
        return probe;
    }

    /// <summary>Another member, already in the room.</summary>
    private static RoomClient Seated()
    {
        // Each request is followed by a pump that takes in its answer before the next step builds
        // on it. The caller owns the client and disposes it.
        var client = new RoomClient { WaitsForAnswers = true };
        client.Connect(Device.ServerAddress, AccountKey.Create());
        client.Pump();
        client.JoinOrCreateRoom(RoomName, new());
        client.Pump();
        return client;
    }

    /// <summary>Another game, which looks at a lobby.</summary>
    private sealed class Watcher : IRoomCallbacks, IDisposable
    {
        public Watcher()
        {
            // The callbacks are added before connecting, so that no lobby news is missed.
            Client.AddCallbacks(this);
            Client.Connect(Device.ServerAddress, AccountKey.Create());
            Client.Pump();
        }

        public RoomClient Client { get; } = new() { WaitsForAnswers = true };
        public IReadOnlyList<RoomInfo> Rooms { get; private set; } = [];
        public IReadOnlyList<LobbyInfo> Statistics { get; private set; } = [];

        public void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms) => Rooms = rooms;

        public void OnLobbyStatisticsUpdate(IReadOnlyList<LobbyInfo> lobbies) => Statistics = lobbies;

        public void Dispose() => Client.Dispose();
    }

    /// <summary>
    /// Fills in just the abstract members, so what the tests see is the behaviour of the base
    /// class.
    /// </summary>
    public sealed class Probe : PvPService<Probe, PvPPlayerProperties>
    {
        protected override string TemplateResourcesPath => "";

        protected override void RegisterCallback() { }
    }
}

/// <summary>The room service of a game whose remote values fix a region that the server does not serve.</summary>
public sealed class FixedRegionTests : PvpServerTest
{
    /// <summary>
    /// A property initializer runs before the base constructor, so the values are in place even if
    /// that constructor reads them.
    /// </summary>
    protected override Dictionary<string, string> RemoteValues { get; } = new() { ["FixRegion"] = "eu" };

    [Fact]
    public void A_connection_after_the_fixed_region_arrived_asks_for_it()
    {
        var heard = new List<string>();
        var probe = RoomServiceTests.Probe.Instance;
        probe.Preload(false);
        probe.onConnectedToMaster += () => heard.Add("master");
        probe.onDisconnected += () => heard.Add("disconnected");
        // The region has to arrive before the start, or the connection would be made without it.
        Until(() => probe.FixedRegion == "eu", seconds: 3);

        probe.StartConnection(false);
        Step(30);

        // The server does not serve "eu", so the only news is the disconnection, and "master" must
        // not appear.
        Assert.Equal(["disconnected"], heard);
        Assert.False(probe.IsConnectedToMasterServer);
    }
}
