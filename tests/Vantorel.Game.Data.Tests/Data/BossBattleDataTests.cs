using Vantorel.Core.Events;
using Vantorel.Data.Modes;
using Vantorel.Match;

namespace Vantorel.Tests.Data;

public class BossBattleDataTests : DataTest
{
    public BossBattleDataTests() =>
        Author(
            "Data/BossBattleData.yaml",
            """
            !BossBattleData
            bossBattleLevels:
              - nameBoss: Wasp
                levelUnlock: 5
                enemyBoss: BossLevel/Boss01
                modeBossBattleDatas:
                  - { mode: Medium, levelTemplate: BossLevel/Boss01, maxGemDropTimes: 3, gemDrop: 2 Gem }
                  - { mode: Hard, levelTemplate: BossLevel/Boss01, maxGemDropTimes: 3, gemDrop: 3 Gem }
                  - { mode: Crazy, levelTemplate: BossLevel/Boss01, maxGemDropTimes: 3, gemDrop: 4 Gem }
              - nameBoss: Hornet
                levelUnlock: 10
                enemyBoss: BossLevel/Boss02
                modeBossBattleDatas:
                  - { mode: Medium, levelTemplate: BossLevel/Boss02 }
                  - { mode: Hard, levelTemplate: BossLevel/Boss02 }
                  - { mode: Crazy, levelTemplate: BossLevel/Boss02 }
              - nameBoss: Moth
                levelUnlock: 20
                enemyBoss: BossLevel/Boss03
                modeBossBattleDatas:
                  - { mode: Medium, levelTemplate: BossLevel/Boss03 }
            """
        );

    private static BossBattleData Bosses => GameResource.BossBattleData;

    private static ModeBossBattleData Fight(int boss, int difficulty) =>
        Bosses.bossBattleLevels[boss].modeBossBattleDatas[difficulty];

    private static string Opened() =>
        string.Concat(Bosses.bossBattleLevels.Select(boss => boss.HasUnlock() ? 'o' : '-'));

    [Theory]
    [InlineData(4, "", "---")]
    [InlineData(5, "", "o--")]
    [InlineData(12, "", "o--")]
    [InlineData(9, "0", "o--")]
    [InlineData(10, "0", "oo-")]
    [InlineData(19, "01", "oo-")]
    [InlineData(20, "01", "ooo")]
    [InlineData(20, "1", "o--")] // the second boss waits for a win over the first, whatever came after
    public void Bosses_open_in_order_once_the_campaign_and_the_boss_before_allow(int progress, string won, string open)
    {
        Bosses.LoadFromJson("");
        foreach (var boss in won)
            Fight(boss - '0', 0).WinTimes = 1;

        Bosses.CheckUnlockLevel(progress);

        Assert.Equal(open, Opened());
    }

    [Fact]
    public void A_boss_already_open_is_passed_over_without_asking_again_for_the_win_before_it()
    {
        Bosses.LoadFromJson("");
        Fight(1, 0).Unlock();
        Fight(1, 0).WinTimes = 1;

        Bosses.CheckUnlockLevel(30);

        Assert.Equal("ooo", Opened());
    }

    [Theory]
    [InlineData(-3, "Wasp")]
    [InlineData(0, "Wasp")]
    [InlineData(1, "Hornet")]
    [InlineData(2, "Moth")]
    [InlineData(3, "Moth")]
    public void A_boss_index_outside_the_table_gives_the_nearest_boss(int index, string name) =>
        Assert.Equal("BossName/" + name, Bosses.GetLevelBossBattle(index).NameBoss);

    [Theory]
    [InlineData("", 0)]
    [InlineData("0", 0)]
    [InlineData("01", 1)]
    [InlineData("2", 2)]
    public void The_highest_open_boss_is_found_and_none_open_counts_as_the_first(string open, int highest)
    {
        Bosses.LoadFromJson("");
        foreach (var boss in open)
            Fight(boss - '0', 0).Unlock();

        Assert.Equal(highest, Bosses.HighestUnlockedBossIndex());
    }

    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(true, 2, true)]
    [InlineData(true, 3, false)]
    [InlineData(true, 4, false)]
    [InlineData(false, 0, false)]
    public void Gems_drop_only_at_an_open_difficulty_and_up_to_its_limit(bool open, int drops, bool drop)
    {
        Bosses.LoadFromJson("");
        var fight = Fight(0, 1);
        fight.HasUnlock = open;
        fight.GemDropTimes = drops;

        Assert.Equal(drop, fight.CanDropGem());
    }

    [Theory]
    [InlineData(0, false, false, false, false)]
    [InlineData(1, false, true, true, true)]
    [InlineData(2, false, true, false, true)]
    [InlineData(1, true, true, true, false)]
    public void The_first_win_is_told_apart_and_opens_the_gift_until_it_is_collected(
        int wins,
        bool collected,
        bool hadWin,
        bool firstWin,
        bool canGetGift
    )
    {
        Bosses.LoadFromJson("");
        var boss = Bosses.bossBattleLevels[1];
        boss.modeBossBattleDatas[0].WinTimes = wins;
        boss.HasGetGift = collected;

        Assert.Equal(
            (hadWin, firstWin, canGetGift),
            (boss.HadWin(), boss.modeBossBattleDatas[0].IsFirstWin(), boss.CanGetGift())
        );
    }

    [Fact]
    public void Bosses_beaten_are_counted_per_difficulty()
    {
        Bosses.LoadFromJson("");
        Fight(0, 1).WinTimes = 2;
        Fight(1, 1).WinTimes = 1;
        Fight(1, 2).WinTimes = 0;
        Fight(2, 0).WinTimes = 1;

        Assert.Equal(
            (1, 2, 0),
            (
                Bosses.CalulateNumberBossUnlock(DifficultMode.Medium),
                Bosses.CalulateNumberBossUnlock(DifficultMode.Hard),
                Bosses.CalulateNumberBossUnlock(DifficultMode.Crazy)
            )
        );
    }

    [Fact]
    public void A_fight_costs_five_energy_unless_content_says_otherwise() =>
        Assert.Equal((21, 5), (Fight(2, 0).SpendStart.Id, Fight(2, 0).SpendStart.Amount));

    [Fact]
    public void The_record_keeps_three_difficulties_per_boss_and_reads_back_into_a_fresh_state()
    {
        Bosses.LoadFromJson("");
        (Fight(0, 0).HasUnlock, Fight(0, 0).WinTimes, Fight(0, 0).GemDropTimes) = (true, 2, 1);
        (Fight(0, 1).HasUnlock, Fight(0, 1).WinTimes) = (true, 1);
        Fight(1, 2).GemDropTimes = 3;
        Bosses.bossBattleLevels[0].HasGetGift = true;
        (Fight(2, 0).HasUnlock, Fight(2, 0).WinTimes) = (true, 4);

        var saved = Bosses.SaveToJson();
        Assert.Equal(
            """{"lvls":["""
                + """{"m":[{"u":true,"w":2,"g":1},{"u":true,"w":1,"g":0},{"u":false,"w":0,"g":0}],"hgg":true},"""
                + """{"m":[{"u":false,"w":0,"g":0},{"u":false,"w":0,"g":0},{"u":false,"w":0,"g":3}],"hgg":false},"""
                + """{"m":[{"u":true,"w":4,"g":0},{"u":false,"w":0,"g":0},{"u":false,"w":0,"g":0}],"hgg":false}]}""",
            saved
        );

        Bosses.LoadFromJson("");
        Bosses.LoadFromJson(saved);
        Assert.Equal(saved, Bosses.SaveToJson());
    }

    [Fact]
    public void An_older_record_restores_its_bosses_and_leaves_the_ones_it_lacks_alone()
    {
        Bosses.LoadFromJson("");
        Fight(1, 0).Unlock();
        Bosses.bossBattleLevels[1].HasGetGift = true;

        Bosses.LoadFromJson(
            """{"levels":[{"modeSaveDatas":[{"hasUnlock":true,"winTimes":1,"gemDropTimes":2}],"hasGetGift":false}]}"""
        );

        Assert.Equal(
            (true, 1, 2, false),
            (
                Fight(0, 0).HasUnlock,
                Fight(0, 0).WinTimes,
                Fight(0, 0).GemDropTimes,
                Bosses.bossBattleLevels[0].HasGetGift
            )
        );
        Assert.Equal((true, true), (Fight(1, 0).HasUnlock, Bosses.bossBattleLevels[1].HasGetGift));
    }

    [Fact]
    public void What_an_older_record_leaves_out_counts_as_not_done()
    {
        (Fight(0, 0).HasUnlock, Fight(0, 0).GemDropTimes) = (true, 2);
        Bosses.bossBattleLevels[0].HasGetGift = true;

        Bosses.LoadFromJson("""{"levels":[{"modeSaveDatas":[{"winTimes":1}]}]}""");

        Assert.Equal(
            (false, 1, 0, false),
            (
                Fight(0, 0).HasUnlock,
                Fight(0, 0).WinTimes,
                Fight(0, 0).GemDropTimes,
                Bosses.bossBattleLevels[0].HasGetGift
            )
        );
    }

    [Fact]
    public void Loading_nothing_resets_every_difficulty_and_asks_for_a_save_and_a_refresh_for_each()
    {
        (Fight(0, 0).HasUnlock, Fight(0, 0).WinTimes, Fight(0, 0).GemDropTimes) = (true, 2, 1);
        Bosses.bossBattleLevels[0].HasGetGift = true;
        Listen(EventKey.OnSaveBossBattle, "save");
        Listen(EventKey.OnCompleteLevelBoss, "won");

        Bosses.LoadFromJson(null);

        Assert.Equal(Enumerable.Repeat<string[]>(["save", "save", "won"], 7).SelectMany(each => each), Heard);
        Assert.Equal(
            (false, 0, 0, false),
            (
                Fight(0, 0).HasUnlock,
                Fight(0, 0).WinTimes,
                Fight(0, 0).GemDropTimes,
                Bosses.bossBattleLevels[0].HasGetGift
            )
        );
    }

    [Fact]
    public void Opening_a_difficulty_and_counting_its_gems_ask_for_a_save()
    {
        Listen(EventKey.OnSaveBossBattle, "save");
        Listen(EventKey.OnCompleteLevelBoss, "won");

        Fight(0, 0).Unlock();
        Fight(0, 0).GemDropTimes = 1;
        Fight(0, 0).WinTimes = 1;

        Assert.Equal(["save", "save", "save", "won"], Heard);
    }
}
