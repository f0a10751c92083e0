using System.Text.Json;
using Microsoft.AspNetCore.SignalR.Client;
using Vantorel.Platform.Rooms;
using Vantorel.Protocol.Rooms;

namespace Vantorel.Server.Tests.Rooms;

public class RoomRuleTests : RoomTest
{
    private const byte InBattle = 6;
    private const byte InResult = 7;
    private const byte InMatchRoom = 4;
    private const byte PreBattle = 5;
    private const byte InBetRoom = 2;

    private const string JoinBetRoom =
        """{"$type":"joinRoom","name":"room","maxPlayers":0,"roomProperties":{"RoomType":1},"nickName":"","properties":{}}""";

    private static JsonElement Json(string text) => JsonElement.Parse(text);

    private static string Push(string table) => $$"""{"$type":"pushPlayer","actor":null,"properties":{{table}}}""";

    /// <summary>A connection that sends what it likes, and joins the bet room unless asked not to.</summary>
    private async Task<HubConnection> RawSeatAsync(bool join = true, string? key = null)
    {
        var connection = new HubConnectionBuilder()
            .WithUrl(
                new Uri(Server.Address, ApiPaths.RoomHub),
                http => http.Headers["Authorization"] = $"Bearer {key ?? AccountKey.Create()}"
            )
            .Build();
        await connection.StartAsync();
        if (join)
            await connection.InvokeAsync(RoomWire.Request, Json(JoinBetRoom));
        return connection;
    }

    [Fact]
    public void Those_who_join_at_once_share_one_room_up_to_its_limit_and_numbers_are_not_reused()
    {
        var crowd = Enumerable.Range(0, 6).Select(_ => Connected()).ToList();

        crowd.ForEach(seat => seat.Client.JoinOrCreateRoom("room", new RoomOptions(MaxPlayers: 5)));
        var news = crowd.SelectMany(seat => seat.Frame()).ToList();

        Assert.Single(news, "created");
        Assert.Single(news, "failed RoomFull");
        Assert.Equal("The room is full.", crowd.Single(seat => seat.Refusal is not null).Refusal);
        crowd.Single(seat => seat.Self.ActorNumber == 5).Client.LeaveRoom();
        CatchUp();
        Assert.Equal([1, 2, 3, 4, 6], Seated(Plain).Client.CurrentRoom!.Players.Select(player => player.ActorNumber));
    }

    /// <summary>A room ends with its last member: the next to come makes it anew, with options of its own.</summary>
    [Fact]
    public void A_room_ends_with_its_last_member_and_the_next_one_makes_it_anew()
    {
        var ann = Connected();
        ann.Client.JoinOrCreateRoom("room", new RoomOptions(MaxPlayers: 1));
        ann.Frame();
        ann.Client.LeaveRoom();
        ann.Frame();

        var bob = Connected();
        bob.Client.JoinOrCreateRoom("room", new RoomOptions(MaxPlayers: 5));

        Assert.Equal(["created", "joined 1"], bob.Frame());
        Assert.Equal(5, bob.Client.CurrentRoom!.MaxPlayers);
    }

    [Fact]
    public void Nobody_takes_the_id_of_another()
    {
        var (ann, eve) = (Seated(Plain), Seated(Plain));

        eve.Self.SetCustomProperties(new() { ["uid"] = ann.Id });
        eve.Self.SetCustomProperties(new() { ["uid"] = 7 });
        eve.Sees(ann).SetCustomProperties(new() { ["uid"] = eve.Id });
        eve.Sees(ann).SetCustomProperties(new() { ["uid"] = ann.Id, ["gr"] = 5 });
        Assert.Equal(["1=5"], eve.Frame());

        var late = Connected();
        late.Self.SetCustomProperties(new() { ["uid"] = ann.Id });
        late.Client.JoinOrCreateRoom("room", Plain);
        Assert.Equal(["failed Refused"], late.Frame());

        late.Self.SetCustomProperties(new() { ["uid"] = "" });
        late.Client.JoinOrCreateRoom("room", Plain);
        Assert.Equal(["joined 3"], late.Frame());
    }

    [Fact]
    public void In_a_bet_room_only_the_judge_writes_for_the_opponent_and_only_the_result_once()
    {
        var (bystander, judge, other) = (Seated(Bet), Seated(Bet), Seated(Bet));
        var loss = new PropertyTable { ["gr"] = -1, ["life"] = 0 };
        judge.Sees(other).SetCustomProperties(loss);
        Assert.Empty(judge.Frame());

        foreach (var seat in new[] { bystander, judge, other })
            seat.Self.SetCustomProperties(new() { ["btrnk"] = $"{judge.Id}_{other.Id}", ["life"] = 3 });
        other.Self.SetCustomProperties(new() { ["StatusKey"] = InBattle });
        CatchUp();
        bystander.Sees(other).SetCustomProperties(loss);
        other.Sees(judge).SetCustomProperties(loss);
        judge.Sees(other).SetCustomProperties(new() { ["gr"] = "lost" });
        judge.Sees(other).SetCustomProperties(new() { ["gr"] = 2 });
        Assert.All([bystander, other, judge], seat => Assert.Empty(seat.Frame()));

        judge.Sees(other).SetCustomProperties(loss);
        judge.Frame();
        // The loser cannot take the verdict back, nor the judge change it; repeating it changes nothing.
        other.Self.SetCustomProperties(new() { ["gr"] = 0 });
        other.Self.SetCustomProperties(new() { ["gr"] = 1, ["StatusKey"] = InResult });
        judge.Sees(other).SetCustomProperties(new() { ["gr"] = 1 });
        judge.Sees(other).SetCustomProperties(new() { ["gr"] = -1 });
        judge.Frame();
        Assert.Equal(["3=-1", "3=-1", "3=-1", "3=-1"], other.Frame());
        Assert.Equal(3, other.Self.CustomProperties["life"]);

        // A status alone begins no battle, though making ready for the next one clears the result, which claims
        // nothing. The next one begins when both wait in the battle scene, without a result.
        other.Self.SetCustomProperties(new() { ["gr"] = 0, ["StatusKey"] = InMatchRoom });
        Assert.Equal(["3=0"], other.Frame());
        judge.Self.SetCustomProperties(new() { ["StatusKey"] = PreBattle });
        CatchUp();
        other.Self.SetCustomProperties(new() { ["gr"] = 0, ["StatusKey"] = PreBattle });
        Assert.Equal(["3=0"], other.Frame());
        judge.Sees(other).SetCustomProperties(new() { ["gr"] = 1 });
        judge.Frame();
        Assert.Equal(["3=1"], other.Frame());
    }

    [Fact]
    public void A_verdict_outlasts_a_return_to_the_room()
    {
        var (judge, other) = (Seated(Bet), Seated(Bet));
        var battle = new PropertyTable { ["btrnk"] = $"{judge.Id}_{other.Id}", ["StatusKey"] = InBattle };
        judge.Self.SetCustomProperties(battle);
        other.Self.SetCustomProperties(battle);
        CatchUp();
        judge.Sees(other).SetCustomProperties(new() { ["gr"] = -1 });
        CatchUp();

        // The loser comes back on a new connection, still in battle, and claims the win as it joins and again later.
        other.Client.Dispose();
        var again = Connected(other.Key);
        again.Self.SetCustomProperties(battle);
        again.Self.SetCustomProperties(new() { ["gr"] = 1 });
        again.Client.JoinOrCreateRoom("room", Bet);
        Assert.Equal(["joined 2"], again.Frame());
        again.Self.SetCustomProperties(new() { ["gr"] = 1 });
        again.Frame();
        Assert.Equal(["left 2", "entered 3", "3=-1"], judge.Frame());
        Assert.Equal(-1, judge.Sees(again).CustomProperties["gr"]);

        // Nor can the judge give that battle a second, other verdict.
        judge.Sees(again).SetCustomProperties(new() { ["gr"] = 1 });
        judge.Sees(again).SetCustomProperties(new() { ["gr"] = -1 });
        judge.Frame();
        Assert.Equal(["3=-1"], again.Frame());
    }

    /// <summary>
    /// The judged cannot declare a new battle by itself: not by a status, nor by naming another battle and coming back,
    /// nor by leaving and joining again. Only the two of them waiting in the battle scene again begin one.
    /// </summary>
    [Fact]
    public void A_verdict_holds_until_both_players_begin_a_new_battle()
    {
        var (judge, other) = (Seated(Bet), Seated(Bet));
        var battle = $"{judge.Id}_{other.Id}";
        foreach (var seat in new[] { judge, other })
            seat.Self.SetCustomProperties(new() { ["btrnk"] = battle, ["StatusKey"] = InBattle });
        CatchUp();
        judge.Sees(other).SetCustomProperties(new() { ["gr"] = -1 });
        judge.Self.SetCustomProperties(new() { ["gr"] = 1, ["StatusKey"] = InResult });
        CatchUp();

        PropertyTable[] declared =
        [
            new() { ["StatusKey"] = InBetRoom },
            new() { ["StatusKey"] = InBattle, ["gr"] = 1 },
            new() { ["StatusKey"] = PreBattle, ["gr"] = 0 },
            new() { ["StatusKey"] = InBattle, ["gr"] = 1 },
            new()
            {
                ["btrnk"] = "elsewhere",
                ["StatusKey"] = InBattle,
                ["gr"] = 1,
            },
            new() { ["btrnk"] = battle },
        ];
        foreach (var table in declared)
            other.Self.SetCustomProperties(table);
        CatchUp();
        Assert.Equal(-1, judge.Sees(other).CustomProperties["gr"]);

        other.Client.Dispose();
        var again = Connected(other.Key);
        again.Self.SetCustomProperties(
            new()
            {
                ["btrnk"] = battle,
                ["StatusKey"] = InBetRoom,
                ["gr"] = 0,
            }
        );
        again.Client.JoinOrCreateRoom("room", Bet);
        again.Frame();
        again.Self.SetCustomProperties(new() { ["StatusKey"] = PreBattle });
        again.Self.SetCustomProperties(new() { ["StatusKey"] = InBattle, ["gr"] = 1 });
        CatchUp();
        Assert.Equal(-1, judge.Sees(again).CustomProperties["gr"]);

        // A rematch, as the game makes one: the judged one comes first, clearing its result as it makes ready in the
        // match room, which claims nothing, and then waits in the battle scene; the judge follows, and the new battle
        // has no result yet.
        again.Self.SetCustomProperties(new() { ["StatusKey"] = InMatchRoom, ["gr"] = 0 });
        CatchUp();
        Assert.Equal(0, judge.Sees(again).CustomProperties["gr"]);
        again.Self.SetCustomProperties(new() { ["StatusKey"] = PreBattle });
        CatchUp();
        Assert.Equal(0, judge.Sees(again).CustomProperties["gr"]);
        judge.Self.SetCustomProperties(new() { ["StatusKey"] = InMatchRoom, ["gr"] = 0 });
        judge.Self.SetCustomProperties(new() { ["StatusKey"] = PreBattle });
        CatchUp();
        Assert.Equal(0, judge.Sees(again).CustomProperties["gr"]);
        again.Self.SetCustomProperties(new() { ["StatusKey"] = InBattle, ["gr"] = 1 });
        CatchUp();
        Assert.Equal(1, judge.Sees(again).CustomProperties["gr"]);
    }

    /// <summary>Only both of them in the battle scene begin a battle: the judge waiting there alone frees nobody.</summary>
    [Fact]
    public void A_verdict_binds_the_judged_while_only_its_judge_waits_in_the_battle_scene()
    {
        var (judge, other) = (Seated(Bet), Seated(Bet));
        var battle = $"{judge.Id}_{other.Id}";
        foreach (var seat in new[] { judge, other })
            seat.Self.SetCustomProperties(new() { ["btrnk"] = battle, ["StatusKey"] = InBattle });
        CatchUp();
        judge.Sees(other).SetCustomProperties(new() { ["gr"] = -1 });
        judge.Self.SetCustomProperties(new() { ["gr"] = 0, ["StatusKey"] = PreBattle });
        CatchUp();

        other.Self.SetCustomProperties(new() { ["StatusKey"] = InBattle, ["gr"] = 1 });
        CatchUp();

        Assert.Equal(-1, judge.Sees(other).CustomProperties["gr"]);
    }

    /// <summary>
    /// One that comes back to the battle scene, where its opponent waits under their battle's name, begins the next
    /// battle as a push of that status would: the verdict of the last one binds neither of them any more.
    /// </summary>
    [Fact]
    public void One_who_joins_in_the_battle_scene_where_its_opponent_waits_begins_the_next_battle()
    {
        var (judge, other) = (Seated(Bet), Seated(Bet));
        var battle = $"{judge.Id}_{other.Id}";
        foreach (var seat in new[] { judge, other })
            seat.Self.SetCustomProperties(new() { ["btrnk"] = battle, ["StatusKey"] = InBattle });
        CatchUp();
        judge.Sees(other).SetCustomProperties(new() { ["gr"] = -1 });
        judge.Self.SetCustomProperties(new() { ["gr"] = 0, ["StatusKey"] = PreBattle });
        CatchUp();

        other.Client.Dispose();
        var again = Connected(other.Key);
        again.Self.SetCustomProperties(
            new()
            {
                ["btrnk"] = battle,
                ["StatusKey"] = PreBattle,
                ["gr"] = 0,
            }
        );
        again.Client.JoinOrCreateRoom("room", Bet);
        again.Frame();
        again.Self.SetCustomProperties(new() { ["StatusKey"] = InBattle, ["gr"] = 1 });
        CatchUp();

        Assert.Equal(1, judge.Sees(again).CustomProperties["gr"]);
    }

    [Fact]
    public void A_member_claims_a_result_only_in_battle()
    {
        var ann = Seated(Bet);

        ann.Self.SetCustomProperties(new() { ["gr"] = 1, ["StatusKey"] = InResult });
        ann.Self.SetCustomProperties(new() { ["gr"] = 1, ["StatusKey"] = InBattle });

        Assert.Equal(["1=", "1=1"], ann.Frame());
    }

    // With no verdict to keep it, as after a battle against a bot, a result that the member claimed in battle is
    // cleared as it makes ready for the next one; else that game would read its old result in its next battle.
    [Fact]
    public void A_member_clears_a_result_of_its_own_out_of_battle()
    {
        var (ann, bob) = (Seated(Bet), Seated(Bet));

        ann.Self.SetCustomProperties(new() { ["gr"] = 1, ["StatusKey"] = InBattle });
        ann.Self.SetCustomProperties(new() { ["gr"] = 0, ["StatusKey"] = InMatchRoom });

        Assert.Equal(["1=1", "1=0"], ann.Frame());
        Assert.Equal(["1=1", "1=0"], bob.Frame());
        Assert.Equal(0, bob.Sees(ann).CustomProperties["gr"]);
    }

    /// <summary>The table that a member joins with claims no more than a push of it could.</summary>
    [Theory]
    [InlineData(InResult, null)]
    [InlineData(InBattle, 1)]
    public void A_member_claims_a_result_as_it_joins_only_in_battle(byte status, int? shown)
    {
        var ann = Seated(Bet);
        var bob = Connected();
        bob.Self.SetCustomProperties(new() { ["gr"] = 1, ["StatusKey"] = status });

        bob.Client.JoinOrCreateRoom("room", Bet);
        CatchUp();

        Assert.Equal(shown, (int?)ann.Sees(bob).CustomProperties.GetValueOrDefault("gr"));
    }

    /// <summary>
    /// A bet's rooms share their verdicts: the judged one claims no other result in another room, nor once its judge
    /// has gone, while either of the two is in one of them. Once neither is, the battle is forgotten.
    /// </summary>
    [Fact]
    public async Task A_verdict_holds_in_every_room_of_the_bet_while_either_player_is_in_one()
    {
        Settings["Rooms:BetRoomSeats"] = "2";
        await RestartAsync();
        var (judge, other, bystander) = (Seated(Bet), Seated(Bet), Seated(Bet));
        var battle = new PropertyTable { ["btrnk"] = $"{judge.Id}_{other.Id}", ["StatusKey"] = InBattle };
        judge.Self.SetCustomProperties(battle);
        other.Self.SetCustomProperties(battle);
        CatchUp();
        judge.Sees(other).SetCustomProperties(new() { ["gr"] = -1 });
        CatchUp();

        // The judged one leaves, its seat is taken, and it comes back to the bystander's room.
        other.Client.LeaveRoom();
        CatchUp();
        var filler = Seated(Bet);
        Assert.Equal(judge.Id, Assert.Single(filler.Client.OtherPlayers).UserId);
        other.Client.JoinOrCreateRoom("room", Bet);
        CatchUp();
        int? Shown(Seat to)
        {
            other.Self.SetCustomProperties(new() { ["gr"] = 1 });
            CatchUp();
            return (int?)to.Sees(other).CustomProperties.GetValueOrDefault("gr");
        }
        Assert.Equal(-1, Shown(bystander));

        judge.Client.LeaveRoom();
        CatchUp();
        Assert.Equal(-1, Shown(bystander));

        // It comes back to the first room with a seat, the one that its judge left.
        other.Client.LeaveRoom();
        CatchUp();
        other.Client.JoinOrCreateRoom("room", Bet);
        CatchUp();
        Assert.Equal(1, Shown(filler));
    }

    [Fact]
    public void Nobody_squats_a_bet_room_or_rewrites_its_properties()
    {
        var squatters = Enumerable.Range(0, 3).Select(_ => Connected()).ToList();
        var squat = new RoomOptions(1, new() { ["RoomType"] = 1, ["rsk"] = (byte)9 }, [], PublishUserId: false);
        squatters.ForEach(seat => seat.Client.JoinOrCreateRoom("100 coins", squat, new Lobby("hidden")));
        CatchUp();
        squatters[0].Client.CurrentRoom!.SetCustomProperties(new() { ["RoomType"] = 2 });
        CatchUp();

        var player = Connected();
        player.Client.JoinOrCreateRoom("100 coins", Bet);
        Assert.Equal(["joined 4"], player.Frame());
        Assert.Equal(200, player.Client.CurrentRoom!.MaxPlayers);
        Assert.Equal(new PropertyTable { ["RoomType"] = 1 }, player.Client.CurrentRoom.CustomProperties);
        Assert.Equal(
            squatters.Select(seat => seat.Id).Order(),
            player.Client.OtherPlayers.Select(other => other.UserId).Order()
        );

        // The lobby that the game waits in lists the room with its kind.
        var watcher = new RoomList(Connected().Client);
        watcher.Client.JoinLobby(Lobby.Default);
        CatchUp();
        var listed = Assert.Single(watcher.Rooms, room => room.Name == "100 coins");
        Assert.Equal(new WireTable { ["RoomType"] = WireValue.From(1)!.Value }, listed.Properties);
    }

    /// <summary>Heard as the server sends it, since the game's own client leaves out the same again.</summary>
    [Fact]
    public async Task Nicknames_reach_the_others_without_what_could_break_their_screens()
    {
        await using var ann = await RawSeatAsync(join: false);
        var names = new System.Collections.Concurrent.ConcurrentQueue<string>();
        ann.On<JsonElement>(
            RoomWire.Event,
            news =>
            {
                if (news.TryGetProperty("member", out var member))
                    names.Enqueue(member.GetProperty("nickName").GetString()!);
                if (news.TryGetProperty("nickName", out var renamed))
                    names.Enqueue(renamed.GetString()!);
            }
        );
        await ann.InvokeAsync(RoomWire.Request, Json(JoinBetRoom));

        var eve = Connected();
        eve.Self.NickName = "E\u0007v\u202Ee\n";
        eve.Client.JoinOrCreateRoom("room", Bet);
        eve.Frame();
        eve.Self.NickName = "\u2066Mal\u0000lory \uD83D\uDE00";
        eve.Frame();
        await ann.InvokeAsync(RoomWire.Request, Json("""{"$type":"mark"}"""));

        // Compared as text, not as words: a word comparison overlooks the very characters that are left out.
        Assert.Equal("Eve|Mallory \uD83D\uDE00", string.Join("|", names));
    }

    [Theory]
    [InlineData(64, "created", "joined 1")]
    [InlineData(65, "not created Refused", "failed Refused")]
    public void A_room_lists_no_more_properties_than_a_table_holds(int listed, params string[] heard)
    {
        var ann = Connected();
        ann.Client.JoinOrCreateRoom(
            "room",
            new(PropertiesListedInLobby: [.. Enumerable.Range(0, listed).Select(n => $"{n}")])
        );
        Assert.Equal(heard, ann.Frame());
    }

    private sealed class RoomList : IRoomCallbacks
    {
        public RoomList(RoomClient client)
        {
            Client = client;
            client.AddCallbacks(this);
        }

        public RoomClient Client { get; }
        public IReadOnlyList<RoomInfo> Rooms { get; private set; } = [];

        public void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms) => Rooms = rooms;
    }

    [Fact]
    public void A_room_opened_without_the_rules_does_not_catch_those_who_come_to_bet()
    {
        var (cheat, player) = (Seated(Plain), Seated(Bet));

        Assert.Empty(cheat.Client.OtherPlayers);
        Assert.Empty(player.Client.OtherPlayers);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_account_that_comes_back_replaces_its_earlier_self(bool bet)
    {
        var options = bet ? Bet : Plain;
        var (ann, bob) = (Seated(options), Seated(options));

        var again = Connected(bob.Key);
        again.Client.JoinOrCreateRoom("room", options);

        Assert.Equal(["joined 2"], again.Frame());
        Assert.Equal(["left 2", "entered 3"], ann.Frame());
        Assert.Equal(["disconnected ConnectionLost"], bob.Frame());
    }

    [Fact]
    public void Tables_and_messages_are_capped()
    {
        var (ann, eve) = (Seated(Bet), Seated(Bet));

        for (var key = 0; key < 100; key++)
            eve.Self.SetCustomProperties(new() { [$"key {key}"] = key });
        eve.Self.SetCustomProperties(new() { ["key 0"] = new string('x', 300) });
        Assert.Equal(64, eve.Frame().Length);
        ann.Frame();

        // A message holds 8 KB: a little more ends the connection, where a long text alone would only be refused.
        eve.Self.SetCustomProperties(new() { ["key 0"] = new string('x', 9_000) });
        Assert.Equal(["disconnected ConnectionLost"], eve.Frame());
    }

    [Fact]
    public void A_text_or_a_key_holds_256_characters()
    {
        var ann = Seated(Bet);
        var (fits, over) = (new string('x', 256), new string('x', 257));

        foreach (
            var table in new PropertyTable[]
            {
                new() { ["v"] = fits },
                new() { [fits] = 1 },
            }
        )
            ann.Self.SetCustomProperties(table);
        foreach (
            var table in new PropertyTable[]
            {
                new() { ["v"] = over },
                new() { [over] = 1 },
            }
        )
            ann.Self.SetCustomProperties(table);

        Assert.Equal(["1=", "1="], ann.Frame());
    }

    /// <summary>A lobby's name, a game's version and a room's name each hold 256 characters, like any text.</summary>
    [Theory]
    [InlineData("lobby", 256, true)]
    [InlineData("lobby", 257, false)]
    [InlineData("version", 256, true)]
    [InlineData("version", 257, false)]
    [InlineData("room", 256, true)]
    [InlineData("room", 257, false)]
    public void Lobby_and_room_names_and_game_versions_hold_256_characters(string named, int length, bool held)
    {
        var ann = Connected();
        var text = new string('x', length);
        ann.Client.GameVersion = named == "version" ? text : "";
        var lobby = new Lobby(named == "lobby" ? text : "1v1");

        ann.Client.JoinLobby(lobby);
        var listed = ann.Frame().Contains("lobby");
        ann.Client.JoinOrCreateRoom(named == "room" ? text : "room", Plain, lobby);

        Assert.Equal(held || named == "room", listed);
        Assert.Equal(held ? ["created", "joined 1"] : ["not created Refused", "failed Refused"], ann.Frame());
    }

    [Fact]
    public async Task A_flooder_is_dropped_while_the_others_keep_their_stream()
    {
        var (ann, bob) = (Seated(Bet), Seated(Bet));
        bob.Self.SetCustomProperties(new() { ["StatusKey"] = InBattle });
        await using var flooder = await RawSeatAsync();
        var closed = new TaskCompletionSource();
        flooder.Closed += _ => Task.FromResult(closed.TrySetResult());
        var block = new string('x', 250);
        var table = string.Join(",", Enumerable.Range(0, 24).Select(key => $"\"k{key}\":\"{block}\""));

        for (var push = 0; push < 2_000 && !closed.Task.IsCompleted; push++)
        {
            try
            {
                await flooder.SendAsync(RoomWire.Request, Json(Push("{" + table + "}")));
            }
            catch (InvalidOperationException)
            {
                break;
            }
            if (push % 100 == 0)
            {
                bob.Self.SetCustomProperties(new() { ["gr"] = push });
                bob.Frame();
            }
        }

        await closed.Task.WaitAsync(TimeSpan.FromSeconds(10));
        bob.Self.SetCustomProperties(new() { ["gr"] = -7 });
        bob.Frame();
        var heard = ann.Frame();
        Assert.Contains("2=-7", heard);
        Assert.Contains("left 3", heard);
        Assert.DoesNotContain(heard, news => news.StartsWith("disconnected", StringComparison.Ordinal));
        Assert.Contains(LogLines, line => line.Contains("sent more than the room service allows"));
    }

    /// <summary>
    /// Two seconds' worth of requests, or of bytes, pass at once, and the allowance fills by the server's clock; one
    /// past it ends the connection. A mark weighs 32 bytes and asks nothing of the others.
    /// </summary>
    [Theory]
    [InlineData("Rooms:RequestsPerSecond", "5", 10, 0.2)]
    [InlineData("Rooms:BytesPerSecond", "160", 10, 0.2)]
    public async Task A_game_sends_so_much_on_average_over_two_seconds(
        string setting,
        string perSecond,
        int atOnce,
        double secondsForOneMore
    )
    {
        Settings[setting] = perSecond;
        await RestartAsync();
        await using var game = await RawSeatAsync(join: false);
        var (marked, closed) = (0, new TaskCompletionSource());
        game.On<JsonElement>(
            RoomWire.Event,
            news =>
            {
                if (news.GetProperty("$type").GetString() == "marked")
                    Interlocked.Increment(ref marked);
            }
        );
        game.Closed += _ => Task.FromResult(closed.TrySetResult());
        var mark = Json("""{"$type":"mark"}""");

        for (var request = 0; request < atOnce; request++)
            await game.InvokeAsync(RoomWire.Request, mark);
        Calendar.Advance(TimeSpan.FromSeconds(secondsForOneMore));
        await game.InvokeAsync(RoomWire.Request, mark);
        Assert.Equal(HubConnectionState.Connected, game.State);
        await game.SendAsync(RoomWire.Request, mark);

        await closed.Task.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(atOnce + 1, marked);
    }

    /// <summary>
    /// In a room of the games' own, a member spawns sixteen objects at most, each with a number of its own and a place
    /// whose sum stays finite; the others hear of no other.
    /// </summary>
    [Fact]
    public async Task A_member_spawns_so_many_objects_and_only_in_finite_places()
    {
        const string joinPlain =
            """{"$type":"joinRoom","name":"plain","maxPlayers":0,"roomProperties":{},"nickName":"","properties":{}}""";
        await using var owner = await RawSeatAsync(join: false);
        await using var watcher = await RawSeatAsync(join: false);
        var spawned = new List<int>();
        watcher.On<JsonElement>(
            RoomWire.Event,
            news =>
            {
                if (news.GetProperty("$type").GetString() == "spawned")
                    lock (spawned)
                        spawned.Add(news.GetProperty("view").GetProperty("number").GetInt32());
            }
        );
        await owner.InvokeAsync(RoomWire.Request, Json(joinPlain));
        await watcher.InvokeAsync(RoomWire.Request, Json(joinPlain));
        Task Spawn(int number, float x = 0, float y = 0, float rotation = 0) =>
            owner.InvokeAsync(
                RoomWire.Request,
                Json(
                    string.Create(
                        System.Globalization.CultureInfo.InvariantCulture,
                        $$$"""{"$type":"spawn","view":{"number":{{{number}}},"template":"Ball","x":{{{x}}},"y":{{{y}}},"rotation":{{{rotation}}},"group":0,"data":[],"values":[]}}"""
                    )
                )
            );

        await Spawn(1);
        await Spawn(1);
        await Spawn(2, x: 3e38f, y: 3e38f);
        await Spawn(3, x: 3e38f, rotation: 3e38f);
        foreach (var number in Enumerable.Range(4, 16))
            await Spawn(number);
        // The news of each spawn goes out on the watcher's own stream, which an answer to the watcher may overtake.
        await UntilAsync(() =>
        {
            lock (spawned)
                return spawned.Count >= 16;
        });
        await watcher.InvokeAsync(RoomWire.Request, Json("""{"$type":"mark"}"""));

        lock (spawned)
            Assert.Equal([1, .. Enumerable.Range(4, 15)], spawned);
    }

    /// <summary>What a connection is told of its refused requests and of the rooms and lobbies that it leaves.</summary>
    private static System.Collections.Concurrent.ConcurrentQueue<string> Told(HubConnection connection)
    {
        var told = new System.Collections.Concurrent.ConcurrentQueue<string>();
        connection.On<JsonElement>(
            RoomWire.Event,
            news =>
            {
                var type = news.GetProperty("$type").GetString()!;
                if (type is "refused" or "joinFailed")
                    told.Enqueue(news.GetProperty("reason").GetString()!);
                else if (type is "joinedRoom" or "leftLobby")
                    told.Enqueue(type);
            }
        );
        return told;
    }

    private static string Spawn(int number, float x = 0) =>
        string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $$$"""{"$type":"spawn","view":{"number":{{{number}}},"template":"Ball","x":{{{x}}},"y":{{{x}}},"rotation":0,"group":0,"data":[],"values":[]}}"""
        );

    /// <summary>A room made without publishing user ids still tells one who joins it its own id, and no other.</summary>
    [Fact]
    public async Task A_room_that_hides_user_ids_tells_the_joiner_its_own()
    {
        Seated(new(PublishUserId: false));
        var key = AccountKey.Create();
        await using var bob = await RawSeatAsync(join: false, key);
        var joined = new TaskCompletionSource<JsonElement>(TaskCreationOptions.RunContinuationsAsynchronously);
        bob.On<JsonElement>(
            RoomWire.Event,
            news =>
            {
                if (news.GetProperty("$type").GetString() == "joinedRoom")
                    joined.TrySetResult(news.GetProperty("members").Clone());
            }
        );

        await bob.InvokeAsync(
            RoomWire.Request,
            Json(
                """{"$type":"joinRoom","name":"room","maxPlayers":0,"roomProperties":{},"nickName":"","properties":{}}"""
            )
        );
        var members = await joined.Task.WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(
            ["", AccountKey.UserIdOf(key)],
            members.EnumerateArray().Select(member => member.GetProperty("userId").GetString())
        );
    }

    /// <summary>A request that breaks a rule changes nothing, and the game that sent it is told which rule.</summary>
    [Fact]
    public async Task A_refused_request_says_why()
    {
        var key = AccountKey.Create();
        await using var eve = await RawSeatAsync(join: false, key);
        var told = Told(eve);
        await eve.InvokeAsync(RoomWire.Request, Json(JoinBetRoom));
        var ann = Seated(Bet);
        var battle = $"{AccountKey.UserIdOf(key)}_{ann.Id}";
        ann.Self.SetCustomProperties(new() { ["btrnk"] = battle });
        ann.Frame();
        static string ToAnn(string table) => $$"""{"$type":"pushPlayer","actor":2,"properties":{{table}}}""";

        string[] requests =
        [
            JoinBetRoom,
            """{"$type":"pushRoom","properties":{"RoomType":2}}""",
            Spawn(1),
            Push($$"""{"v":"{{new string('x', 257)}}"}"""),
            Push("{" + string.Join(",", Enumerable.Range(0, 65).Select(n => $"\"k{n}\":1")) + "}"),
            Push("""{"uid":"someone else"}"""),
            ToAnn("""{"gr":-1}"""),
            Push($$"""{"btrnk":"{{battle}}"}"""),
            ToAnn("""{"gr":5}"""),
            ToAnn("""{"gr":-1}"""),
            ToAnn("""{"gr":1}"""),
            """{"$type":"leaveLobby"}""",
        ];
        foreach (var request in requests)
            await eve.InvokeAsync(RoomWire.Request, Json(request));

        await using var zed = await RawSeatAsync(join: false);
        var zedTold = Told(zed);
        string[] plain =
        [
            """{"$type":"joinRoom","name":"plain","maxPlayers":0,"roomProperties":{},"nickName":"","properties":{},"listedInLobby":[CUT]}""".Replace(
                "CUT",
                string.Join(",", Enumerable.Range(0, 65).Select(n => $"\"{n}\""))
            ),
            """{"$type":"joinRoom","name":"plain","maxPlayers":0,"roomProperties":{},"nickName":"","properties":{}}""",
            Spawn(1),
            Spawn(1),
            Spawn(2, x: 3e38f),
            .. Enumerable.Range(3, 15).Select(number => Spawn(number)),
            Spawn(18),
        ];
        foreach (var request in plain)
            await zed.InvokeAsync(RoomWire.Request, Json(request));
        await zed.InvokeAsync(RoomWire.Request, Json("""{"$type":"mark"}"""));
        await eve.InvokeAsync(RoomWire.Request, Json("""{"$type":"mark"}"""));

        Assert.Equal(
            [
                "joinedRoom",
                "Leave the current room first.",
                "A bet room's properties are the server's.",
                "Nothing is spawned in a bet room.",
                "A text is too long.",
                "A table has too many keys.",
                "\"uid\" is not the account of the table's owner.",
                "Only the judge of a battle may write to the opponent's table.",
                "A judge writes only the result.",
                "That battle has its verdict.",
                "leftLobby",
            ],
            told
        );
        Assert.Equal(
            [
                "A room lists too many properties.",
                "joinedRoom",
                "That object exists already.",
                "That is no place for an object.",
                "That member has too many objects.",
            ],
            zedTold
        );
    }

    [Fact]
    public async Task Malformed_messages_reach_nobody()
    {
        var ann = Seated(Bet);
        await using var eve = await RawSeatAsync(join: false);

        string[] messages =
        [
            JoinBetRoom,
            "null",
            "{}",
            """{"$type":"unheard of"}""",
            """{"$type":"rename","nickName":null}""",
            """{"$type":"pushPlayer"}""",
            """{"$type":"spawn","view":{"number":1,"template":"Boss","x":0,"y":0,"rotation":0,"group":0,"data":[],"values":[]}}""",
            Push("null"),
            // A member who is not there, and an object that is not there.
            """{"$type":"pushPlayer","actor":99,"properties":{"gr":1}}""",
            """{"$type":"streamView","number":99,"values":[]}""",
            .. new[] { "null", "true", "1.5", "{}", """["b",256]""", """["f",1e99]""", """["v",1]""", "[1,2]" }.Select(
                value => Push($$"""{"gr":{{value}}}""")
            ),
        ];
        foreach (var message in messages)
            await eve.SendAsync(RoomWire.Request, Json(message));
        await eve.InvokeAsync(RoomWire.Request, Json(Push("""{"gr":1,"StatusKey":["b",6]}""")));

        Assert.Equal(["entered 2", "2=1"], ann.Frame());
        Assert.DoesNotContain(LogLines, line => line.StartsWith("Error", StringComparison.Ordinal));
    }
}
