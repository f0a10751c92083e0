/*
 * Checks the connection and room handling of PvPService through Probe, a subclass with nothing of
 * its own, against the test server. Connected hooks the probe's events to a log, joins the lobby
 * once the master answers, and returns when the probe is ready. The tests then act on the probe
 * and compare the log. Seated supplies a second member through a plain client.
 */
using Vantorel.Platform;
using Vantorel.Platform.Rooms;
using Vantorel.Protocol;
using Vantorel.Pvp;
using Vantorel.Pvp.Network;

namespace Vantorel.Tests.Pvp;

/// <summary>The room service's base, under a service of its own that decides nothing.</summary>
public sealed class RoomServiceTests : PvpServerTest
{
    private const string RoomName = "probe";

    /// <summary>
    /// The events in the order they were raised, some with the state read at that moment.
    /// </summary>
    private readonly List<string> heard = [];

    [Fact]
    public void It_is_ready_only_in_a_lobby_and_knows_who_is_in_a_room_before_its_listeners_hear_of_it()
    {
        // Seated first, so that the room already has a member when the probe joins it.
        using var other = Seated();
        var probe = Connected();

        // Asking again while connected must do nothing: the expected log has a single "start".
        probe.StartConnection(false);
        probe.JoinOrCreateRoom(RoomName, "RoomType", (int)PvPConfig.RoomType.None);
        Until(() => probe.IsInRoom, seconds: 3);
        Assert.True(probe.IsReady);

        // Out of a room there is no lobby until the service says it is back; a room asked for meanwhile is refused.
        probe.onLeftRoom += () => probe.JoinOrCreateRoom(RoomName, "RoomType", (int)PvPConfig.RoomType.None);
        probe.LeaveRoom();
        // The first "lobby" came from Connected, so the second means the probe is back. The
        // further 30 steps give a wrongly accepted room request time to show.
        Until(() => heard.Count(news => news == "lobby") == 2, seconds: 3);
        Step(30);

        // "room 1" shows that the other member was known when the join was announced, and "left
        // False" that readiness had ended before the leave was.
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
        Step(60);
        // The 60 steps let the writes that come with joining go out, so that they are not counted.
        heard.Clear();

        for (var frame = 0; frame < 180; frame++)
        {
            probe.LocalPlayer!.Set("frame", frame);
            Step();
        }

        // At 60 frames a second, 180 frames last 3 seconds, which gives about 6 pushes. These idle
        // steps would take the count past 7 if pushes went on without new writes.
        Step(120);
        Assert.InRange(heard.Count(news => news == "pushed"), 5, 7);
    }

    private Probe Connected(SyncOn syncOn = SyncOn.AfterFrame)
    {
        var probe = Probe.Instance;
        probe.Preload(false);
        // Set before connecting, as are the handlers below, so no early event is missed.
        probe.syncOn = syncOn;
        probe.onStartConnection += () => heard.Add("start");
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
            // Updates from other members are not this probe's own pushes.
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
        var client = new RoomClient { WaitsForAnswers = true };
        client.Connect(Device.ServerAddress, AccountKey.Create());
        client.Pump();
        client.JoinOrCreateRoom(RoomName, new());
        client.Pump();
        return client;
    }

    public sealed class Probe : PvPService<Probe, PvPPlayerProperties>
    {
        protected override string TemplateResourcesPath => "";

        protected override void RegisterCallback() { }
    }
}
