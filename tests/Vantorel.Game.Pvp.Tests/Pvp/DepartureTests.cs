/*
 * Plays a duel between the game's PvPManager and a second RoomClient, both connected to the test's
 * server. ReachStage leads the two sides step by step to a named stage; a test then disturbs the
 * duel and runs frames until the expected sign appears. Events arrive as strings in the heard
 * list, which the checks read. The opponent acts only when his client is pumped, so the frame
 * loops pump him after each game step unless he is frozen.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Headers;
using Vantorel.Platform;
using Vantorel.Platform.Rooms;
using Vantorel.Popups.Dialogs;
using Vantorel.Protocol;
using Vantorel.Pvp;
using Xunit.Abstractions;

namespace Vantorel.Tests.Pvp;

/// <summary>
/// An opponent, driven by hand through a room client of his own, goes at each stage of a duel, in each way a game can
/// go. The player is never left waiting: within fifteen seconds of the clock there is a result or a message, and the
/// bet and the prize are counted once.
/// </summary>
public sealed class DepartureTests(ITestOutputHelper output) : PvpServerTest
{
    /// <summary>
    /// The order counts: ReachStage passes through the stages in this sequence, and comparisons
    /// such as stage &gt;= Stage.Fight rely on it.
    /// </summary>
    public enum Stage
    {
        Searching,
        Pairing,
        PreGame,
        Loading,
        Fight,
        Result,
    }

    /// <summary>
    /// Leaving tells the room, killing disposes of the client, and freezing keeps the connection
    /// but stops the pumping, so only the server's silence limit can end it.
    /// </summary>
    public enum Going
    {
        Leaves,
        IsKilled,
        Freezes,
    }

    private const int Coins = 5000;

    /// <summary>
    /// The server drops a game silent for this long, by default 10 s, and the player is to know within 5 s more. A short
    /// silence keeps that margin without waiting out the default for every stage.
    /// </summary>
    private const int SilenceSeconds = 5;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan PatienceWithAFrozenOpponent = TimeSpan.FromSeconds(SilenceSeconds + 5);
    private static readonly ItemStack Bet = new(ItemIds.Coin, 500);

    private readonly string key = AccountKey.Create();
    /// <summary>
    /// Listeners append short texts such as "scene", "completed True" or "by WaveLead", and the
    /// tests match them exactly, so wording must change in both places.
    /// </summary>
    private readonly List<string> heard = [];
    private RoomClient other = new() { WaitsForAnswers = true };
    /// <summary>
    /// Once set, RunFor and WithinPatience no longer pump the opponent; Push and Pumped still
    /// would.
    /// </summary>
    private bool frozen;

    /// <summary>
    /// The server's limit and PatienceWithAFrozenOpponent both come from SilenceSeconds, so
    /// changing it moves the two together.
    /// </summary>
    protected override Dictionary<string, string> ServerSettings { get; } =
        new() { ["Rooms:SilenceSeconds"] = SilenceSeconds.ToString(CultureInfo.InvariantCulture) };

    private string Id => AccountKey.UserIdOf(key);
    private static PvPManager Manager => PvPManager.Instance;
    private static int Owned => GameResource.PlayerInventory.GetItem(ItemIds.Coin).Amount;

    /// <summary>
    /// Five stages times three ways of going make fifteen cases.
    /// </summary>
    public static TheoryData<Stage, Going> Cases()
    {
        var cases = new TheoryData<Stage, Going>();
        // While he only waits in the bet room beside the player, his going changes nothing that could be shown.
        foreach (var stage in Enum.GetValues<Stage>().Where(stage => stage != Stage.Searching))
        foreach (var going in Enum.GetValues<Going>())
            cases.Add(stage, going);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_opponent_who_goes_leaves_the_player_with_a_result_or_a_message(Stage stage, Going going)
    {
        ReachStage(stage);
        // Read after the stage is reached, so that only what the departure itself changes is
        // compared. In the Result stage the win is already counted here.
        var before = (Owned, PrefSaver.UserPvpData.mc);

        Go(going);
        var clock = Stopwatch.StartNew();
        var seen = WithinPatience(() => Outcome(stage));
        output.WriteLine($"{stage} {going}: {clock.Elapsed.TotalSeconds:0.0} s");

        Assert.True(seen, $"Nothing was shown after the opponent went while {Manager.LocalStatus}");
        // Two more seconds give a second payout or a repeated completion time to show up.
        RunFor(seconds: 2);
        // The fight is completed by the departure, while for Result the one completion was heard
        // inside ReachStage. Earlier stages must have none.
        Assert.Equal(
            stage >= Stage.Fight ? 1 : 0,
            heard.Count(news => news.StartsWith("completed", StringComparison.Ordinal))
        );
        var (coins, matches) = before;
        switch (stage)
        {
            case Stage.Fight:
                // A win by departure pays twice the bet, 2 × 500 = 1000 coins, and counts one
                // match.
                Assert.Equal((coins + 2 * Bet.amount, matches + 1), (Owned, PrefSaver.UserPvpData.mc));
                break;
            default:
                Assert.Equal((coins, matches), (Owned, PrefSaver.UserPvpData.mc));
                break;
        }
    }

    // Before the fight and after it, what the player is told depends on the screens of the home scene: journeys show it.
    [Theory]
    [InlineData(Stage.Searching)]
    [InlineData(Stage.Pairing)]
    [InlineData(Stage.Loading)]
    [InlineData(Stage.Fight)]
    public async Task The_server_going_away_leaves_the_player_with_a_result_or_a_message(Stage stage)
    {
        ReachStage(stage);
        var before = (Owned, PrefSaver.UserPvpData.mc, PrefSaver.UserPvpData.mw);

        await Server.DisposeAsync();
        var clock = Stopwatch.StartNew();
        // Losing the server in a fight ends it as a defeat; at the other stages a disconnection
        // message is shown.
        var seen = WithinPatience(() =>
            stage == Stage.Fight ? heard.Contains("completed False") : Told("PvP/popup_disconnected")
        );
        output.WriteLine($"server gone in {stage}: {clock.Elapsed.TotalSeconds:0.0} s");

        Assert.True(seen, $"Nothing was shown after the server went while {Manager.LocalStatus}");
        RunFor(seconds: 2);
        var (coins, matches, wins) = before;
        var fought = stage == Stage.Fight ? 1 : 0;
        Assert.Equal(fought, heard.Count(news => news.StartsWith("completed", StringComparison.Ordinal)));
        // The defeat adds a match but no win, and no coins are gained or lost beyond those already
        // read.
        Assert.Equal((coins, matches + fought, wins), (Owned, PrefSaver.UserPvpData.mc, PrefSaver.UserPvpData.mw));
    }

    /// <summary>
    /// Each stage has its own sign. During pairing the player silently returns to the bet room
    /// without an opponent, a fight is won, and a finished duel only reports the departure. Before
    /// the fight, a message is shown.
    /// </summary>
    private bool Outcome(Stage stage) =>
        stage switch
        {
            Stage.Pairing => Manager is { Opponent: null, LocalStatus: PvPStatus.InBetRoom },
            Stage.Fight => heard.Contains("completed True"),
            Stage.Result => heard.Contains("opponent left"),
            _ => Told("PvP/pvp_one_player_left_room"),
        };

    /// <summary>
    /// False too when there is no HUD or no active message, since the pattern fails on null.
    /// </summary>
    private static bool Told(string message) =>
        PopupHUD.Optional?.GetActiveFrame<MessagePopup>() is { messageText: { } text }
        && text.Value == Localization.Transition(message);

    [Theory]
    [InlineData(PvPEnd.WaveLead)]
    [InlineData(PvPEnd.ShotDown)]
    [InlineData(PvPEnd.TimeUp)]
    public void The_judge_ends_the_fight_by_each_rule_and_publishes_which(PvPEnd rule)
    {
        // The player joins first here, which makes his game the judge that must apply the rules.
        ReachStage(Stage.Fight, opponentJudges: false);
        var bus = EventDispatcher.Instance;
        bus.AddListener<EventKey.OnPVPCompleted>(record => heard.Add($"by {record.End}"));
        bus.Dispatch(EventKey.START_WAVE);
        RunFor(seconds: 3);

        // WaveLead brings the dispatched waves to seven while the opponent still reports 0, and
        // ShotDown reports him without lives. TimeUp needs no step, as the wait below runs the
        // fight to its limit.
        switch (rule)
        {
            case PvPEnd.WaveLead:
                for (var wave = 0; wave < 6; wave++)
                    bus.Dispatch(EventKey.START_WAVE);
                break;
            case PvPEnd.ShotDown:
                Push(PvPStatus.InBattle, new() { ["life"] = 0, ["wave"] = 1 });
                break;
        }

        // Up to five minutes of the fight: the opponent's game is kept talking, or the room would drop it as silent.
        Until(() => Pumped() is not null && heard.Contains("completed True"), seconds: 300);
        Assert.Contains($"by {rule}", heard);
        // The judge writes the outcome on the loser's own properties, where -1 means defeat; the
        // opponent's client sees it on its LocalPlayer.
        Until(() => Pumped().LocalPlayer.CustomProperties.GetValueOrDefault("gr") is -1, seconds: 2);
        // The game's player as the opponent's client sees him, matched by actor number because
        // each client has its own player objects.
        var judge = other.CurrentRoom!.Players.Single(player => player.ActorNumber == Manager.LocalPlayer!.ActorNumber);
        Assert.Equal((int)rule, judge.CustomProperties.GetValueOrDefault(PvPPlayer.EndKey));
    }

    [Fact]
    public void The_other_side_learns_the_rule_from_the_judge()
    {
        ReachStage(Stage.Fight);
        EventDispatcher.Instance.AddListener<EventKey.OnPVPCompleted>(record => heard.Add($"by {record.End}"));

        // The rule is published before the player's defeat is set below, so it is already known
        // when the completion event is raised.
        Push(PvPStatus.InBattle, new() { ["gr"] = 1, [PvPPlayer.EndKey] = (int)PvPEnd.WaveLead });
        var local = other.CurrentRoom!.Players.Single(player => player.ActorNumber == Manager.LocalPlayer!.ActorNumber);
        local.SetCustomProperties(new() { ["gr"] = -1 });
        other.Pump();
        Until(() => heard.Contains("completed False"), seconds: 2);

        Assert.Contains("by WaveLead", heard);
    }

    [Theory]
    [InlineData(false)] // he stays on his result
    [InlineData(true)] // he looks for another rival
    public void A_rematch_that_the_opponent_does_not_take_ends_in_a_message_and_a_new_search(bool movesOn)
    {
        ReachStage(Stage.Result);
        List<int> waits = [];
        EventDispatcher.Instance.AddListener<EventKey.OnWaitOpponentRematch>(record => waits.Add(record.Elapsed));

        Manager.ReMatch();
        Assert.Equal(PvPStatus.PreRematch, Manager.LocalStatus);
        // He turns away only once he has seen the request.
        var local = other.CurrentRoom!.Players.Single(player => player.ActorNumber == Manager.LocalPlayer!.ActorNumber);
        // Pumped is never null; calling it in the condition pumps the opponent at each check, so
        // that the request can reach him.
        Until(
            () => Pumped() is not null && local.CustomProperties["StatusKey"] is (byte)PvPStatus.PreRematch,
            seconds: 1
        );
        if (movesOn)
            Push(PvPStatus.InBetRoom, new() { ["btrnk"] = "" });
        // The full countdown from 10 to 0 gives eleven events in 10.5 seconds. If the opponent
        // moves on, one second is enough and only the first is heard.
        RunFor(seconds: movesOn ? 1 : 10.5f);
        Assert.True(Told("PvP/pvp_one_player_left_room"));
        Assert.Equal(movesOn ? [10] : [10, 9, 8, 7, 6, 5, 4, 3, 2, 1, 0], waits);

        // Subscribed only now, so that just the search begun by closing the message is counted.
        var searching = 0;
        EventDispatcher.Instance.AddListener<EventKey.OnMatching>(_ => searching++);
        PopupHUD.Instance.GetActiveFrame<MessagePopup>()!.OnCloseButtonClicked();
        RunFor(seconds: 1);
        Assert.Null(Manager.Opponent);
        Assert.True(searching > 0);
        Assert.Equal(movesOn ? PvPStatus.InBetRoom : PvPStatus.PreRematch, Manager.LocalStatus);
        // The declined rematch must not complete the finished duel a second time.
        Assert.Equal(1, heard.Count(news => news.StartsWith("completed", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_player_after_the_judge_decides_only_while_the_judge_is_paused()
    {
        ReachStage(Stage.Fight); // the opponent came first: he is the judge
        for (var wave = 0; wave < 6; wave++)
            EventDispatcher.Instance.Dispatch(EventKey.START_WAVE);

        RunFor(seconds: 3);
        Assert.Equal(PvPStatus.InBattle, Manager.LocalStatus); // six waves ahead, and left to the judge
        // With "gpk" at 1 the judge counts as paused, so the player's own game may decide on the
        // six-wave lead.
        Push(PvPStatus.InBattle, new() { ["gpk"] = 1 });
        RunFor(seconds: 2);

        Assert.Contains("completed True", heard);
    }

    [Fact]
    public void A_paired_player_is_searched_for_no_more_and_fights_on_past_the_time_of_a_search()
    {
        ReachStage(Stage.Fight);

        // A search timer still running after the pairing would expire in this span and report that
        // no one was found.
        RunFor(seconds: PvPConfig.FindMatchingTotalTime + 1);

        Assert.Equal((PvPStatus.InBattle, true), (Manager.LocalStatus, Manager.IsInRoom));
        Assert.False(Told("PvP/txt_found_no_one"));
    }

    [Fact]
    public void An_opponent_who_never_makes_ready_in_the_battle_scene_sends_the_player_home_ten_seconds_later()
    {
        Logs.SetDebugEnable(true); // the wait is told in the developer's log when it begins
        ReachStage(Stage.Loading);
        // The log entry marks the start of the ten-second wait, so the times below are measured
        // from it.
        Until(() => Logged.Any(entry => entry.Message.Contains("Wait for opponent to start battle")), seconds: 2);

        // The limit is bracketed: nothing at 9.7 seconds, the message by 10.3.
        RunFor(seconds: 9.7f);
        Assert.Equal((PvPStatus.PreBattle, false), (Manager.LocalStatus, Told("PvP/pvp_one_player_left_room")));
        RunFor(seconds: 0.6f);
        Assert.True(Told("PvP/pvp_one_player_left_room"));
        Assert.Equal((PvPStatus.None, null), (Manager.LocalStatus, Manager.Opponent));
    }

    /// <summary>
    /// The opponent comes first unless told otherwise, so that he is the judge: one who freezes in a fight stalls it.
    /// </summary>
    private void ReachStage(Stage stage, bool opponentJudges = true)
    {
        // Messages are shown through the HUD, so one is created when the test has none yet.
        _ = PopupHUD.Optional ?? Assets.Load<PopupHUD>("Layers/PopupHUD").Copy();
        GameResource.PlayerInventory.Add(new ItemStack(ItemIds.Coin, Coins), new ItemStack(ItemIds.Energy, 50));
        Listen();
        // Whoever enters the bet room first becomes the judge, so the player joins either here or
        // after the opponent below.
        if (!opponentJudges)
        {
            PvPCenter.Instance.JoinBetRoom(Bet);
            Until(() => Manager.IsInRoom, seconds: 3);
        }

        // Set before connecting, so that the opponent already carries his id and status when he
        // enters the room.
        other.LocalPlayer.SetCustomProperties(new() { ["uid"] = Id, ["StatusKey"] = (byte)PvPStatus.InBetRoom });
        other.Connect(Device.ServerAddress, key);
        other.Pump();
        other.JoinOrCreateRoom(Bet.ToShortString(), new(Properties: new() { ["RoomType"] = 1 }));
        other.Pump();

        if (opponentJudges)
        {
            PvPCenter.Instance.JoinBetRoom(Bet);
            Until(() => Manager.IsInRoom, seconds: 3);
        }
        if (stage == Stage.Searching)
        {
            Until(() => Manager.LocalStatus == PvPStatus.InBetRoom, seconds: 3);
            return;
        }

        // The offer makes the manager take this opponent and choose a battle room, which its
        // PreJoinMatchRoom status shows.
        Offer($"world_1v1_{Bet.ToShortString()}");
        Until(() => Manager.LocalStatus == PvPStatus.PreJoinMatchRoom, seconds: 6);
        var name = Manager.LocalPlayer!.BattleRoomName;
        if (stage == Stage.Pairing)
            return;

        // The opponent agrees by reporting the same battle room name; the Pairing stage stops just
        // before this, with the player still waiting for it.
        Push(PvPStatus.PreJoinMatchRoom, new() { ["btrnk"] = name });
        Until(() => Manager.LocalStatus == PvPStatus.InMatchRoom, seconds: 2);
        if (stage == Stage.PreGame)
            return;

        Until(() => heard.Contains("scene"), seconds: 5);
        // The test plays the part of the battle scene: after the scene event it says itself that
        // the game can start.
        Manager.CanStartGame();
        Until(() => Manager.LocalStatus == PvPStatus.PreBattle, seconds: 2);
        if (stage == Stage.Loading)
            return;

        var battle = new PropertyTable
        {
            ["life"] = 3,
            ["wave"] = 0,
            ["time"] = 0,
            ["gr"] = 0,
        };
        // The opponent's PreBattle report, with his starting values, is what lets the player pass
        // into battle.
        Push(PvPStatus.PreBattle, battle);
        Until(() => Manager.LocalStatus == PvPStatus.InBattle, seconds: 2);
        if (stage == Stage.Fight)
            return;

        var local = other.CurrentRoom!.Players.Single(player => player.ActorNumber == Manager.LocalPlayer.ActorNumber);
        // Acting as judge, the opponent writes 1, a win, on the player and then -1 on himself.
        // This needs opponentJudges to be true.
        local.SetCustomProperties(new() { ["gr"] = 1 });
        other.Pump();
        Push(PvPStatus.InResult, new() { ["gr"] = -1 });
        Until(() => heard.Contains("completed True"), seconds: 2);
    }

    private void Go(Going going)
    {
        switch (going)
        {
            case Going.Leaves:
                other.LeaveRoom();
                other.Pump();
                break;
            case Going.IsKilled:
                other.Dispose();
                break;
            case Going.Freezes:
                frozen = true;
                break;
        }
    }

    /// <summary>Plays at the pace of the clock, which is what the server counts a frozen game's silence by.</summary>
    private bool WithinPatience(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        var patience = frozen ? PatienceWithAFrozenOpponent : Patience;
        // Runs on real time, unlike RunFor. The condition is checked before each frame and once
        // more after the limit, so a result from the last frame still counts.
        for (var frame = 1; clock.Elapsed < patience; frame++)
        {
            if (condition())
                return true;
            Step();
            if (!frozen)
                other.Pump();
            // Frame 120 is due at 2.0 seconds: if it is done at 1.99, the loop sleeps 10 ms; if
            // late, it does not sleep and so catches up.
            var ahead = TimeSpan.FromSeconds(frame / 60.0) - clock.Elapsed;
            if (ahead > TimeSpan.Zero)
                Thread.Sleep(ahead);
        }

        return condition();
    }

    /// <summary>
    /// Counts frames, 120 for two seconds, and never sleeps, so game time can pass much faster than
    /// the server's clock.
    /// </summary>
    private void RunFor(float seconds)
    {
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            Step();
            if (!frozen)
                other.Pump();
        }
    }

    private void Listen()
    {
        var bus = EventDispatcher.Instance;
        bus.AddListener<EventKey.OnStartBattleScene>(_ => heard.Add("scene"));
        bus.AddListener<EventKey.OnPVPCompleted>(record => heard.Add($"completed {record.IsWin}"));
        bus.AddListener<EventKey.OnPvPOpponentLeftBattle>(_ => heard.Add("opponent left"));
    }

    /// <summary>
    /// Lets a condition passed to Until keep the opponent's client moving while it is checked.
    /// </summary>
    private RoomClient Pumped()
    {
        other.Pump();
        return other;
    }

    /// <summary>
    /// Adds the status to the caller's table itself, as a byte, the type the status is compared as
    /// elsewhere, and pumps so that the change goes out.
    /// </summary>
    private void Push(PvPStatus status, PropertyTable values)
    {
        values["StatusKey"] = (byte)status;
        other.LocalPlayer.SetCustomProperties(values);
        other.Pump();
    }

    /// <summary>
    /// Offers go over HTTP, not through the room, so the same account key is sent as a bearer token
    /// to make both the same user. Blocking on the result ensures the offer is accepted before
    /// ReachStage goes on.
    /// </summary>
    private void Offer(string bet)
    {
        using var http = new HttpClient { BaseAddress = Device.ServerAddress.Result };
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", key);
        var form = new FormUrlEncodedContent(
            new Dictionary<string, string>
            {
                ["uid"] = Id,
                ["status"] = "1",
                ["bet"] = bet,
            }
        );
        Assert.True(http.PostAsync(new Uri(ApiPaths.PlayerRequest, UriKind.Relative), form).Result.IsSuccessStatusCode);
    }
}
