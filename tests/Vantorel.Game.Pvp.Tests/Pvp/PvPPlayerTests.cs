using Vantorel.Pvp;
using Vantorel.Pvp.Network;

namespace Vantorel.Tests.Pvp;

public sealed class PvPPlayerTests : GameTest
{
    [Fact]
    public void A_missing_value_or_one_of_another_type_reads_as_the_default()
    {
        var peer = new PvPPlayer();
        foreach (
            var (key, value) in new (string, object?)[]
            {
                ("life", "three"),
                ("wave", 2.5f),
                ("StatusKey", 6),
                ("btrnk", 12),
                ("gr", (byte)1),
                ("uid", null),
            }
        )
            peer[key] = value;

        Assert.Equal(
            (3, 0, PvPStatus.None, "", 0, "", 0),
            (peer.Life, peer.Wave, peer.Status, peer.BattleRoomName, peer.GameResult, peer.UserId, peer.Ship)
        );
        Assert.Equal(("", ""), (peer.Name, peer.DeviceId));
        Assert.Equal("three", peer["life"]);
        Assert.Equal(0, peer["ship"]);
        Assert.True(peer.waitToSync);
    }

    [Fact]
    public void Values_written_by_the_game_read_back_with_their_types()
    {
        var player = new PvPPlayer { Status = PvPStatus.InBattle, Wave = 4 };
        player.PreJoinMatchRoom("a_b");

        Assert.Equal((byte)3, player["StatusKey"]);
        Assert.Equal((PvPStatus.PreJoinMatchRoom, 4, "a_b"), (player.Status, player.Wave, player.BattleRoomName));
        Assert.False(player.waitToSync);
    }

    [Theory]
    [InlineData(3, 10, 3, 3, 20, 3, -1)] // a later wave comes first
    [InlineData(4, 10, 3, 3, 20, 3, 1)]
    [InlineData(3, 20, 3, 4, 10, 3, -1)]
    [InlineData(4, 20, 1, 4, 10, 3, 1)] // then the seconds in it
    [InlineData(4, 20, 3, 4, 20, 2, 1)] // then lives
    [InlineData(4, 20, 3, 4, 20, 3, -1)] // and a tie is never ahead
    public void Players_compare_by_wave_then_time_then_lives(
        int wave,
        int time,
        int life,
        int otherWave,
        int otherTime,
        int otherLife,
        int result
    )
    {
        var x = new PvPPlayer
        {
            Wave = wave,
            Time = time,
            Life = life,
        };
        var y = new PvPPlayer
        {
            Wave = otherWave,
            Time = otherTime,
            Life = otherLife,
        };

        Assert.Equal(result, PvPPlayer.Compare(x, y));
    }

    [Fact]
    public void Only_one_shared_name_pairs_and_a_result_is_published_once()
    {
        var (a, b) = (new PvPPlayer(), new PvPPlayer());
        Assert.False(a.IsBattleWith(b));
        a.BattleRoomName = b.BattleRoomName = "x_y";
        Assert.True(a.IsBattleWith(b));

        Assert.True(a.Win());
        Assert.False(a.Win());
        Assert.True(a.Lose());
    }

    [Fact]
    public void A_card_shows_the_win_rate_only_with_matches_played()
    {
        var fresh = new PvPPlayer(new PlayerInformation { uid = "u1", cp = 70000 });
        var seasoned = new PvPPlayer(
            new PlayerInformation
            {
                uid = "u2",
                mc = 8,
                mw = 6,
                fs = 503,
            }
        );

        Assert.Equal((0f, 70000), (fresh.ToRegister().WinRate, fresh.ToRegister().Power));
        Assert.True(fresh.waitToSync); // a record made from a standing goes out with the next push
        Assert.Equal(
            (0.75f, 503, "u2"),
            (seasoned.ToRegister().WinRate, seasoned.ToRegister().FavoriteShip, seasoned.ToRegister().ID)
        );
    }

    // what each step of a duel leaves in the record: its state, its pairing name, and whether it still waits to go out
    [Theory]
    [InlineData("PreJoinBetRoom", PvPStatus.PreJoinBetRoom, "x_y", true)]
    [InlineData("OnJoinedBetRoom", PvPStatus.InBetRoom, "", false)]
    [InlineData("PreJoinMatchRoom", PvPStatus.PreJoinMatchRoom, "z_w", false)]
    [InlineData("OnJoinedMatchRoom", PvPStatus.InMatchRoom, "x_y", true)]
    [InlineData("OnJoinBattleRoom", PvPStatus.PreBattle, "x_y", false)]
    [InlineData("StartBattle", PvPStatus.InBattle, "x_y", false)]
    [InlineData("FinishBattle", PvPStatus.InResult, "x_y", false)]
    [InlineData("PreRematch", PvPStatus.PreRematch, "x_y", false)]
    [InlineData("LeaveMatchRoom", PvPStatus.WaitingToChange, "", true)]
    [InlineData("LeaveMatchRoomAndSay", PvPStatus.WaitingToChange, "", false)]
    [InlineData("ResetStatus", PvPStatus.None, "", false)]
    public void Each_step_sets_the_state_and_the_name_and_goes_out_at_once_or_with_the_next_push(
        string step,
        PvPStatus status,
        string name,
        bool pending
    )
    {
        var player = new PvPPlayer
        {
            Status = PvPStatus.WaitingToChange,
            BattleRoomName = "x_y",
            GameResult = 1,
        };
        player.SyncProperties(true);

        Action<PvPPlayer> act = step switch
        {
            "PreJoinBetRoom" => each => each.PreJoinBetRoom(),
            "OnJoinedBetRoom" => each => each.OnJoinedBetRoom(),
            "PreJoinMatchRoom" => each => each.PreJoinMatchRoom("z_w"),
            "OnJoinedMatchRoom" => each => each.OnJoinedMatchRoom(),
            "OnJoinBattleRoom" => each => each.OnJoinBattleRoom(),
            "StartBattle" => each => each.StartBattle(),
            "FinishBattle" => each => each.FinishBattle(),
            "PreRematch" => each => each.PreRematch(),
            "LeaveMatchRoom" => each => each.LeaveMatchRoom(false),
            "LeaveMatchRoomAndSay" => each => each.LeaveMatchRoom(true),
            _ => each => each.ResetStatus(),
        };
        act(player);

        Assert.Equal((status, name, pending), (player.Status, player.BattleRoomName, player.waitToSync));
        Assert.Equal(step == "ResetStatus" ? 0 : 1, player.GameResult);
    }

    [Fact]
    public void A_battle_begins_on_three_lives_in_the_first_ship_as_it_is_shown_and_all_but_the_device_goes_out()
    {
        var first = GameResource.ShipData.GetShipById(501)!;
        Assert.True(first.SkinCount > 1);
        first.Equip(first.GetSkinByIndex(first.SkinCount - 1));
        var player = new PvPPlayer
        {
            GameResult = 1,
            Paused = 1,
            Life = 0,
            Wave = 5,
            Ship = 503,
            Skin = 0,
            Time = 40,
        };
        player.Win(PvPEnd.WaveLead);

        player.InitStartGame();

        Assert.Equal(
            (0, PvPEnd.None, 0, 3, 0, 501, first.SkinCount - 1, 0),
            (
                player.GameResult,
                player.End,
                player.Paused,
                player.Life,
                player.Wave,
                player.Ship,
                player.Skin,
                player.Time
            )
        );
        Assert.Equal((Platform.Device.Id, true), (player.DeviceId, player.waitToSync));
    }

    // The other game learns at once that this one is paired and begins afresh; the device's id may wait. A player
    // object in no room keeps what was pushed for it, and this record has never held a time.
    [Fact]
    public void A_paired_player_sends_the_state_and_the_battles_first_values_at_once_and_the_device_after()
    {
        var player = new PvPPlayer(new PlayerClient("Pilot", 1, isLocal: false)) { Life = 1, Wave = 6 };
        var pushed = player.Player!.CustomProperties;
        player.OnJoinedMatchRoom();
        Assert.Empty(pushed);

        player.InitStartGame();

        Assert.Equal(
            ((byte)PvPStatus.InMatchRoom, 3, 0, 0, 501, 0),
            (pushed["StatusKey"], pushed["life"], pushed["wave"], pushed["time"], pushed["ship"], pushed["gr"])
        );
        Assert.False(pushed.ContainsKey("dk"));
        player.SyncProperties(false);
        Assert.Equal(Platform.Device.Id, pushed["dk"]);
    }

    [Fact]
    public void The_stored_standing_is_copied_into_the_record_to_go_out_with_the_next_push()
    {
        var player = PvPPlayer.GenerateBOT("someone", 7, null);
        var stored = PrefSaver.UserPvpData with
        {
            n = "Pilot",
            uid = "u9",
            rp = 310,
            prp = 120,
            cp = 70000,
            mc = 8,
            mw = 6,
            ws = -2,
            vp = 40,
            fs = 503,
        };

        player.UpdatePvpData(stored);

        Assert.Equal(
            ("Pilot", "u9", 310, 120, 70000, 40, true),
            (
                player.NickName,
                player.UserId,
                player.RankPoint,
                player.PreviousRankPoint,
                player.CombatPower,
                player.VipPoint,
                player.waitToSync
            )
        );
        Assert.Equal((8, 6, -2), (player["mc"], player["mw"], player["ws"]));
        Assert.Equal(0.75f, player.ToRegister().WinRate);
    }

    // A standing that was never filled in holds no texts at all; the other player sees no name and no account.
    [Fact]
    public void A_standing_without_name_or_account_leaves_both_empty_in_the_record()
    {
        var player = PvPPlayer.GenerateBOT("someone", 7, new PlayerInformation { uid = "u9" });

        player.UpdatePvpData(default);

        Assert.Equal(("", ""), (player.NickName, player.UserId));
        Assert.Equal("", player["uid"]);
    }

    [Fact]
    public void A_bot_reports_what_its_simulation_plays_whatever_was_written_into_it()
    {
        var simulation = new StandingBot();
        var bot = new PvPBot(new PvPPlayer(new PlayerInformation { uid = "bot" }), simulation)
        {
            Wave = 1,
            Time = 2,
            Life = 3,
            Ship = 501,
            Skin = 0,
        };

        Assert.True(bot.IsBot);
        Assert.False(new PvPPlayer().IsBot);
        Assert.Equal((7, 12, 2, 503, 4), (bot.Wave, bot.Time, bot.Life, bot.Ship, bot.Skin));
        Assert.Equal("bot", bot.UserId);

        bot.StartBattle();
        Assert.Equal((PvPStatus.InBattle, 1, 0), (bot.Status, simulation.Started, simulation.Finished));
        bot.FinishBattle();
        Assert.Equal((PvPStatus.InResult, 1, 1), (bot.Status, simulation.Started, simulation.Finished));
    }

    private sealed class StandingBot : IBot
    {
        public int Started { get; private set; }
        public int Finished { get; private set; }

        public int LifeTime => 2;
        public int MaxLifeTime => 3;
        public int CurrentWave => 7;
        public int WaveTimeElapsed => 12;
        public int CurrentShip => 503;
        public int CurrentSkin => 4;
        public Action<IBot>? OnBotStarted { get; set; }
        public Action<IBot>? OnBotFinished { get; set; }
        public Action<int>? OnLifeTimeChanged { get; set; }
        public Action<int>? OnWaveChanged { get; set; }
        public Action<int>? OnWaveElapseChanged { get; set; }
        public Action<int, int>? OnShipChanged { get; set; }

        public void StartBot() => Started++;

        public void FinishBot() => Finished++;

        public void StartCountdown(int duration, Action<int>? onUpdate) { }
    }
}
