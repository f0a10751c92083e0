using Vantorel.Hud.Wheels;
using Vantorel.Match;
using Vantorel.Platform.Analytics;
using Vantorel.Services.Ads;
using Vantorel.Shop.Spins;

namespace Vantorel.Tests.Hud;

public class IngameSpinPopupTests : HudTest
{
    private static PrefSaver Saved => PrefSaver.instance;

    [Theory]
    [InlineData(22.4f, 0)]
    [InlineData(22.5f, 1)]
    [InlineData(337.4f, 7)]
    [InlineData(337.5f, 0)]
    [InlineData(-10f, 0)]
    [InlineData(405f, 1)]
    public void Each_slot_owns_half_a_slot_either_side_of_its_centre(float angle, int slot) =>
        Assert.Equal(slot, IngameSpinPopup.GetIndexByAngle(8, angle));

    [Theory]
    [InlineData(4, 0, 0f, false)]
    [InlineData(5, 0, 0.9f, true)]
    [InlineData(5, 10, 0f, false)] // the day's adverts are used up
    [InlineData(6, 0, 0.3f, true)]
    [InlineData(6, 0, 0.31f, false)]
    public void The_wheel_comes_after_a_win_at_the_fifth_level_and_now_and_then_beyond(
        int unlocked,
        int watchedToday,
        float draw,
        bool offered
    )
    {
        _ = Play(ModePlay.Campaign);
        PrefData.UnlockLevelCampain = unlocked;
        (Saved.IngameSpinDateTime, Saved.IngameVideoWatched) = (Clock.Now.Date, watchedToday);
        Draws(draw);

        Assert.Equal(offered, IngameSpinPopup.CheckIngameSpin() is not null);
    }

    [Fact]
    public void A_new_day_starts_the_count_again_and_the_tick_box_asks_for_an_hour_of_peace()
    {
        _ = Play(ModePlay.Campaign);
        PrefData.UnlockLevelCampain = IngameSpinPopup.levelRequireSpin;
        (Saved.IngameSpinDateTime, Saved.IngameVideoWatched) = (Clock.Now.Date.AddDays(-1), 10);
        var popup = IngameSpinPopup.CheckIngameSpin()!;
        Assert.Equal(0, Saved.IngameVideoWatched);

        Pass(0.5f);
        Click(popup.dontShowAgainToggle);
        PressBack();
        Assert.Null(IngameSpinPopup.CheckIngameSpin());
        Calendar.Advance(TimeSpan.FromMinutes(61));
        Assert.Same(popup, IngameSpinPopup.CheckIngameSpin());

        // It opens with the box clear, and closed so it asks for nothing.
        Pass(0.5f);
        Assert.False(popup.dontShowAgainToggle!.IsOn);
        PressBack();
        Pass(0.5f);
        Assert.NotNull(IngameSpinPopup.CheckIngameSpin());
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(9, true)] // the tenth advert of the day
    public void An_advert_turns_the_wheel_and_pays_the_slot_under_the_pointer(int watchedBefore, bool paysBonus)
    {
        _ = Play(ModePlay.Campaign);
        _ = AdsManager.Instance;
        Pass(6);
        PrefData.UnlockLevelCampain = IngameSpinPopup.levelRequireSpin;
        Saved.IngameVideoWatched = watchedBefore;
        var popup = Popups.Show<IngameSpinPopup>();
        int[] ids = [.. popup.rewards.Append(popup.bonusReward).Select(stack => stack.Id).Distinct()];
        var before = ids.ToDictionary(id => id, id => Inventory.GetItem(id).amount);
        Pass(0.5f);
        Click(popup.spinButton);
        Pass(12);

        var wonSlot = IngameSpinPopup.GetIndexByAngle(popup.rewards.Length, popup.rewardRotator.Angle);
        var won = popup.rewards[wonSlot];
        Assert.Equal(
            Enumerable.Range(0, popup.rewards.Length).Select(index => index == wonSlot ? 1f : 0),
            popup
                .rewardRotator.Object.GetAllInChildren<SpinItemDisplayer>(includeInactive: true)
                .Select(slot => slot.Background!.Alpha)
        );
        var expected = ids.ToDictionary(id => id, id => before[id] + (id == won.Id ? won.amount : 0));
        if (paysBonus)
            expected[popup.bonusReward.Id] += popup.bonusReward.amount;
        Assert.Equal(expected, ids.ToDictionary(id => id, id => Inventory.GetItem(id).amount));
        Assert.Equal(watchedBefore + 1, Saved.IngameVideoWatched);
        Assert.Equal($"Videos today: <color=gold>{watchedBefore + 1}</color>/10", popup.progressText.Target!.Value);
        Assert.Equal((false, false), (popup.Showed, popup.Object.Active)); // gone from the screen, not just left
        Assert.IsType<GetRewardPopup>(Popups.GetFrameOnTop());
        Assert.False(UiPointer.Blocked);
        Assert.Contains(
            ("menuShowUp", "Frame-Class", "menuClaimReward"),
            from line in AnalyticsLog.Read()
            let parameters = line["parameters"]
            select (line["event"].AsText, parameters["prvLocation"].AsText, parameters["location"].AsText)
        );
    }

    /// <summary>Draws the whole numbers given, then goes on as a seeded source would.</summary>
    private sealed class DrawnWholes(params int[] wholes) : RandomSource(1)
    {
        private readonly Queue<int> script = new(wholes);

        public override int Range(int from, int to) => script.TryDequeue(out var whole) ? whole : base.Range(from, to);
    }

    /// <summary>
    /// Eight slots of 45 degrees: the wheel turns its whole turns, lands two degrees past the centre of the slot that
    /// was drawn, and pays that slot.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 1577)] // four turns, 135 and 2
    [InlineData(5, 6, 2387)] // six turns, 225 and 2
    [InlineData(0, 5, 1802)]
    public void The_wheel_stops_two_degrees_past_the_drawn_slot_and_pays_it(int slot, int turns, float stop)
    {
        _ = Play(ModePlay.Campaign);
        var popup = Popups.Show<IngameSpinPopup>();
        Pass(3); // past any burst that the popup plays as it opens
        var won = popup.rewards[slot];
        var before = Inventory.GetItem(won.Id).amount;

        Rng.Source = new DrawnWholes(slot, turns);
        popup.RotateSpin();
        Step();
        Assert.True(UiPointer.Blocked);
        Assert.Equal((true, false), (popup.startSpinEffect!.IsPlaying, popup.endSpinEffect!.IsPlaying));
        Assert.True(popup.imgFlashEffect!.Object.Active);
        var (ended, flashedAgain) = (false, false);
        // The slot that wins blinks: dark after every other of its sixteen steps, and lit at the end.
        var winner = popup.rewardRotator.Object.GetAllInChildren<SpinItemDisplayer>()[slot].Background!;
        var (lit, darkenings) = (winner.Alpha, 0);
        for (var frame = 0; frame < 12 * 60; frame++)
        {
            var wasFlashing = popup.imgFlashEffect.Object.Active;
            Step();
            darkenings += lit == 1 && winner.Alpha == 0 ? 1 : 0;
            lit = winner.Alpha;
            ended |= popup.endSpinEffect.IsPlaying;
            flashedAgain |= !wasFlashing && popup.imgFlashEffect.Object.Active;
        }

        Assert.Equal((true, true), (ended, flashedAgain)); // sparks and a flash again as the wheel stops
        Assert.False(UiPointer.Blocked);

        Assert.Equal(stop, popup.rewardRotator.Object.LocalRotation, 0.01f);
        Assert.Equal(8, darkenings);
        Assert.Equal(before + won.amount, Inventory.GetItem(won.Id).amount);
        Assert.Equal(
            Enumerable.Range(0, 8).Select(index => index == slot ? 1f : 0),
            popup
                .rewardRotator.Object.GetAllInChildren<SpinItemDisplayer>(includeInactive: true)
                .Select(view => view.Background!.Alpha)
        );
    }

    [Fact]
    public void The_prize_shows_and_the_screen_frees_a_second_after_the_wheel_stops()
    {
        _ = Play(ModePlay.Campaign);
        var popup = Popups.Show<IngameSpinPopup>();
        Pass(3);
        popup.RotateSpin();
        Step();
        for (var frame = 0; frame < 12 * 60 && popup.rewardRotator.IsRotate; frame++)
            Step();

        Pass(0.9f);
        Assert.Equal((true, false), (UiPointer.Blocked, Popups.Object.GetInChildren<GetRewardPopup>() is not null));
        Pass(0.2f);
        Assert.Equal((false, true), (UiPointer.Blocked, Popups.Object.GetInChildren<GetRewardPopup>() is not null));
    }

    [Fact]
    public void The_wheel_says_the_day_s_count_and_without_an_advert_stays_still_and_says_so()
    {
        _ = Play(ModePlay.Campaign);
        Saved.IngameVideoWatched = 3;
        var popup = Popups.Show<IngameSpinPopup>();
        Pass(0.5f);
        Assert.Equal("Videos today: <color=gold>3</color>/10", popup.progressText.Target!.Value);
        Assert.Equal(
            "Every video spins the wheel. Video number 10 of the day adds this bonus.",
            popup.descriptionText.Target!.Value
        );
        Assert.Same(popup.bonusReward, popup.bonusRewardView!.Model);

        Click(popup.spinButton);
        Pass(1);

        Assert.IsType<MessagePopup>(Popups.GetFrameOnTop());
        Assert.Equal((3, false), (Saved.IngameVideoWatched, popup.rewardRotator.IsRotate));
    }

    [Fact]
    public void An_hour_of_peace_that_ends_now_is_over()
    {
        _ = Play(ModePlay.Campaign);
        PrefData.UnlockLevelCampain = IngameSpinPopup.levelRequireSpin;
        (Saved.IngameSpinDateTime, Saved.IngameVideoWatched) = (Clock.Now.Date, 0);
        Saved.IngameSpinTimeReady = Clock.Now;

        Assert.NotNull(IngameSpinPopup.CheckIngameSpin());
    }
}
