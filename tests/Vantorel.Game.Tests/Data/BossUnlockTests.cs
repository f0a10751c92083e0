/*
 * Moves the campaign level past the unlock levels of the first two bosses and checks which of them
 * open. A boss needs its campaign level, and the second also needs a win over the first.
 */
using Vantorel.Data.Modes;

namespace Vantorel.Tests.Data;

public class BossUnlockTests : DataTest
{
    private static BossBattleData Bosses => GameResource.BossBattleData;

    /// <summary>
    /// The test framework builds the class anew for each test, so the boss data is loaded again
    /// before each one.
    /// </summary>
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
        // An open boss does not open its second mode along with it.
        Assert.False(first.modeBossBattleDatas[1].HasUnlock);
        Assert.Equal(0, Bosses.HighestUnlockedBossIndex());

        // The win alone is not enough: one level short the second boss stays shut, and at its
        // exact level it opens.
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

        // No win is recorded here, so the saved text has to carry an opening that came from the
        // campaign level alone.
        var saved = Bosses.SaveToJson();
        Bosses.LoadFromJson("");
        Bosses.LoadFromJson(saved);
        Assert.True(Bosses.bossBattleLevels[0].HasUnlock());
    }
}
