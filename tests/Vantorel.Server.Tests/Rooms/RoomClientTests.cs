using Vantorel.Platform.Rooms;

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
}
