using Vantorel.Data.Modes;
using Vantorel.Pvp;
using Vantorel.Pvp.Bots;
using Vantorel.Pvp.Cache;

namespace Vantorel.Tests.Pvp;

/// <summary>
/// A duel against a bot that stays alive in its first wave, while the player's own waves, lives and ship are told by
/// hand: the battle's clock, what it publishes each second, when it judges, and what the end pays and reports.
/// </summary>
public sealed class BattleClockTests : PvpServerTest
{
    private const int Funds = 5000;
    private static readonly ItemStack Bet = new(ItemIds.Coin, 500);

    private readonly List<int> seconds = [];
    private readonly List<(int Second, int Left, int Life)> countdown = [];
    private readonly List<(int Second, int Result)> standing = [];
    private readonly List<EventKey.OnPVPCompleted> completed = [];
    private int started;

    private static PvPManager Manager => PvPManager.Instance;
    private static EventDispatcher Bus => EventDispatcher.Instance;
    private static int Coins => GameResource.PlayerInventory.GetItem(ItemIds.Coin).Amount;
    private int Second => seconds.Count == 0 ? 0 : seconds[^1];

    [Fact]
    public void A_player_who_dies_ahead_is_counted_down_from_45_and_wins_by_waves_when_it_ends()
    {
        var bot = IntoBattle(rankPoints: 100);
        Waves(2);
        Until(() => Second == 5, seconds: 6);
        var flown = Manager.LocalPlayer!.Time;

        Bus.Dispatch(EventKey.OnPlayerLifeTimeChanged, 0);
        Until(() => completed.Count > 0, seconds: 60);

        // The death is seen at the sixth second, and the waves decide 45 seconds later.
        var counted = Enumerable.Range(6, 46).Select(second => (second, 45 - (second - 6), 0));
        Assert.Equal(counted, countdown);
        Assert.Equal((true, PvPEnd.ShotDown, 51), (completed[0].IsWin, completed[0].End, completed[0].MatchModel.d));
        Assert.Equal((5, 5), (flown, Manager.LocalPlayer.Time)); // five seconds in the wave, and no more once dead
        Assert.Equal((1, 2), (bot.Wave, completed[0].Wave));
        Assert.Equal(
            ("Drone", "bot-1", Manager.LocalPlayer.ActorNumber + 1),
            (bot.NickName, bot.UserId, bot.ActorNumber)
        );
    }

    [Fact]
    public void A_death_in_the_first_second_is_counted_down_from_45_and_loses_behind_the_bot()
    {
        IntoBattle(rankPoints: 100);

        Bus.Dispatch(EventKey.OnPlayerLifeTimeChanged, 0);
        Until(() => completed.Count > 0, seconds: 3);

        Assert.Equal([(1, 45, 0)], countdown);
        Assert.Equal((false, PvPEnd.ShotDown, 1), (completed[0].IsWin, completed[0].End, completed[0].MatchModel.d));
    }

    [Fact]
    public void The_clock_compares_before_it_counts_and_judges_for_both_only_while_the_player_is_not_paused()
    {
        var bot = IntoBattle(rankPoints: 100);
        Until(() => Second == 2, seconds: 3);
        Assert.Equal([(0, -1), (1, -1)], standing); // wave 0 behind the bot's first, told before each second counts

        Manager.LocalPlayer!.Paused = 1;
        Waves(7);
        Until(() => Second == 6, seconds: 5);
        Assert.Empty(completed);
        Assert.Equal((5, 1), standing[^1]); // ahead by six waves, and not judged

        Manager.LocalPlayer.Paused = 0;
        Until(() => completed.Count > 0, seconds: 2);
        Assert.Equal((true, PvPEnd.WaveLead, 7), (completed[0].IsWin, completed[0].End, completed[0].MatchModel.d));
        Assert.Equal((1, -1), (Manager.LocalPlayer.GameResult, bot.GameResult)); // the judge decides for the bot too
    }

    // the player's points before, the win or the loss, the doublings left; then the points, ranks and streak reported,
    // the coins made over the bet and the doublings left after
    [Theory]
    [InlineData(100, true, 0, 124, 1, 2, 1, 500, 0)] // 24 for a win crosses into the second rank at 120
    [InlineData(100, true, 1, 124, 1, 2, 1, 1000, 0)] // a doubling pays three bets and is spent
    [InlineData(130, true, 0, 153, 2, 2, 1, 500, 0)] // a rank above the bot's earns one point less
    [InlineData(130, false, 1, 110, 2, 1, -1, -500, 1)] // and costs one more; a loss spends no doubling
    public void The_end_pays_the_prize_and_reports_the_points_and_ranks_it_moved(
        int points,
        bool win,
        int doublings,
        int pointsAfter,
        int rank,
        int rankAfter,
        int streak,
        int coinsMade,
        int doublingsAfter
    )
    {
        PrefSaver.instance.DuplicationBetPvP = doublings;
        var coins = Coins;
        var bot = IntoBattle(points);

        if (win)
            Waves(7);
        else
            Bus.Dispatch(EventKey.OnPlayerLifeTimeChanged, 0); // dead in wave 0, behind the bot
        Until(() => completed.Count > 0, seconds: 3);

        var end = completed.Single();
        Assert.Equal(
            (win, points, pointsAfter, rank, rankAfter, streak),
            (end.IsWin, end.PreviousPoint, end.CurrentPoint, end.PreviousRank, end.CurrentRank, end.WinStreak)
        );
        Assert.Equal(
            (pointsAfter - points, Bet.amount * (doublings + 2)),
            (end.MatchModel.p, end.MatchModel.rw.amount)
        );
        Assert.Equal((coins + Funds + coinsMade, doublingsAfter), (Coins, PrefSaver.instance.DuplicationBetPvP));
        Assert.Equal(win ? -1 : 1, bot.GameResult); // the judge decides for the bot too
        Step(120);
        Assert.Single(completed);
    }

    [Fact]
    public void The_player_publishes_the_ship_and_skin_flown_and_ignores_news_of_another_kind()
    {
        var ship = GameResource.ShipData.GetShipById(503)!;
        Assert.True(ship.SkinCount > 1);
        ship.Equip(ship.GetSkinByIndex(1));
        IntoBattle(rankPoints: 100);
        var you = Manager.LocalPlayer!;

        Bus.Dispatch(EventKey.OnPlayerShipChanged, "502");
        Bus.Dispatch(EventKey.OnPlayerLifeTimeChanged, "0");
        Assert.Equal((PvPPlayer.StartShip, 3), (you.Ship, you.Life));

        Bus.Dispatch(EventKey.OnPlayerShipChanged, 503);
        Bus.Dispatch(EventKey.OnPlayerLifeTimeChanged, 2);
        Assert.Equal((503, 1, 2), (you.Ship, you.Skin, you.Life));

        // After the end the player's news no longer reaches the record.
        Waves(7);
        Until(() => completed.Count > 0, seconds: 3);
        Bus.Dispatch(EventKey.START_WAVE);
        Bus.Dispatch(EventKey.OnPlayerLifeTimeChanged, 1);
        Bus.Dispatch(EventKey.OnPlayerShipChanged, 502);
        Assert.Equal((7, 2, 503), (you.Wave, you.Life, you.Ship));

        // The next opponent is met with the values of a battle not yet begun.
        (int, int, int, int)? met = null;
        Bus.AddListener<EventKey.OnMatched>(_ => met = (you.Wave, you.Life, you.Ship, you.GameResult));
        Manager.FindNewMatch();
        Until(() => met is not null, seconds: 5);
        Assert.Equal((0, 3, PvPPlayer.StartShip, 0), met);
    }

    [Fact]
    public void A_bot_is_heard_as_it_changes_ship_and_wave_and_its_death_ahead_starts_the_countdown()
    {
        // Two-second waves, and a death drawn from the second wave on.
        var quick = new BotData
        {
            minWave = 2,
            deadPerWaveRange = new IntPair(0, 0),
            swapShipPerWaveRange = new IntPair(50, 50),
            waveRules =
            [
                .. Enumerable.Range(0, 10).Select(_ => new WaveRule { timeCompleteRange = new IntPair(2, 2) }),
            ],
        };
        List<(int Wave, int Time, int Life)> heard = [];
        Bus.AddListener<EventKey.OnBattleUpdate>(news =>
        {
            if (news.Data is PvPBot rival)
                heard.Add((rival.Wave, rival.Time, rival.Life));
        });

        GameResource.ShipData.GetShipById(PvPPlayer.StartShip)!.Unlock(); // the bot flies the player's own ships
        var bot = IntoBattle(rankPoints: 100, quick);
        Until(() => bot.Life == 0, seconds: 30);
        var died = Second;
        Until(() => countdown.Count > 0, seconds: 2);

        // Its first ship as it starts, still before any wave, its first wave a second later, then each second in it.
        Assert.Equal([(0, 0, 3), (1, 0, 3), (1, 1, 3), (1, 2, 3)], heard[..4]);
        Assert.Equal((0, 3), (heard[^1].Life, Manager.LocalPlayer!.Life));
        // The death is noted at the second it is heard in, so the next second leaves the player, behind in wave 0, 44.
        Assert.Equal((died + 1, 44, 3), countdown[0]);
        Assert.Empty(completed);
    }

    private static void Waves(int count)
    {
        for (var wave = 0; wave < count; wave++)
            Bus.Dispatch(EventKey.START_WAVE);
    }

    /// <summary>Meets a bot of 30 points in the first rank, and fights it; the first second has not yet counted.</summary>
    private PvPBot IntoBattle(int rankPoints, BotData? plays = null)
    {
        PrefSaver.UserPvpData = PrefSaver.UserPvpData with { rp = rankPoints };
        PvPCenter.Instance.UpdatePlayerInfomation();
        GameResource.PlayerInventory.Add(new ItemStack(ItemIds.Coin, Funds), new ItemStack(ItemIds.Energy, 50));
        var row = """{"uid":"bot-1","n":"Drone","cp":"70000","rp":"30"}""";
        (CacheUserData.BotDatas = new ListUserPvPData($$"""{"data":[{{row}}]}""")).LoadUserInfos();

        // A first wave longer than any match, and a death only in the second.
        var stays = new BotData
        {
            minWave = 5,
            deadPerWaveRange = new IntPair(5, 5),
            swapShipPerWaveRange = new IntPair(5, 5),
            waveRules = [new() { timeCompleteRange = new IntPair(1000, 1000) }, new()],
        };
        new SceneObject("bots").Add<BotGenerator>().data = new BotFactoryData
        {
            matchRules = [new() { streakRange = new IntPair(-100, 100), data = plays ?? stays }],
        };
        PvPConfig.FindMatchingTotalTime = 3;
        PvPConfig.FindBotAfterTime = 2;
        var scene = false;
        Bus.AddListener<EventKey.OnStartBattleScene>(_ => scene = true);

        PvPCenter.Instance.JoinBetRoom(Bet);
        Until(() => scene, seconds: 12);
        var bot = Assert.IsType<PvPBot>(Manager.Opponent);
        Bus.AddListener(EventKey.OnPVPCountOn, second => seconds.Add((int)second!));
        Bus.AddListener<EventKey.OnCoundownGameOver>(news => countdown.Add((Second, news.LeftTime, news.Life)));
        Bus.AddListener<EventKey.OnResultBattleChanged>(news => standing.Add((Second, news.Result)));
        Bus.AddListener<EventKey.OnPVPCompleted>(completed.Add);
        Bus.AddListener<EventKey.OnStartBattle>(() => started++);

        Manager.CanStartGame();
        Until(() => Manager.LocalStatus == PvPStatus.InBattle, seconds: 2);
        Assert.Equal(1, started);
        return bot;
    }
}
