using System.Net.Http.Headers;
using System.Text.RegularExpressions;
using Vantorel.Frontend;
using Vantorel.Platform;
using Vantorel.Platform.Rooms;
using Vantorel.Popups.Dialogs;
using Vantorel.Protocol;
using Vantorel.Pvp;
using Vantorel.Services.Cloud;
using Vantorel.Services.Messaging;
using Vantorel.Services.Web;

namespace Vantorel.Tests.Pvp;

/// <summary>The game against a second player who is driven by hand through a room client of his own.</summary>
public sealed class PairingTests : PvpServerTest
{
    private readonly string key = AccountKey.Create();
    private readonly List<string> heard = [];

    private string Id => AccountKey.UserIdOf(key);

    [Fact]
    public void Two_players_whom_the_server_pairs_meet_in_the_bet_room_and_one_leaving_is_told()
    {
        Logs.SetDebugEnable(true);
        var bus = EventDispatcher.Instance;
        bus.AddListener<EventKey.OnMatched>(record => heard.Add($"matched {record.Opponent.UserId == Id}"));
        bus.AddListener<EventKey.OnPvPOpponentLeftBattle>(record => heard.Add($"left {record.LocalStatus}"));
        using var other = PartnerInBetRoom(Id);

        var manager = PvPManager.Instance;
        PvPCenter.Instance.JoinBetRoom(new ItemStack(ItemIds.Coin, 500));
        Until(() => manager.IsInRoom, seconds: 3);
        Offer("world_1v1_1500");
        Until(() => manager.LocalStatus == PvPStatus.PreJoinMatchRoom, seconds: 6);

        var name = manager.LocalPlayer!.BattleRoomName;
        var local = manager.LocalPlayer.UserId;
        Assert.Equal(GameCenter.Instance.GetUserId(), local);
        Assert.Equal($"{Id}_{local}", name); // the one who came first is the lower actor
        other.LocalPlayer.SetCustomProperties(
            new() { ["StatusKey"] = (byte)PvPStatus.PreJoinMatchRoom, ["btrnk"] = name }
        );
        other.Pump();
        Until(() => manager.LocalStatus == PvPStatus.InMatchRoom, seconds: 2);
        Assert.Equal(["matched True"], heard);

        // Paired, the player is no longer on offer to others.
        Step(2);
        Assert.Equal(
            [",status:1,", ",status:2,"],
            Sent(ApiPaths.PlayerRequest).Select(form => Regex.Match(form, ",status:[0-9],").Value)
        );

        other.LeaveRoom();
        other.Pump();
        Until(() => heard.Count > 1, seconds: 2);

        Assert.Equal(["matched True", "left InMatchRoom"], heard);
        Assert.Null(manager.Opponent);
    }

    [Fact]
    public void The_judge_decides_the_battle_for_both()
    {
        var bus = EventDispatcher.Instance;
        bus.AddListener<EventKey.OnPVPCompleted>(record => heard.Add($"completed {record.IsWin}"));
        bus.AddListener<EventKey.OnStartBattleScene>(_ => heard.Add("scene"));
        var manager = PvPManager.Instance;
        PvPCenter.Instance.JoinBetRoom(new ItemStack(ItemIds.Coin, 500));
        Until(() => manager.IsInRoom, seconds: 3);
        using var other = PartnerInBetRoom(Id);
        Offer("world_1v1_1500");

        Until(() => manager.LocalStatus == PvPStatus.PreJoinMatchRoom, seconds: 6);
        var name = manager.LocalPlayer!.BattleRoomName;
        Push(other, PvPStatus.PreJoinMatchRoom, new() { ["btrnk"] = name });
        Until(() => heard.Contains("scene"), seconds: 5);
        manager.CanStartGame();
        Push(
            other,
            PvPStatus.PreBattle,
            new()
            {
                ["life"] = 3,
                ["wave"] = 0,
                ["time"] = 0,
                ["gr"] = 0,
            }
        );
        Until(() => manager.LocalStatus == PvPStatus.InBattle, seconds: 2);
        for (var wave = 0; wave < 6; wave++)
            bus.Dispatch(EventKey.START_WAVE);
        Until(() => heard.Contains("completed True"), seconds: 3);

        Until(() => Pumped(other).LocalPlayer.CustomProperties.GetValueOrDefault("gr") is -1, seconds: 2);
        Assert.Equal($"{manager.LocalPlayer.UserId}_{Id}", name);
    }

    [Fact]
    public void A_partner_named_after_four_seconds_who_does_not_answer_is_given_up_six_seconds_later()
    {
        List<int> seconds = [];
        EventDispatcher.Instance.AddListener<EventKey.OnMatching>(record => seconds.Add(record.Elapsed));
        using var other = PartnerInBetRoom(Id);
        var manager = PvPManager.Instance;
        PvPCenter.Instance.JoinBetRoom(new ItemStack(ItemIds.Coin, 500));
        Until(() => manager.IsInRoom, seconds: 3);
        Offer("world_1v1_1500");

        // The partner's game keeps running, but never answers.
        RunBeside(other, seconds: 4);
        Assert.Equal(PvPStatus.InBetRoom, manager.LocalStatus);
        Until(() => Pumped(other).IsConnectedAndReady && manager.LocalStatus == PvPStatus.PreJoinMatchRoom, seconds: 1);
        var named = seconds[^1];
        RunBeside(other, seconds: 5.9f);
        Assert.Equal(PvPStatus.PreJoinMatchRoom, manager.LocalStatus);
        Until(() => Pumped(other).IsConnectedAndReady && manager.LocalStatus == PvPStatus.InBetRoom, seconds: 0.2f);

        Assert.Equal(4, named);
        Assert.Equal(Enumerable.Range(0, seconds.Count), seconds);
        Assert.Equal(("", null), (manager.LocalPlayer!.BattleRoomName, manager.Opponent));

        // The server's choice is forgotten with him, so he is not taken again at once.
        RunBeside(other, seconds: 1);
        Assert.Equal((PvPStatus.InBetRoom, null), (manager.LocalStatus, manager.Opponent));
    }

    // The server pairs by account; the game looks for the partner by the account that his table names, which a game
    // that has only just come in may not carry yet.
    [Fact]
    public void A_partner_whom_the_server_names_but_who_is_not_found_in_the_room_is_let_go_and_the_search_goes_on()
    {
        Logs.SetDebugEnable(true);
        List<int> seconds = [];
        EventDispatcher.Instance.AddListener<EventKey.OnMatching>(record => seconds.Add(record.Elapsed));
        using var other = PartnerInBetRoom(account: null);
        var manager = PvPManager.Instance;
        PvPCenter.Instance.JoinBetRoom(new ItemStack(ItemIds.Coin, 500));
        Until(() => manager.IsInRoom, seconds: 3);

        Offer("world_1v1_1500");
        RunBeside(other, seconds: 4);
        Until(() => Pumped(other).IsConnectedAndReady && Sent(ApiPaths.PlayerRequest).Count == 2, seconds: 1);

        Assert.Equal(4, seconds[^1]); // named by the first answer, after four seconds, and let go in that second
        Assert.Equal(
            [",status:1,", ",status:1,"],
            Sent(ApiPaths.PlayerRequest).Select(form => Regex.Match(form, ",status:[0-9],").Value)
        );
        Assert.Equal((PvPStatus.InBetRoom, null, ""), (manager.LocalStatus, manager.Opponent, PairingName(manager)));

        // Offered again, the player asks the server again four seconds after the first time.
        RunBeside(other, seconds: 3.5f);
        Assert.Single(Sent(ApiPaths.PlayerFinder));
        Until(() => Pumped(other).IsConnectedAndReady && Sent(ApiPaths.PlayerFinder).Count == 2, seconds: 1);
        Assert.Equal(8, seconds[^1]);
    }

    [Fact]
    public void A_partner_who_publishes_another_pairing_is_let_go_and_asked_once_more_while_the_server_names_him()
    {
        Logs.SetDebugEnable(true);
        using var other = PartnerInBetRoom(Id);
        var manager = PvPManager.Instance;
        PvPCenter.Instance.JoinBetRoom(new ItemStack(ItemIds.Coin, 500));
        Until(() => manager.IsInRoom, seconds: 3);
        Offer("world_1v1_1500");
        RunBeside(other, seconds: 4);
        Until(() => Pumped(other).IsConnectedAndReady && manager.LocalStatus == PvPStatus.PreJoinMatchRoom, seconds: 1);
        var name = PairingName(manager);
        var names = new NamesHeard();
        other.AddCallbacks(names);
        RunBeside(other, seconds: 0.1f);
        names.Heard.Clear();

        Push(other, PvPStatus.PreJoinMatchRoom, new() { ["btrnk"] = "someone_else" });
        RunBeside(other, seconds: 0.5f);

        // He is let go in the frame his choice arrives; the server's choice stands, so the search takes him again.
        Assert.Equal(["", name], names.Heard);
        Assert.Equal(
            (PvPStatus.PreJoinMatchRoom, "someone_else"),
            (manager.LocalStatus, manager.Opponent?.BattleRoomName)
        );
        Assert.Single(Sent(ApiPaths.PlayerRequest));
    }

    [Fact]
    public void A_player_already_connected_who_chooses_a_bet_is_covered_until_the_room_is_joined()
    {
        var layer = Assets.Load<LoadingHUD>("Layers/LoadingHUD").Copy(new SceneObject("canvas").Add<Canvas>().Object);
        var manager = PvPManager.Instance;
        PvPCenter.Instance.JoinBetRoom(new ItemStack(ItemIds.Coin, 500));
        Until(() => manager.LocalStatus == PvPStatus.InBetRoom, seconds: 3);
        manager.LeaveAllRoom();
        Until(() => manager.IsReady && !manager.IsInRoom, seconds: 3);
        Assert.False(layer.ContainsActiveFrame<LoadingPopup>());

        PvPCenter.Instance.JoinBetRoom(new ItemStack(ItemIds.Coin, 500));
        Assert.True(layer.ContainsActiveFrame<LoadingPopup>());

        Until(() => manager.LocalStatus == PvPStatus.InBetRoom, seconds: 3);
        Assert.False(layer.ContainsActiveFrame<LoadingPopup>());
    }

    [Fact]
    public void A_partner_whom_the_server_pushes_is_taken_without_asking_and_kept_until_cleared()
    {
        Logs.SetDebugEnable(true);
        var self = GameCenter.Instance.GetUserId();
        var token = false;
        CloudMessaging.Instance.OnTokenReceived += _ => token = true;
        CloudMessaging.Instance.Preload(new(ApiPaths.UserRegister, WebForm.Create("uid", self)));
        WhileServerAnswers(() => token);
        using var matching = PvPMatchingService.Start(new PlayerInformation(), "world_1v1_1500");
        Step(30);

        Offer("world_1v1_1500");
        WhileServerAnswers(() => matching.FoundOne);
        Assert.Equal(Id, matching.OpponentID);

        // The server hears that the push came; asking sends nothing and changes nothing while a partner is named.
        matching.FetchMatchingInfo();
        Step(30);
        Assert.Equal(Id, matching.OpponentID);
        Assert.Equal((1, 0), (Sent(ApiPaths.PlayerPing).Count, Sent(ApiPaths.PlayerFinder).Count));

        // Nor does a later push, which pairs a second search of this player with a third.
        using var second = PvPMatchingService.Start(new PlayerInformation(), "world_1v1_1500");
        Step(30);
        var third = AccountKey.Create();
        Offer("world_1v1_1500", third);
        WhileServerAnswers(() => second.FoundOne);
        Step(30);
        Assert.Equal((Id, AccountKey.UserIdOf(third)), (matching.OpponentID, second.OpponentID));

        matching.Clear();
        Assert.False(matching.FoundOne);
    }

    [Fact]
    public void A_search_that_was_dropped_takes_no_partner_whom_the_server_pushes_later()
    {
        var token = false;
        CloudMessaging.Instance.OnTokenReceived += _ => token = true;
        CloudMessaging.Instance.Preload(
            new(ApiPaths.UserRegister, WebForm.Create("uid", GameCenter.Instance.GetUserId()))
        );
        WhileServerAnswers(() => token);
        var dropped = PvPMatchingService.Start(new PlayerInformation(), "world_1v1_1500");
        dropped.Dispose();
        using var matching = PvPMatchingService.Start(new PlayerInformation(), "world_1v1_1500");
        Step(30);

        Offer("world_1v1_1500");
        WhileServerAnswers(() => matching.FoundOne);
        Step(30);

        Assert.Equal((Id, ""), (matching.OpponentID, dropped.OpponentID));
    }

    // Both the search that was left and the test's own would hear the push; only a search still listening says so.
    [Fact]
    public void A_search_left_in_the_bet_room_acknowledges_no_partner_whom_the_server_pushes_later()
    {
        Logs.SetDebugEnable(true);
        var token = false;
        CloudMessaging.Instance.OnTokenReceived += _ => token = true;
        CloudMessaging.Instance.Preload(
            new(ApiPaths.UserRegister, WebForm.Create("uid", GameCenter.Instance.GetUserId()))
        );
        WhileServerAnswers(() => token);
        var manager = PvPManager.Instance;
        PvPCenter.Instance.JoinBetRoom(new ItemStack(ItemIds.Coin, 500));
        Until(() => manager.LocalStatus == PvPStatus.InBetRoom, seconds: 3);
        Step(30);
        manager.LeaveAllRoom();
        // The search's offer and its withdrawal are answered before the test's own search offers the player again.
        WhileServerAnswers(() =>
            Logged.Count(entry => entry.Message.Contains("Success on send request to url='/api/player/request'")) == 2
        );
        Until(() => !manager.IsInRoom, seconds: 3);
        using var matching = PvPMatchingService.Start(new PlayerInformation(), "world_1v1_1500");
        Step(30);

        Offer("world_1v1_1500");
        WhileServerAnswers(() => matching.FoundOne);
        Step(30);

        Assert.Equal(Id, matching.OpponentID);
        Assert.Single(Sent(ApiPaths.PlayerPing));
    }

    /// <summary>A second game waiting in the 1,500-coin bet room, its table naming the account given.</summary>
    private RoomClient PartnerInBetRoom(string? account)
    {
        var other = new RoomClient { WaitsForAnswers = true };
        PropertyTable table = new() { ["StatusKey"] = (byte)PvPStatus.InBetRoom };
        if (account is not null)
            table["uid"] = account;
        other.LocalPlayer.SetCustomProperties(table);
        other.Connect(Device.ServerAddress, key);
        other.Pump();
        other.JoinOrCreateRoom("1500", new(Properties: new() { ["RoomType"] = 1 }));
        other.Pump();
        return other;
    }

    private static string PairingName(PvPManager manager) => manager.LocalPlayer!.BattleRoomName;

    /// <summary>The pairing names that the other players publish, as one player's game hears them.</summary>
    private sealed class NamesHeard : IRoomCallbacks
    {
        public List<object?> Heard { get; } = [];

        public void OnPlayerPropertiesUpdate(RoomPlayer player, PropertyTable changed)
        {
            if (!player.IsLocal && changed.TryGetValue("btrnk", out var name))
                Heard.Add(name);
        }
    }

    private static void Push(RoomClient client, PvPStatus status, PropertyTable values)
    {
        values["StatusKey"] = (byte)status;
        client.LocalPlayer.SetCustomProperties(values);
        client.Pump();
    }

    /// <summary>Push messages take the wall clock's time, however fast the frames run.</summary>
    private static void WhileServerAnswers(Func<bool> condition) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    Step();
                    return condition();
                },
                TimeSpan.FromSeconds(20)
            )
        );

    private static void RunBeside(RoomClient client, float seconds)
    {
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            client.Pump();
            Step();
        }
    }

    private static RoomClient Pumped(RoomClient client)
    {
        client.Pump();
        return client;
    }

    private void Offer(string bet, string? account = null)
    {
        account ??= key;
        using var http = new HttpClient { BaseAddress = Device.ServerAddress.Result };
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", account);
        var form = new FormUrlEncodedContent(
            new Dictionary<string, string>
            {
                ["uid"] = AccountKey.UserIdOf(account),
                ["status"] = "1",
                ["bet"] = bet,
            }
        );
        var answer = http.PostAsync(new Uri(ApiPaths.PlayerRequest, UriKind.Relative), form).Result;
        Assert.True(answer.IsSuccessStatusCode);
    }
}
