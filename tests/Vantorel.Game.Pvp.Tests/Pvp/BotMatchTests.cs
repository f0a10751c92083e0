using System.Globalization;
using Vantorel.Frontend;
using Vantorel.Platform;
using Vantorel.Platform.Rooms;
using Vantorel.Popups.Dialogs;
using Vantorel.Protocol;
using Vantorel.Pvp;
using Vantorel.Pvp.Bots;
using Vantorel.Pvp.Cache;
using Vantorel.Pvp.Screens;

namespace Vantorel.Tests.Pvp;

public sealed class BotMatchTests : PvpServerTest
{
    private readonly List<string> heard = [];

    private static readonly ItemStack Bet = new(ItemIds.Coin, 500);

    private static PvPManager Manager => PvPManager.Instance;

    [Fact]
    public void A_lone_player_meets_a_bot_fights_it_and_is_paid_once()
    {
        var inventory = GameResource.PlayerInventory;
        inventory.Add(new ItemStack(ItemIds.Coin, 5000), new ItemStack(ItemIds.Energy, 50));
        var (coins, energy) = (inventory.GetItem(ItemIds.Coin).Amount, inventory.GetItem(ItemIds.Energy).Amount);
        var manager = Manager;

        var bot = IntoBattleWithBot();
        Assert.Equal(["matched", "starting 3", "starting 2", "starting 1", "starting 0", "scene"], heard[^6..]);
        Assert.False(manager.CanRematch);
        Until(() => bot.Wave == 1, seconds: 3);
        for (var wave = 0; wave < 7; wave++)
            EventDispatcher.Instance.Dispatch(EventKey.START_WAVE);
        Until(() => heard.Contains("completed True"), seconds: 3);
        Step(120);

        Assert.Single(heard, "completed True");
        Assert.Equal((PvPStatus.InResult, PvPStatus.InResult), (manager.LocalStatus, bot.Status));
        Assert.Equal(coins - 500 + 1000, inventory.GetItem(ItemIds.Coin).Amount);
        Assert.True(inventory.GetItem(ItemIds.Energy).Amount < energy);
        var match = PrefSaver.UserProfileData.GetMatches().Single();
        Assert.Equal((true, bot.UserId), (match.rs, match.op));
        Assert.Equal((match.p, 1, 1), (PrefSaver.UserPvpData.rp, PrefSaver.UserPvpData.mc, PrefSaver.UserPvpData.mw));
        Assert.Equal((match.p, 1), (manager.LocalPlayer!.RankPoint, manager.LocalPlayer["mc"]));

        manager.ReMatch();
        Assert.Equal(PvPStatus.InResult, manager.LocalStatus);
        manager.FindNewMatch();
        Assert.Null(manager.Opponent);
        Assert.Equal(PvPStatus.InBetRoom, manager.LocalStatus);
    }

    // The cover comes down at every step that ends a wait, and most find it down already.
    [Fact]
    public void The_loading_cover_is_up_while_the_room_is_joined_and_down_in_the_battle_without_a_warning()
    {
        var layer = Assets.Load<LoadingHUD>("Layers/LoadingHUD").Copy(new SceneObject("canvas").Add<Canvas>().Object);
        var covered = 0;
        layer.GetFrame<LoadingPopup>().onShowed.AddListener(_ => covered++);

        IntoBattleWithBot();

        Assert.True(covered > 0);
        Assert.False(layer.ContainsActiveFrame<LoadingPopup>());
        Assert.DoesNotContain(Logged, entry => entry.Message.StartsWith("[HUD]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_real_player_with_the_bots_account_who_leaves_is_not_the_opponent()
    {
        var key = AccountKey.Create();
        var twin = AccountKey.UserIdOf(key);
        var row = $$"""{"uid":"{{twin}}","n":"Twin","cp":"70000","rp":"30"}""";
        (CacheUserData.BotDatas = new ListUserPvPData($$"""{"data":[{{row}}]}""")).LoadUserInfos();
        using var other = new RoomClient { WaitsForAnswers = true };
        other.LocalPlayer.SetCustomProperties(new() { ["uid"] = twin });
        other.Connect(Device.ServerAddress, key);
        other.Pump();

        var bot = IntoBattleWithBot(() =>
            other.JoinOrCreateRoom(Bet.ToShortString(), new(Properties: new() { ["RoomType"] = 1 }))
        );
        Assert.Equal(twin, bot.UserId);
        Until(
            () =>
            {
                other.Pump();
                return other.CurrentRoom is not null;
            },
            seconds: 3
        );
        other.Pump();
        Step(10);
        other.LeaveRoom();
        other.Pump();
        Step(30);

        Assert.DoesNotContain(heard, news => news.StartsWith("completed", StringComparison.Ordinal));
        Assert.Equal(PvPStatus.InBattle, Manager.LocalStatus);
    }

    [Fact]
    public void A_player_who_stays_in_the_first_wave_loses_once_the_bot_leads_by_six()
    {
        PrefSaver.UserPvpData = PrefSaver.UserPvpData with { rp = 100 };
        PvPCenter.Instance.UpdatePlayerInfomation();
        var bot = IntoBattleWithBot();

        Until(() => heard.Contains("completed False"), seconds: 300);

        Assert.Equal((6, 0), (bot.Wave, Manager.LocalPlayer!.Wave));
        var match = PrefSaver.UserProfileData.GetMatches().Single();
        Assert.Equal(bot.UserId, match.op);
        Assert.True(match.p < 0);
        Assert.Equal(100 + match.p, PrefSaver.UserPvpData.rp);
    }

    [Fact]
    public void The_duel_strips_show_both_pilots_as_soon_as_the_panel_opens()
    {
        var bot = IntoBattleWithBot();
        var panel = OpenIngamePanel();

        var you = Manager.LocalPlayer!;
        Assert.Equal(
            ($"W: {you.Wave}", bot.NickName, $"W: {bot.Wave}"),
            (
                panel.local.wave.Target!.Value,
                panel.competitor.namePlayer.Target!.Value,
                panel.competitor.wave.Target!.Value
            )
        );
    }

    [Fact]
    public void The_rivals_strip_counts_the_seconds_that_the_bot_has_flown_in_its_wave()
    {
        var bot = IntoBattleWithBot();
        var panel = OpenIngamePanel();

        Until(() => bot.Time >= 3, seconds: 10);

        Assert.Equal(
            ("T: " + bot.Time.ToString("00", CultureInfo.InvariantCulture), $"W: {bot.Wave}"),
            (panel.competitor.time.Target!.Value, panel.competitor.wave.Target!.Value)
        );
    }

    [Fact]
    public void Losing_the_focus_forfeits_nothing_but_minimising_loses_the_battle()
    {
        IntoBattleWithBot();

        World.NotifyFocused(false);
        Step(30);
        Assert.Equal(PvPStatus.InBattle, Manager.LocalStatus);

        World.NotifyPaused(true);
        Until(() => heard.Contains("completed False"), seconds: 2);
        Assert.Equal(PvPStatus.None, Manager.LocalStatus);
        Assert.Equal(1, PrefSaver.UserPvpData.mc);
    }

    [Fact]
    public void A_lone_player_is_given_a_bot_when_the_configured_search_time_runs_out()
    {
        SearchAlone();
        var frames = 0;
        for (; frames < 5 * 60 && !heard.Contains("matched"); frames++)
            Step();

        Assert.InRange(frames / 60f, 2.9f, 3.2f);
        Assert.IsType<PvPBot>(Manager.Opponent);
    }

    // whether another player's record is at hand to fly a bot, and whether the scene can make one
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_search_that_cannot_make_a_bot_leaves_the_room_and_says_that_nobody_was_found(
        bool candidate,
        bool generator
    )
    {
        _ = PopupHUD.Optional ?? Assets.Load<PopupHUD>("Layers/PopupHUD").Copy();
        var uid = candidate ? "bot-1" : PrefSaver.UserPvpData.uid;
        var row = $$"""{"uid":"{{uid}}","n":"Drone","cp":"70000","rp":"30"}""";
        (CacheUserData.BotDatas = new ListUserPvPData($$"""{"data":[{{row}}]}""")).LoadUserInfos();
        PvPConfig.FindMatchingTotalTime = 3;
        PvPConfig.FindBotAfterTime = 2;
        if (generator)
            new SceneObject("bots").Add<BotGenerator>().data = Assets.Load<BotFactoryData>("Pvp/BotFactoryData");
        Listen();

        PvPCenter.Instance.JoinBetRoom(Bet);
        Until(() => Manager.IsInRoom, seconds: 3);
        Until(() => Manager.LocalStatus == PvPStatus.None, seconds: 4);
        Step(30);

        var message = PopupHUD.Instance.GetActiveFrame<MessagePopup>()?.messageText?.Value;
        Assert.Equal(Localization.Transition("PvP/txt_found_no_one"), message);
        Assert.Equal((null, false), (Manager.Opponent, Manager.IsInRoom));
        Assert.DoesNotContain("matched", heard);
    }

    /// <summary>Waits out the search, takes the bot and loads no scene, as the pre-game screen would.</summary>
    private PvPBot IntoBattleWithBot(Action? whileSearching = null)
    {
        SearchAlone();
        whileSearching?.Invoke();
        Until(() => heard.Contains("scene"), seconds: 12);
        var bot = Assert.IsType<PvPBot>(Manager.Opponent);

        Manager.CanStartGame();
        Until(() => Manager.LocalStatus == PvPStatus.InBattle, seconds: 2);
        return bot;
    }

    /// <summary>Joins the bet room, where the search gives up after three seconds and then finds a bot.</summary>
    private void SearchAlone()
    {
        PvPConfig.FindMatchingTotalTime = 3;
        PvPConfig.FindBotAfterTime = 2;
        new SceneObject("bots").Add<BotGenerator>().data = Assets.Load<BotFactoryData>("Pvp/BotFactoryData");
        Listen();

        PvPCenter.Instance.JoinBetRoom(Bet);
        Until(() => Manager.IsInRoom, seconds: 3);
    }

    private void Listen()
    {
        var bus = EventDispatcher.Instance;
        bus.AddListener<EventKey.OnMatched>(_ => heard.Add("matched"));
        bus.AddListener<EventKey.OnStartingBattle>(record => heard.Add($"starting {record.Elapsed}"));
        bus.AddListener<EventKey.OnStartBattleScene>(_ => heard.Add("scene"));
        bus.AddListener<EventKey.OnPVPCompleted>(record => heard.Add($"completed {record.IsWin}"));
    }

    /// <summary>The duel's in-match panel, shown at once on a canvas of its own.</summary>
    private static PvPIngamePanel OpenIngamePanel()
    {
        var canvas = new SceneObject("canvas").Add<Canvas>().Object;
        var panel = Assets
            .Load<SceneObject>("Screens/Pvp/Ingame/PvPIngamePanel")
            .Copy(canvas)
            .Require<PvPIngamePanel>();
        panel.Show(instant: true);
        return panel;
    }
}
