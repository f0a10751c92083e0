/*
 * Checks how many started matches must go by before InterstitialController allows an advert, and
 * what callers hear when none is shown. Start sends LevelStarted events over the shared
 * EventDispatcher, the controller counts them per mode, and CheckCanShowBy weighs the count
 * against the install day and unlocked level held in PrefData. A yes sets the mode's count back to
 * zero, so asking changes the state. The last two tests follow the callbacks instead: with adverts
 * held back or removed, the second callback runs and the first does not.
 */
using Vantorel.Core.Adverts;
using Vantorel.Match;
using Vantorel.Persistence;

namespace Vantorel.Tests.Core;

public class AdvertPacingTests : GameTest
{
    private readonly InterstitialController pacing;

    /// <summary>
    /// The controller has to exist before Start is called, because it learns of matches through
    /// events and cannot count those sent earlier. xUnit builds the class anew for each row.
    /// </summary>
    public AdvertPacingTests() => pacing = new SceneObject("pacing").Add<InterstitialController>();

    /// <summary>
    /// The level being played counts as well as the unlocked one: with 9 unlocked on day 2, one
    /// match is too few at level 10 but enough at level 11. A loss looks at the unlocked level, so
    /// 9 spares the player and 10 does not.
    /// </summary>
    [Theory]
    // The install day asks three matches of everyone, and the day after two.
    [InlineData(0, 3, ModePlay.Campaign, 4, 3, false, true)]
    [InlineData(0, 3, ModePlay.Campaign, 4, 2, false, false)]
    [InlineData(1, 11, ModePlay.Campaign, 12, 2, false, true)]
    [InlineData(1, 11, ModePlay.Campaign, 12, 1, false, false)]
    // Later one match is enough, but not yet in the first ten levels of a beginner.
    [InlineData(2, 11, ModePlay.Campaign, 12, 1, false, true)]
    [InlineData(2, 9, ModePlay.Campaign, 10, 1, false, false)]
    [InlineData(2, 9, ModePlay.Campaign, 10, 2, false, true)]
    [InlineData(2, 9, ModePlay.Campaign, 11, 1, false, true)]
    [InlineData(1, 3, ModePlay.Endless, 1, 2, false, true)]
    [InlineData(2, 3, ModePlay.BossBattle, 1, 1, false, true)]
    // A loss is spared on the install day and while the player is a beginner.
    [InlineData(0, 20, ModePlay.Campaign, 21, 9, true, false)]
    [InlineData(5, 9, ModePlay.Campaign, 21, 9, true, false)]
    [InlineData(5, 10, ModePlay.Campaign, 21, 1, true, true)]
    // No pacing lets other modes through.
    [InlineData(5, 20, ModePlay.Tutorial, 1, 9, false, false)]
    [InlineData(5, 20, ModePlay.Try, 1, 9, false, false)]
    [InlineData(5, 20, ModePlay.PVP, 1, 9, false, false)]
    [InlineData(5, 20, ModePlay.OrvexConquer, 1, 9, false, false)]
    public void An_advert_waits_for_enough_matches_since_the_last(
        int daysSinceInstall,
        int unlocked,
        ModePlay mode,
        int level,
        int matches,
        bool isLost,
        bool shows
    )
    {
        PrefData.DayInstallGame = Clock.Today.AddDays(-daysSinceInstall);
        PrefData.UnlockLevelCampain = unlocked;
        Start(mode, level, matches);

        Assert.Equal(shows, pacing.CheckCanShowBy(mode, isLost));
        // A yes uses up the matches and a no keeps them: three on the install day leave 0, two
        // leave 2. Modes that are refused are still counted, so Tutorial stays at 9.
        Assert.Equal(shows ? 0 : matches, pacing.GetTurnPlayed(mode).Turns);
    }

    [Fact]
    public void Each_mode_counts_its_own_matches_afresh_after_its_advert()
    {
        PrefData.DayInstallGame = Clock.Today;
        PrefData.UnlockLevelCampain = 4;
        Start(ModePlay.Campaign, 4, 3);
        Start(ModePlay.Endless, 1, 2);

        Assert.True(pacing.CheckCanShowBy(ModePlay.Campaign, isLost: false));
        // Asking again at once fails, because the first yes has already emptied the Campaign
        // count.
        Assert.False(pacing.CheckCanShowBy(ModePlay.Campaign, isLost: false));
        // The pair is the number of matches and the level last started. Endless keeps its 2
        // although Campaign was reset.
        Assert.Equal((2, 1), pacing.GetTurnPlayed(ModePlay.Endless));

        Start(ModePlay.Campaign, 5, 3);
        // The count is 3 and not 6, since the advert wiped the first three matches.
        Assert.Equal((3, 5), pacing.GetTurnPlayed(ModePlay.Campaign));
        Assert.True(pacing.CheckCanShowBy(ModePlay.Campaign, isLost: false));
    }

    [Fact]
    public void Before_the_fourth_level_no_advert_interrupts_and_the_button_goes_on()
    {
        PrefData.UnlockLevelCampain = 2;
        var heard = new List<string>();

        // The first callback is for an advert that was closed, the second for going on without
        // one. With level 2 unlocked the second must run, or the button would do nothing.
        pacing.ShowInterstitial(() => heard.Add("closed"), () => heard.Add("went on"));
        pacing.ShowRandomInterstitial(() => heard.Add("went on at random"));

        Assert.Equal(["went on", "went on at random"], heard);
    }

    [Fact]
    public void Removed_adverts_send_the_caller_on_at_once()
    {
        PrefDatas.SetBool(PrefSaver.Key.Removeads, true);
        var heard = new List<string>();

        AdsTracking.Instance.ShowInterstitial(() => heard.Add("closed"), () => heard.Add("went on"));
        // Without a second callback nothing is heard, as the closing callback does not stand in
        // for it.
        AdsTracking.Instance.ShowInterstitial(() => heard.Add("closed"));

        Assert.Equal(["went on"], heard);
    }

    private static void Start(ModePlay mode, int level, int matches)
    {
        for (var match = 0; match < matches; match++)
            EventDispatcher.Instance.Dispatch(new EventKey.LevelStarted(mode, DifficultMode.Medium, level));
    }
}
