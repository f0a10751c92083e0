/*
 * Checks the revive popup's five-second countdown, what may hold it up, and what follows a revive
 * bought from it. Some tests show RevivePopup directly and give it callbacks that add a word to
 * Heard, so the list tells which outcomes came and in what order. Others open it through
 * ReviveOffer, where the revive count and the next popup can be read. The match is stopped before
 * the popup opens, yet Pass still moves the countdown, which therefore does not depend on
 * Time.Scale.
 */
using Vantorel.Data;
using Vantorel.Data.Modes;
using Vantorel.Hud.Revives;
using Vantorel.Hud.Skills;
using Vantorel.Match;
using Vantorel.Match.Levels;
using Vantorel.Match.Revives;
using Vantorel.Services.Ads;

namespace Vantorel.Tests.Hud;

public class RevivePopupTests : HudTest
{
    [Fact]
    public void The_offer_counts_five_real_seconds_down_and_then_closes_as_declined()
    {
        Play(ModePlay.Campaign).Pause();
        var popup = Popups.Show<RevivePopup>().OnClose(() => Heard.Add("declined"));
        Pass(2.6f);
        // After 2.6 of 5 seconds 2.4 are left, a share of 0.48. The ring shows the square of that
        // share, 0.48 × 0.48 = 0.2304, while the text rounds the seconds up to 3.
        Assert.Equal(0.2304f, popup.cooldownImage!.fillAmount, 2);
        Assert.Equal("3", popup.cooldownText!.text);

        Pass(2.5f);
        Assert.Equal(["declined"], Heard);
        Assert.Equal(("0", false), (popup.cooldownText.text, popup.Showed));
    }

    public enum Pressed
    {
        OnThePayButton,
        OnThePanel,
        BeforeTheOfferOpened, // as when the ship was being steered
    }

    // A held press stops no clock: only a button let go before the offer runs out plays on, as the offer says.
    [Theory]
    [InlineData(Pressed.OnThePayButton, 4.5f, "paid")]
    [InlineData(Pressed.OnThePayButton, 5.5f, "declined")]
    [InlineData(Pressed.OnThePanel, 5.5f, "declined")]
    [InlineData(Pressed.BeforeTheOfferOpened, 4.5f, "")]
    [InlineData(Pressed.BeforeTheOfferOpened, 5.5f, "declined")]
    public void The_countdown_runs_on_under_a_held_pointer_and_a_release_after_it_pays_nothing(
        Pressed where,
        float letGoAfter,
        string heard
    )
    {
        Play(ModePlay.Campaign).Pause();
        // The pointer goes down before the popup exists, so letting it go later is no click on the
        // offer: at 4.5 seconds nothing is heard at all.
        if (where == Pressed.BeforeTheOfferOpened)
            Hold(Canvas.ToScreen(Vector2.Zero));
        var popup = Popups.Show<RevivePopup>().OnCoin(() => Heard.Add("paid")).OnClose(() => Heard.Add("declined"));
        Assert.Equal(
            "Tap a button before the clock runs out",
            popup.Object.FindDescendant("countdownHint")!.Get<Text>()!.Value
        );
        // Once it has come in and takes clicks.
        Pass(0.6f);
        if (where == Pressed.OnThePayButton)
            Hold(Canvas.ToScreen(popup.coinButton!.Object.Position));
        else if (where == Pressed.OnThePanel)
            Hold(Canvas.ToScreen(popup.Object.FindDescendant("runLabel")!.Position));

        Pass(2);
        Assert.Equal("3", popup.cooldownText!.text);
        // 0.6 and 2 seconds have already gone, so 4.5 leaves 1.9 to wait and 5.5 leaves 2.9. Half
        // a second either side of the limit leaves room for the few extra frames stepped.
        Pass(letGoAfter - 2.6f);
        InputQueue.Release();
        Step(3);

        // Joining the words also catches a double outcome: a release that paid after the offer had
        // declined would read "declined paid".
        Assert.Equal(heard, string.Join(' ', Heard));
    }

    /// <summary>
    /// Presses and does not let go; the caller ends the press with InputQueue.Release. The step
    /// gives the game a frame in which to see the pointer go down.
    /// </summary>
    private static void Hold(Vector2 at)
    {
        InputQueue.Move(at);
        InputQueue.Press();
        Step();
    }

    [Fact]
    public void The_bars_marker_stays_clear_of_the_label_over_the_bar_from_start_to_end()
    {
        Play(ModePlay.Campaign).Pause();
        var popup = Popups.Show<RevivePopup>();
        var label = popup.Object.FindDescendant("runLabel")!;
        foreach (var share in new[] { 0f, 0.5f, 1f })
        {
            // The marker is placed directly at both ends and the middle of the bar, so the check
            // does not depend on any run's progress.
            popup.SetArrowPos(share);
            Step();
            Assert.False(popup.progressArrow!.Object.WorldArea().Overlaps(label.WorldArea()), $"at {share}");
        }
    }

    [Fact]
    public void The_countdown_waits_while_another_popup_covers_the_offer()
    {
        Play(ModePlay.Campaign).Pause();
        var popup = Popups.Show<RevivePopup>().OnClose(() => Heard.Add("declined"));
        Pass(1);
        var shop = Messages.NoAdvert();
        // Twice the whole countdown. If covered time counted, the offer would close four seconds
        // into this wait.
        Pass(10);
        Assert.True(popup.Showed);

        shop.Hide();
        // 1 second before the cover and 3.5 after it make 4.5, still inside the five; the next
        // second takes it to 5.5 and closes the offer.
        Pass(3.5f);
        Assert.Empty(Heard);
        Pass(1);
        Assert.Equal(["declined"], Heard);
    }

    [Fact]
    public void An_advert_watched_from_the_offer_does_not_let_its_time_run_out()
    {
        var game = Play(ModePlay.Campaign);
        _ = AdsManager.Instance;
        Pass(6);
        game.Pause();
        var popup = Popups
            .Show<RevivePopup>()
            .SetAdsState(true)
            .OnAds(() => AdsTracking.Instance.ShowRewardVideo(() => Heard.Add("watched")))
            .OnClose(() => Heard.Add("declined"));
        Pass(4);
        Click(popup.adsButton);
        // 4 and 1.5 seconds make 5.5, so a countdown still running under the advert would already
        // have added "declined".
        Pass(1.5f);
        Assert.Empty(Heard);

        Pass(1);
        Assert.Equal(["watched"], Heard);
        // The callback given to OnAds only notes the word and hides nothing, so the offer must
        // still be open.
        Assert.True(popup.Showed);
    }

    [Fact]
    public void A_revive_paid_in_coins_reports_the_skill_roulette_that_it_opens_as_the_screen_after_the_offer()
    {
        var game = Play(ModePlay.Campaign);
        _ = AdsManager.Instance;
        Pass(6);
        GameResource.PlayerInventory.Add(new ItemStack(ItemIds.Coin, 1_000_000));
        Time.Scale = 0;
        new ReviveOffer(game).CheckRevive();
        var offer = Popups.GetActiveFrame<RevivePopup>()!;

        offer.OnCoinButtonClicked();

        var roulette = Popups.GetFrameOnTop<ChooseSkillPopup>();
        Assert.NotNull(roulette);
        // The roulette has to name the offer as the screen before it, not whatever lay beneath the
        // offer.
        Assert.Equal(offer.GetCurrentNameFrame(), roulette.GetPreviousNameFrame());
    }

    [Theory]
    [InlineData(0, false, true)] // the first revive, paid in coins, is followed by the extra skill's offer
    [InlineData(0, true, true)] // and so is the first revive for an advert
    [InlineData(1, false, false)] // a revive for gems is not
    [InlineData(1, true, false)]
    public void Only_the_first_revive_of_a_match_is_followed_by_the_extra_skill_offer(
        int revivesTaken,
        bool byAdvert,
        bool offered
    )
    {
        var game = Play(ModePlay.Campaign);
        _ = AdsManager.Instance;
        Pass(6);
        for (var taken = 0; taken < revivesTaken; taken++)
            game.Revive();
        GameResource.PlayerInventory.Add(new ItemStack(ItemIds.Coin, 1_000_000));
        GameResource.PlayerInventory.Add(new ItemStack(ItemIds.Gem, 1_000));
        Time.Scale = 0;
        new ReviveOffer(game).CheckRevive();
        var offer = Popups.GetActiveFrame<RevivePopup>()!;

        if (byAdvert)
            offer.OnAdsButtonClicked();
        else
            offer.OnCoinButtonClicked();
        // Time for the advert to play to its end; the paid cases share the wait without needing
        // it.
        Pass(3);

        // Shows that the revive itself went through, so a missing skill offer cannot be put down
        // to a failed payment.
        Assert.Equal(revivesTaken + 1, game.ReviveCount);
        Assert.Equal(offered, Popups.GetActiveFrame<ChooseSkillPopup>() is not null);
    }

    [Theory]
    [InlineData(0, ItemIds.Coin, true)]
    [InlineData(1, ItemIds.Gem, false)]
    public void A_paid_coin_revive_happens_before_its_offer_closes_and_a_gem_revive_after(
        int revivesTaken,
        int currency,
        bool revivedWhenClosed
    )
    {
        var game = Play(ModePlay.Campaign);
        for (var taken = 0; taken < revivesTaken; taken++)
            game.Revive();
        GameResource.PlayerInventory.Add(new ItemStack(currency, 1_000_000));
        Time.Scale = 0;
        new ReviveOffer(game).CheckRevive();
        var offer = Popups.GetActiveFrame<RevivePopup>()!;
        // Stays null until the offer closes, so an offer that never closed fails both cases
        // instead of passing as false.
        bool? revivedAtClose = null;
        // Compares the count at the moment of hiding: already raised for coins, still the old one
        // for gems, though both are raised by the time the press returns.
        offer.OnOneTimeHide(() => revivedAtClose = game.ReviveCount > revivesTaken);

        offer.OnCoinButtonClicked();

        Assert.Equal(revivesTaken + 1, game.ReviveCount);
        Assert.Equal(revivedWhenClosed, revivedAtClose);
    }

    [Theory]
    [InlineData(ModePlay.Tutorial, 1f)]
    [InlineData(ModePlay.BossBattle, 1f)] // no boss is left to fight
    // Lost in the third wave of four, which only the defeat screen counts on a side level.
    [InlineData(ModePlay.Drone, 0f)]
    [InlineData(ModePlay.Ship, 0f)]
    [InlineData(ModePlay.ZoverUzed, 0f)]
    [InlineData(ModePlay.PVP, 0f)]
    public void The_bar_shows_how_far_the_lost_run_had_got(ModePlay mode, float progress)
    {
        var game = Play(mode);
        var waves = SeasonGameData.Instance;
        waves.Setting(new GamePlayData(0, 0, 1, [new WaveData(), new WaveData(), new WaveData(), new WaveData()]));
        // Starts three of the four waves before the loss. Side modes must still give 0, so a share
        // counted from waves, such as 0.5 or 0.75, would fail.
        for (var started = 0; started < 3; started++)
            waves.GetNextWave();
        game.SetState(GameState.Lose);

        Assert.Equal(progress, RevivePopup.RunProgress(game));
    }
}
