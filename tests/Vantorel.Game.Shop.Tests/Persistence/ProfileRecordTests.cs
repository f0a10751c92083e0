using Vantorel.Persistence.Records;
using Vantorel.Pvp;
using Vantorel.Services.Cloud;

namespace Vantorel.Tests.Persistence;

public class ProfileRecordTests : GameTest
{
    [Fact]
    public void The_records_are_saved_under_their_short_names()
    {
        PrefSaver.UserInfo = new("id", "", "", 7);
        PrefSaver.UserPvpData = new("", "id", 1, 2, 3, UserPvpData.Info.Default());
        PrefSaver.SetUserName("Ann");
        PrefSaver.SetMatchWin(4);
        PrefSaver.AddRecord(new("1 vs 1", true, 20, new(1, 500), "rival", 90, Clock.Today));

        Assert.Equal("""{"id":"id","n":"Ann","e":"","s":7}""", PrefDatas.GetUserInfoAsString());
        Assert.Equal(
            """{"n":"Ann","uid":"id","rp":1,"prp":2,"cp":3,"fs":501,"mc":0,"mw":4,"ws":0,"vp":0,"info":{"fs":501,"mc":0,"mw":4,"ws":0,"vp":0}}""",
            PrefDatas.GetUserPvpDataAsString()
        );
        Assert.Equal(
            """{"cp":0,"el":0,"st":0,"matches":[{"m":"1 vs 1","rs":true,"p":20,"rw":{"i":1,"a":500},"op":"rival","d":90,"t":"01/03/2027"}],"ships":[],"drones":[],"skills":[],"cards":[]}""",
            PrefDatas.GetUserProfileDataAsString()
        );
    }

    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("WLL", 2, 2)]
    [InlineData("LWW", -2, -2)]
    [InlineData("WWWWWWWWWWWW", -10, -12)] // the profile keeps ten matches, a history twenty
    public void The_streak_counts_the_latest_losses_up_and_wins_down(string played, int streak, int historyStreak)
    {
        var profile = UserProfileData.FromStringData("");
        Assert.True(profile.IsNull());
        var history = new PvPHistoryInfo();

        foreach (var result in played)
        {
            profile.AddRecord(new PvPMatchInfo { rs = result == 'W' });
            history.AddRecord(new PvPMatchInfo { rs = result == 'W' });
        }

        Assert.Equal(streak, profile.GetStreak());
        Assert.Equal(historyStreak, history.GetStreak());
    }

    [Fact]
    public void A_leaderboard_row_gives_back_the_record_that_was_sent()
    {
        var sent = new UserPvpData(
            "Ann",
            "id",
            1,
            2,
            3,
            new()
            {
                fs = 4,
                mc = 5,
                mw = 6,
                ws = -7,
                vp = 8,
            }
        );
        var row = System.Text.Json.JsonSerializer.Serialize(UserPvpData.ToLeaderboardData(sent, ""));

        Assert.Equal(sent, UserPvpData.FromLeaderboardData(LenientJson.Parse(row)));
        // A row may carry the counters as an object rather than as its text.
        var nested = System.Text.Json.Nodes.JsonNode.Parse(row)!.AsObject();
        nested["info"] = System.Text.Json.Nodes.JsonNode.Parse(nested["info"]!.GetValue<string>());
        Assert.Equal(sent, UserPvpData.FromLeaderboardData(LenientJson.Parse(nested.ToJsonString())));
        Assert.Equal(UserPvpData.Empty, UserPvpData.FromLeaderboardData((IReadOnlyDictionary<string, string>?)null));
        Assert.Equal(
            UserPvpData.Empty,
            UserPvpData.FromLeaderboardData(LenientJson.Parse("""{"rp":"x","info":"{oops"}"""))
        );
    }

    [Theory]
    [InlineData("a", 1, true)]
    [InlineData("a", 2, false)] // one account, begun anew on another device
    [InlineData("b", 1, false)]
    [InlineData("A", 1, false)]
    public void Two_accounts_are_one_profile_only_with_the_same_id_and_the_same_seed(string id, int seed, bool same) =>
        Assert.Equal(same, new UserInfo("a", "Ann", "", 1).IsEquals(new UserInfo(id, "Bob", "x", seed)));

    // The game never asks for an e-mail address. What it writes to info.dat and the server for an account made new is
    // the signed-in account's id and name; for one cleared by a record read from nothing, no text at all.
    [Fact]
    public void An_account_made_new_or_cleared_holds_no_e_mail_and_no_name_of_its_own()
    {
        var made = UserInfo.Default();
        PrefSaver.UserInfo = new("id", "Ann", "a@b", 7);

        PrefDatas.RestoreUserInfo("");

        Assert.Equal(
            (GameCenter.Instance.GetUserId(), GameCenter.Instance.GetUserName(), ""),
            (made.ID, made.Name, made.Email)
        );
        Assert.Equal("""{"id":"","n":"","e":"","s":0}""", PrefDatas.GetUserInfoAsString());
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("a", false)]
    public void An_account_without_an_id_is_no_account(string id, bool none) =>
        Assert.Equal(none, new UserInfo(id, "Ann", "", 1).IsNull());

    [Theory]
    [InlineData("rival rival other rival", "rival", 2)]
    [InlineData("rival rival other rival", "other", 0)] // only the latest matches in a row count
    [InlineData("other", "other", 1)]
    [InlineData("", "rival", 0)]
    public void Matches_in_a_row_against_one_opponent_are_counted_from_the_latest(
        string newestFirst,
        string opponent,
        int inARow
    )
    {
        var profile = UserProfileData.Default();
        foreach (var played in newestFirst.Split(' ', StringSplitOptions.RemoveEmptyEntries).Reverse())
            profile.AddRecord(new PvPMatchInfo { op = played });

        Assert.Equal(inARow, profile.GetPlayConsecutiveWith(opponent));
    }

    [Fact]
    public void An_eleventh_match_pushes_out_the_oldest()
    {
        var profile = UserProfileData.FromStringData("");
        for (var match = 1; match <= 11; match++)
            profile.AddRecord(new PvPMatchInfo { p = match });

        Assert.Equal([11, 10, 9, 8, 7, 6, 5, 4, 3, 2], profile.GetMatches().Select(match => match.Point));
    }

    // Any one of the five lists missing makes a record that is no profile, and reads as empty lists.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_profile_missing_any_one_list_is_no_profile_and_reads_it_as_empty(int missing)
    {
        var profile = new UserProfileData(
            1,
            2,
            3,
            missing == 0 ? null : [new PvPMatchInfo { p = 1 }],
            missing == 1 ? null : [new(1, true, 0, 0)],
            missing == 2 ? null : [new(1, true)],
            missing == 3 ? null : [new(1, true)],
            missing == 4 ? null : [new(1, 1)]
        );

        Assert.True(profile.IsNull());
        Assert.Equal(
            [missing != 0, missing != 1, missing != 2, missing != 3, missing != 4],
            new[]
            {
                profile.GetMatches().Any(),
                profile.GetShips().Any(),
                profile.GetDrones().Any(),
                profile.GetSkills().Any(),
                profile.GetCards().Any(),
            }
        );
    }

    [Fact]
    public void A_profile_read_from_nothing_is_no_profile_while_a_new_one_is()
    {
        Assert.True(UserProfileData.FromByteData([]).IsNull());
        Assert.False(UserProfileData.Default().IsNull());
    }

    [Fact]
    public void A_match_changes_the_points_and_counters_in_both_copies_and_nothing_else()
    {
        var record = new UserPvpData(
            "Ann",
            "id",
            1,
            2,
            3,
            new()
            {
                fs = 4,
                mc = 5,
                mw = 6,
                ws = 7,
                vp = 8,
            }
        );

        record.SetPvPData(
            new PlayerInformation
            {
                rp = 10,
                prp = 90,
                cp = 91,
                ws = 11,
                mc = 12,
                mw = 13,
                fs = 92,
                vp = 93,
            }
        );

        Assert.Equal(
            (10, 2, 3, 4, 12, 13, 11, 8),
            (record.rp, record.prp, record.cp, record.fs, record.mc, record.mw, record.ws, record.vp)
        );
        Assert.Equal(
            (4, 12, 13, 11, 8),
            (record.info.fs, record.info.mc, record.info.mw, record.info.ws, record.info.vp)
        );
    }

    [Fact]
    public void A_record_goes_into_a_match_with_every_top_level_value()
    {
        var record = new UserPvpData(
            "Ann",
            "id",
            1,
            2,
            3,
            new()
            {
                fs = 4,
                mc = 5,
                mw = 6,
                ws = 7,
                vp = 8,
            }
        );
        record.info = default; // the match takes the top-level copy of the counters

        var player = record.ToPlayerInformation();

        Assert.Equal(
            ("Ann", "id", 1, 2, 3, 4, 5, 6, 7, 8),
            (
                player.n,
                player.uid,
                player.rp,
                player.prp,
                player.cp,
                player.fs,
                player.mc,
                player.mw,
                player.ws,
                player.vp
            )
        );
    }

    [Fact]
    public void A_new_record_flies_the_first_ship_but_a_leaderboard_row_without_counters_flies_none()
    {
        var fresh = UserPvpData.Default();
        var row = UserPvpData.FromLeaderboardData(
            new Dictionary<string, string>
            {
                ["uid"] = "id",
                ["rp"] = "12",
                ["cp"] = "-3",
                ["prp"] = "1.5",
            }
        );

        Assert.Equal((501, 501), (fresh.FavoriteShip, fresh.InfoData.FavoriteShip));
        Assert.Equal(
            (0, 0, 12, -3, 0),
            (row.FavoriteShip, row.InfoData.FavoriteShip, row.RankPoint, row.CombatPower, row.PreviousRankPoint)
        );
    }

    [Fact]
    public void A_leaderboard_upload_sends_every_field_even_for_a_record_without_an_account()
    {
        var record = new UserPvpData(null!, null!, 1, 2, 3, UserPvpData.Info.Default());

        Assert.Equal(
            [
                new("uid", ""),
                new("n", ""),
                new("cp", "3"),
                new("rp", "1"),
                new("prp", "2"),
                new("e", "a@b"),
                new KeyValuePair<string, string>("info", """{"fs":501,"mc":0,"mw":0,"ws":0,"vp":0}"""),
            ],
            UserPvpData.ToLeaderboardData(record, "a@b")
        );
        // What the log tells of a record that is not sent for want of a name.
        Assert.Equal(
            "Name:  ID:  \nRank Point:1 Combat Power: 3 Favorite Ship: 501\nMatch Count: 0 Match Win: 0 Win Steak: 0",
            record.ToString()
        );
    }

    [Fact]
    public void The_public_profile_takes_the_progress_and_every_ship_drone_skill_and_card_but_keeps_the_matches()
    {
        PrefSaver.UserProfileData = UserProfileData.Default();
        PrefSaver.AddRecord(new PvPMatchInfo { op = "rival" });
        (PrefData.UnlockLevelCampain, PrefData.HighestWaveEndless) = (4, 7);
        GameResource.LevelCollection.levels[0].difficultData[0].hasWin = true;
        GameResource.LevelCollection.levels[1].difficultData[2].hasWin = true;

        PrefSaver.UpdateUserProfileData();

        var profile = PrefSaver.UserProfileData;
        Assert.Equal((5, 7, 2), (profile.Campaign, profile.Endless, profile.Star));
        Assert.Equal(
            GameResource.ShipData.ships.Select(ship => (ship.id, ship.IsUnlocked)),
            profile.GetShips().Select(ship => (ship.Id, ship.Unlocked))
        );
        Assert.Equal(
            GameResource.ShipData.drones.Select(drone => drone.id),
            profile.GetDrones().Select(drone => drone.Id)
        );
        Assert.Equal(GameResource.SkillDatas.GetAllSkills().Count(), profile.GetSkills().Count());
        Assert.Equal(GameResource.CardData.cards.Length, profile.GetCards().Count());
        Assert.Equal(["rival"], profile.GetMatches().Select(match => match.op));
    }

    // The endless waves shown to others: every wave of the stages behind the player, and the best of the current one.
    [Theory]
    [InlineData(0, 4, 4)]
    [InlineData(2, 4, 17)] // 10 + 3 + 4
    public void The_endless_waves_passed_count_every_wave_of_the_stages_behind(int stage, int best, int passed)
    {
        Content["Data/EndlessModeData.yaml"] = """
            !EndlessData
            endlessStages:
              - { minLevel: 1, maxLevel: 5, numberEndlessWave: 10, endlessBossWaveInfors: [{ spawnWaveNumber: 10, waveData: {} }] }
              - { minLevel: 7, maxLevel: 9, numberEndlessWave: 3, endlessBossWaveInfors: [{ spawnWaveNumber: 3, waveData: {} }] }
              - { minLevel: 4, maxLevel: 4, numberEndlessWave: 5, endlessBossWaveInfors: [{ spawnWaveNumber: 5, waveData: {} }] }
            """;
        Restart();
        (PrefData.CurrentStageEndless, PrefData.HighestWaveEndless) = (stage, best);

        PrefSaver.UpdateUserProfileData();

        Assert.Equal(passed, PrefSaver.UserProfileData.Endless);
    }

    [Fact]
    public void A_refresh_takes_the_vip_points_and_combat_power_and_flies_the_first_ship_again()
    {
        GameResource.VipData.VipPoint = 120;
        PrefSaver.UserPvpData = new("old", "id", 1, 2, 3, new() { fs = 7, vp = 4 });

        PrefSaver.UpdatePvPData();

        var record = PrefSaver.UserPvpData;
        Assert.Equal((501, 501, 120, 120), (record.fs, record.info.fs, record.vp, record.info.vp));
        Assert.Equal((1, 2), (record.rp, record.prp));
        Assert.Equal(Vantorel.Data.Ships.CombatPowerCalculator.TotalCombatPower(), record.cp);
        Assert.NotEqual(3, record.cp);
        Assert.Equal(Vantorel.Services.Cloud.GameCenter.Instance.GetUserName(), record.n);
        Assert.NotEqual("old", record.n);
    }
}
