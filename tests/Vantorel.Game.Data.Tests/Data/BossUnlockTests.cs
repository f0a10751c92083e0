using Vantorel.Core.Events;
using Vantorel.Data.Modes;

namespace Vantorel.Tests.Data;

public class BossUnlockTests : DataTest
{
    private static BossBattleData Bosses => GameResource.BossBattleData;

    public BossUnlockTests() => Bosses.LoadFromJson("");

    [Fact]
    public void A_boss_opens_with_its_own_level_won_and_the_next_only_once_it_has_been_beaten()
    {
        var first = Bosses.bossBattleLevels[0];
        var second = Bosses.bossBattleLevels[1];

        Bosses.CheckUnlockLevel(first.levelUnlock - 1);
        Assert.False(first.HasUnlock());

        // Far into the campaign, only the first opens until it is beaten.
        Bosses.CheckUnlockLevel(second.levelUnlock + 10);
        Assert.Equal((true, false), (first.HasUnlock(), second.HasUnlock()));
        Assert.False(first.modeBossBattleDatas[1].HasUnlock);
        Assert.Equal(0, Bosses.HighestUnlockedBossIndex());

        first.modeBossBattleDatas[0].WinTimes = 1;
        Bosses.CheckUnlockLevel(second.levelUnlock - 1);
        Assert.False(second.HasUnlock());
        Bosses.CheckUnlockLevel(second.levelUnlock);
        Assert.Equal((true, 1), (second.HasUnlock(), Bosses.HighestUnlockedBossIndex()));
    }

    [Fact]
    public void The_first_boss_opened_by_its_campaign_level_stays_open_through_a_save()
    {
        var first = Bosses.bossBattleLevels[0];
        PrefData.UnlockLevelCampain = first.levelUnlock;
        Bosses.CheckUnlockLevel(PrefData.UnlockLevelCampain);

        var saved = Bosses.SaveToJson();
        Bosses.LoadFromJson("");
        Bosses.LoadFromJson(saved);
        Assert.True(Bosses.bossBattleLevels[0].HasUnlock());
    }

    [Fact]
    public void Every_difficulty_s_progress_and_the_gift_survive_a_save()
    {
        var (first, second) = (Bosses.bossBattleLevels[0], Bosses.bossBattleLevels[1]);
        first.Unlock();
        first.modeBossBattleDatas[0].WinTimes = 2;
        first.modeBossBattleDatas[0].GemDropTimes = 1;
        first.modeBossBattleDatas[1].Unlock();
        first.HasGetGift = true;
        second.modeBossBattleDatas[2].WinTimes = 4;
        var saved = Bosses.SaveToJson();

        Bosses.LoadFromJson("");
        Assert.False(first.HasUnlock() || first.HasGetGift || second.modeBossBattleDatas[2].HadWin());
        Bosses.LoadFromJson(saved);

        Assert.StartsWith(
            """{"lvls":[{"m":[{"u":true,"w":2,"g":1},{"u":true,"w":0,"g":0},{"u":false,"w":0,"g":0}],"hgg":true},"""
                + """{"m":[{"u":false,"w":0,"g":0},{"u":false,"w":0,"g":0},{"u":false,"w":4,"g":0}],"hgg":false}""",
            saved
        );
        Assert.Equal(saved, Bosses.SaveToJson());
    }

    [Fact]
    public void The_older_save_form_still_loads_and_an_empty_one_announces_every_reset()
    {
        var wins = 0;
        EventDispatcher.Instance.AddListener(EventKey.OnCompleteLevelBoss, () => wins++);

        Bosses.LoadFromJson(
            """{"levels":[{"modeSaveDatas":[{"hasUnlock":true,"winTimes":1,"gemDropTimes":0}],"hasGetGift":false}]}"""
        );
        var first = Bosses.bossBattleLevels[0];
        Assert.True(first.HasUnlock() && first.modeBossBattleDatas[0].IsFirstWin() && first.CanGetGift());

        wins = 0;
        Bosses.LoadFromJson("");
        Assert.Equal(Bosses.bossBattleLevels.Sum(boss => boss.modeBossBattleDatas.Length), wins);
    }

    [Theory]
    [InlineData(true, 2, true)]
    [InlineData(true, 3, false)]
    [InlineData(false, 0, false)]
    public void Gems_drop_while_the_difficulty_is_open_and_has_drops_left(bool open, int drops, bool drop)
    {
        var fight = Bosses.bossBattleLevels[0].modeBossBattleDatas[0];
        fight.maxGemDropTimes = 3;
        fight.HasUnlock = open;
        fight.GemDropTimes = drops;

        Assert.Equal(drop, fight.CanDropGem());
    }
}
