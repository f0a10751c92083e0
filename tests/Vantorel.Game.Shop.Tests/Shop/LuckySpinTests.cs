using Vantorel.Data;
using Vantorel.Platform.Analytics;
using Vantorel.Popups.Tooltips;
using Vantorel.Services.Ads;
using Vantorel.Shop.Spins;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Shop;

public sealed class LuckySpinTests : UiTest
{
    private static SpinData Spin => Assets.Load<SpinData>("Shop/Luck/Spin");

    public static TheoryData<int, bool> Tables =>
        new()
        {
            { 1, false },
            { 33, false },
            { 1, true },
        };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Over_many_draws_each_slice_comes_as_often_as_its_weight(int level, bool super)
    {
        ReachLevel(level);
        PrefSaver.instance.IsSuperSpin = super;
        var table = Spin.GetRewards();
        const int draws = 20_000;
        var counts = new int[table.Length];
        for (var draw = 0; draw < draws; draw++)
            counts[Spin.GetRandomRewardIndex()]++;

        // Three standard deviations of the rarest slice is under one point; a slice off by a neighbour's weight is not.
        Assert.Equal(100, table.Sum(slice => slice.dropRate), 0.001f);
        for (var slice = 0; slice < table.Length; slice++)
            Assert.InRange(counts[slice] * 100.0 / draws, table[slice].dropRate - 1, table[slice].dropRate + 1);
    }

    [Theory]
    [InlineData(32, false, "default")] // campaign level 32
    [InlineData(33, false, "high")]
    [InlineData(1, true, "super")]
    [InlineData(40, true, "super")] // the super wheel wins over the campaign's
    public void The_table_follows_the_campaign_and_the_super_spin(int level, bool super, string expected)
    {
        ReachLevel(level);
        PrefSaver.instance.IsSuperSpin = super;
        var tables = new Dictionary<string, SpinReward[]>
        {
            ["default"] = Spin.defaultRewards,
            ["high"] = Spin.levelHighRewards,
            ["super"] = Spin.superSpinRewards,
        };
        Assert.Same(tables[expected], Spin.GetRewards());
        Assert.Equal(super ? "LuckySpin/title_super_spin" : "LuckySpin/title_lucky_spin", Spin.GetNameSpin());
    }

    [Theory]
    [InlineData(8, 0, 0)]
    [InlineData(8, 22.4f, 0)]
    [InlineData(8, 22.5f, 1)]
    [InlineData(8, 157.4f, 3)]
    [InlineData(8, 158, 4)] // two degrees of jitter past the top of slice 3
    [InlineData(8, 350, 0)] // the last half slice belongs to slice 0
    [InlineData(8, -10, 0)]
    [InlineData(8, -100, 6)] // 260 degrees
    [InlineData(6, 95, 2)]
    [InlineData(6, 725, 0)]
    public void The_slice_is_read_from_where_the_wheel_stands(int slices, float angle, int slice) =>
        Assert.Equal(slice, SpinShower.GetIndexByAngle(slices, angle));

    [Theory]
    [InlineData(8, 0, 0)]
    [InlineData(8, 3, 135)]
    [InlineData(6, 6, 0)] // a whole turn is no turn
    [InlineData(6, 7, 60)] // seven sixths of a turn
    public void A_slice_is_aimed_at_its_share_of_a_turn(int slices, int slice, float angle) =>
        Assert.Equal(angle, SpinShower.GetAngleByIndex(slices, slice), 0.001f);

    [Theory]
    [InlineData(0, 1577, 1577)] // four turns and 140 degrees, cut to a whole slice of 45, and two past it
    [InlineData(22.5f, 1554.5f, 1599.5f)]
    public void A_wheel_stops_its_whole_turns_on_within_its_offset_of_two_degrees_past_the_slice(
        float offset,
        float lowest,
        float highest
    )
    {
        var stops = new List<float>();
        foreach (var seed in new[] { 1, 2, 3, 4, 5, 6 })
        {
            Rng.Source = new RandomSource(seed);
            var wheel = new SceneObject("wheel").Add<SpinRotator>(wheel => wheel.loop = new(4, 5));
            wheel.Rotate(140, null, null, 45, offset);
            Pass(wheel.delay + wheel.duration + 0.5f);
            stops.Add(wheel.Object.LocalRotation);
        }

        Assert.All(stops, stop => Assert.InRange(stop, lowest - 0.01f, highest + 0.01f));
        Assert.Equal(offset > 0, stops.Distinct().Count() > 1);
    }

    [Fact]
    public void The_wheels_lay_their_slices_round_light_the_one_under_the_pointer_and_put_away_what_a_shorter_one_leaves()
    {
        var spin = Stage<SpinShower>("extends: Screens/Luck/LuckySpinPanel");
        _ = Popups;
        Step(2);
        var slices = spin.rewardRotator.Object.GetAllInChildren<SpinItemDisplayer>();
        Assert.Equal([0f, -45, -90, -135, -180, -225, -270, -315], slices.Select(slot => slot.Object.LocalRotation));
        Assert.Equal([1f, 0, 0, 0, 0, 0, 0, 0], slices.Select(slot => slot.Background!.Alpha));

        spin.bonus = [2, 4];
        spin.Show();
        var factors = spin.bonusRotator.Object.GetAllInChildren<SpinBonusDisplayer>();
        Assert.Equal([0f, -180], factors.Select(slot => slot.Object.LocalRotation));
        Assert.Equal(["x2", "x4"], factors.Select(slot => slot.contentText!.text));
        Assert.Equal([1f, 0], factors.Select(slot => slot.background!.Alpha));

        // A longer wheel again brings back the slices put away, and makes one more.
        spin.bonus = [1, 2, 3, 4, 5, 6, 7];
        spin.Show();
        factors = spin.bonusRotator.Object.GetAllInChildren<SpinBonusDisplayer>();
        Assert.Equal(["x1", "x2", "x3", "x4", "x5", "x6", "x7"], factors.Select(slot => slot.contentText!.text));
    }

    [Fact]
    public void The_screen_turns_between_its_tabs_and_stays_open_while_a_wheel_turns()
    {
        var panel = Stage<LuckySpinPanel>("extends: Screens/Luck/LuckySpinPanel");
        _ = Popups;
        var asked = new List<EventKey.HeadControl>();
        EventDispatcher.Instance.AddListener<EventKey.HeadControl>(asked.Add);
        panel.Show();
        Step(2);
        Assert.Equal([new(ShowBackButton: true, ShowProfileButton: false)], asked); // the top bar's back, no profile
        panel.OnFocus(false);
        Assert.Single(asked);

        panel.OnTabChange(1);
        Assert.Equal((false, true), (panel.spin.Object.Active, panel.luckyHive.Object.Active));
        panel.ForceTabChange(2); // every tab but the hive's is the wheel's
        Assert.Equal((true, false), (panel.spin.Object.Active, panel.luckyHive.Object.Active));
        Pass(1);

        Click(panel.spin.spinButton);
        Assert.True(panel.spin.IsSpining);
        panel.OnBack();
        Assert.True(panel.Showed);
        Pass(7);
        PopupHUD.Instance.HideAll();
        Step(2);
        panel.OnBack();

        Assert.False(panel.Showed);
    }

    [Theory]
    [InlineData(false, "Lucky Spin")]
    [InlineData(true, "Super Spin")]
    public void The_super_spin_shows_its_own_frame_and_title(bool super, string title)
    {
        var spin = Stage<SpinShower>("extends: Screens/Luck/LuckySpinPanel");
        PrefSaver.instance.IsSuperSpin = super;
        spin.Show();
        Step();

        Assert.Equal(super ? spin.superSpinIcon : null, spin.luckySpinFrame!.overrideSprite);
        Assert.Equal(title, spin.luckySpinTitle.Target!.Value);
    }

    [Theory]
    [InlineData(false, "Lucky Spin")]
    [InlineData(true, "Super Spin")]
    public void The_info_button_tells_the_chances_of_the_wheel_in_use(bool super, string title)
    {
        var spin = Stage<SpinShower>("extends: Screens/Luck/LuckySpinPanel");
        _ = Popups;
        PrefSaver.instance.IsSuperSpin = super;
        Pass(1);

        Click(spin.btnInfo);
        Pass(0.5f);

        var info = Assert.IsType<SpinTooltipPopup>(Popups.GetFrameOnTop());
        Assert.Equal(title, info.tileText!.Value);
        Assert.Equal(Spin.GetRewards(), info.displayer!.GetAllItem());
    }

    [Fact]
    public void A_turn_whose_time_is_now_is_ready()
    {
        var spin = Stage<SpinShower>("extends: Screens/Luck/LuckySpinPanel");
        _ = Popups;
        Step(2);
        (PrefSaver.instance.FreeSpinDateTimeReady, PrefSaver.instance.FreeSpinAdsDateTimeReady) = (
            Clock.Now,
            Clock.Now
        );

        spin.Show();

        Assert.Equal(("Free turns: 1", true), (spin.freeSpinText.Target!.Value, spin.spinButton.interactable));
        Assert.Equal((true, false), (spin.adsButton.interactable, spin.freeTimerContent.Target!.Object.Active));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_paid_turn_pays_the_slices_that_the_wheels_stop_on(int seed)
    {
        var spin = Stage<SpinShower>("extends: Screens/Luck/LuckySpinPanel");
        Rng.Source = new RandomSource(seed);
        _ = Popups;
        Inventory.Add(new ItemStack(ItemIds.Gem, 20));
        Step(2);
        Assert.True(spin.buyButton.Object.IsVisible());
        var before = Inventory.GetAllItem().ToDictionary(stack => stack.Id, stack => stack.Amount);

        Click(spin.buyButton);
        // The turn costs its 20 gems as it starts.
        Assert.Equal(before[ItemIds.Gem] - 20, Inventory.GetItem(ItemIds.Gem).Amount);
        Assert.Equal((true, true), (spin.IsSpining, UiPointer.Blocked));
        // Both wheels go dark as they start, the multiplier's lit slice too.
        Assert.All(
            spin.rewardRotator.Object.GetAllInChildren<SpinItemDisplayer>(),
            s => Assert.Equal(0, s.Background!.Alpha)
        );
        Assert.All(
            spin.bonusRotator.Object.GetAllInChildren<SpinBonusDisplayer>(),
            s => Assert.Equal(0, s.background!.Alpha)
        );
        Pass(7);
        Assert.False(UiPointer.Blocked);

        var table = Spin.GetRewards();
        var slice = table[SpinShower.GetIndexByAngle(table.Length, spin.rewardRotator.Angle)].item;
        var factor = spin.bonus[SpinShower.GetIndexByAngle(spin.bonus.Length, spin.bonusRotator.Angle)];
        var gained = Inventory.GetItem(slice.Id).Amount - before.GetValueOrDefault(slice.Id);
        var paid = slice.Id == ItemIds.Gem ? 20 : 0;
        Assert.Equal(slice.Amount * factor, gained + paid);

        var shown = Assert.Single(Popups.Object.GetInChildren<GetRewardPopup>()!.Rewards);
        Assert.Equal((slice.Id, slice.Amount * factor), (shown.Item!.Id, shown.Amount));
        Assert.False(spin.IsSpining);

        // Each wheel's winner has blinked and stays lit, alone.
        var (wonSlice, wonFactor) = (
            SpinShower.GetIndexByAngle(table.Length, spin.rewardRotator.Angle),
            SpinShower.GetIndexByAngle(spin.bonus.Length, spin.bonusRotator.Angle)
        );
        Assert.Equal(
            Enumerable.Range(0, table.Length).Select(index => index == wonSlice ? 1f : 0),
            spin.rewardRotator.Object.GetAllInChildren<SpinItemDisplayer>().Select(slot => slot.Background!.Alpha)
        );
        Assert.Equal(
            Enumerable.Range(0, spin.bonus.Length).Select(index => index == wonFactor ? 1f : 0),
            spin.bonusRotator.Object.GetAllInChildren<SpinBonusDisplayer>().Select(slot => slot.background!.Alpha)
        );
    }

    [Fact]
    public void The_winner_blinks_and_a_second_after_both_wheels_stop_the_reward_shows_and_the_screen_frees()
    {
        var spin = Stage<SpinShower>("extends: Screens/Luck/LuckySpinPanel");
        _ = Popups;
        Inventory.Add(new ItemStack(ItemIds.Gem, 20));
        Step(2);
        Click(spin.buyButton);
        for (var frame = 0; frame < 600 && spin.IsSpining; frame++)
            Step();

        Pass(0.9f);
        Assert.Equal(
            (true, false),
            (UiPointer.Blocked, Popups.Object.GetInChildren<GetRewardPopup>() is { Showed: true })
        );
        // Sixteen blinks of 0.05 s are over by now and leave the winner lit.
        var table = Spin.GetRewards();
        var won = SpinShower.GetIndexByAngle(table.Length, spin.rewardRotator.Angle);
        Assert.Equal(1, spin.rewardRotator.Object.GetAllInChildren<SpinItemDisplayer>()[won].Background!.Alpha);
        Pass(0.2f);
        Assert.Equal(
            (false, true),
            (UiPointer.Blocked, Popups.Object.GetInChildren<GetRewardPopup>() is { Showed: true })
        );
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_turn_goes_forward_its_whole_turns_also_after_the_first(int seed)
    {
        var spin = Stage<SpinShower>("extends: Screens/Luck/LuckySpinPanel");
        Rng.Source = new RandomSource(seed);
        _ = Popups;
        Inventory.Add(new ItemStack(ItemIds.Gem, 40));
        Step(2);

        foreach (var turn in new[] { 1, 2 })
        {
            PopupHUD.Instance.HideAll();
            Step(2);
            var wheel = spin.rewardRotator;
            var from = wheel.Angle;
            var lowest = from;
            Click(spin.buyButton);
            for (var frame = 0; frame < 7 * 60; frame++)
            {
                Step();
                lowest = MathF.Min(lowest, wheel.Object.LocalRotation);
            }

            // The stop lies within half a slice of the aim, which is some whole turns on from where the wheel stood.
            var halfSlice = 180f / Spin.GetRewards().Length;
            Assert.Equal(from, lowest);
            Assert.True(
                wheel.Object.LocalRotation - from >= (wheel.loop.X - 1) * 360 - halfSlice,
                $"turn {turn} went from {from} to {wheel.Object.LocalRotation}"
            );
        }
    }

    [Theory]
    [InlineData(-5, "00:00:00")] // a clock that was set back shows no time left, not a negative one
    [InlineData(59, "00:00:59")]
    [InlineData(3599, "00:59:59")]
    [InlineData(25 * 3600 + 61, "25:01:01")] // the days fold into the hours
    public void A_wait_reads_as_hours_minutes_and_seconds(int seconds, string shown) =>
        Assert.Equal(shown, Countdowns.Clock(TimeSpan.FromSeconds(seconds)));

    /// <summary>Draws the fractions and whole numbers given, each in turn, then goes on as a seeded source would.</summary>
    private sealed class Drawn(float[] fractions, int[] wholes) : RandomSource(1)
    {
        private readonly Queue<float> fractions = new(fractions);
        private readonly Queue<int> wholes = new(wholes);

        public override float Value => fractions.TryDequeue(out var fraction) ? fraction : base.Value;

        public override int Range(int from, int to) => wholes.TryDequeue(out var whole) ? whole : base.Range(from, to);
    }

    /// <summary>
    /// A draw of 60 falls in the fifth slice of the first table (weights 24, 12, 16, 4, 20, …): 8000 coins, aimed at 180
    /// degrees of slices of 45. The fourth multiplier of [1, 2, 1, 3, 1, 5] is aimed at 180 degrees of slices of 60. Each
    /// wheel's stop strays up to half a slice either side of two degrees past its aim: nine tenths of the way is 20
    /// degrees past for the first and 26 for the second, after four and five whole turns. The reward wheel stops after
    /// 4.5 seconds and the multiplier's after 0.3 and its own turning time: the pay waits for whichever stops last.
    /// </summary>
    [Theory]
    [InlineData(3.6f)]
    [InlineData(6f)]
    public void A_turn_aims_each_wheel_at_its_drawn_slice_and_pays_the_reward_times_the_multiplier(
        float multiplierSeconds
    )
    {
        var spin = Stage<SpinShower>("extends: Screens/Luck/LuckySpinPanel");
        _ = Popups;
        spin.bonusRotator.duration = multiplierSeconds;
        Inventory.Add(new ItemStack(ItemIds.Gem, 20));
        Step(2);
        var coins = Inventory.GetItem(ItemIds.Coin).Amount;

        Rng.Source = new Drawn([0.6f, 0.9f, 0.9f], [4, 3, 5]);
        Click(spin.buyButton);
        Pass(4.7f);
        var multiplierStopped = 0.3f + multiplierSeconds < 4.7f;
        Assert.Equal(!multiplierStopped, spin.IsSpining);
        Assert.Equal(coins + (multiplierStopped ? 24_000 : 0), Inventory.GetItem(ItemIds.Coin).Amount);
        Pass(3);

        Assert.Equal(1640, spin.rewardRotator.Object.LocalRotation, 0.01f);
        Assert.Equal(2006, spin.bonusRotator.Object.LocalRotation, 0.01f);
        Assert.Equal(coins + 24_000, Inventory.GetItem(ItemIds.Coin).Amount);
    }

    [Fact]
    public void A_plain_turn_goes_three_degrees_on_from_its_whole_turns_and_two_past()
    {
        var wheel = new SceneObject("wheel").Add<SpinRotator>(wheel => wheel.loop = new(4, 5));

        wheel.Rotate();
        Pass(wheel.delay + wheel.duration + 0.5f);

        Assert.Equal(4 * 360 + 3 + 2, wheel.Object.LocalRotation, 0.01f);
    }

    [Fact]
    public void A_flash_waits_shows_at_its_first_fade_fades_to_the_second_and_hides_as_it_was()
    {
        var flash = new SceneObject("flash").Add<Image>();
        flash.Object.Active = false;

        SpinRotator.Flash(flash, 0.5f, 0.7f, 0, 2);
        Pass(0.45f);
        Assert.False(flash.Object.Active);
        Pass(0.1f);
        Assert.True(flash.Object.Active);
        Assert.InRange(flash.Alpha, 0.5f, 0.7f);
        Pass(1);
        Assert.True(flash.Object.Active);
        Assert.InRange(flash.Alpha, 0, 0.05f); // most of the way, as the fade slows towards its end
        Pass(1.1f);

        Assert.Equal((false, 0.7f), (flash.Object.Active, flash.Alpha));
    }

    [Fact]
    public void A_turn_sparks_and_flashes_as_it_starts_and_again_as_the_reward_wheel_stops()
    {
        var spin = Stage<SpinShower>("extends: Screens/Luck/LuckySpinPanel");
        _ = Popups;
        Pass(3); // past the bursts that the screen plays as it opens
        Assert.Equal((false, false), (spin.startSpinEffect!.IsPlaying, spin.endSpinEffect!.IsPlaying));

        Click(spin.spinButton);
        Step();
        Assert.Equal((true, false), (spin.startSpinEffect.IsPlaying, spin.endSpinEffect.IsPlaying));
        Assert.True(spin.imgFlashEffect!.Object.Active);
        var (ended, flashedAgain) = (false, false);
        for (var frame = 0; frame < 7 * 60; frame++)
        {
            var wasFlashing = spin.imgFlashEffect.Object.Active;
            Step();
            ended |= spin.endSpinEffect.IsPlaying;
            flashedAgain |= !wasFlashing && spin.imgFlashEffect.Object.Active;
        }

        Assert.Equal((true, true), (ended, flashedAgain));
    }

    [Fact]
    public void The_red_dots_hear_when_the_turns_are_laid_out_and_when_one_is_taken()
    {
        var spin = Stage<SpinShower>("extends: Screens/Luck/LuckySpinPanel");
        _ = Popups;
        Step(2);
        Listen(EventKey.OnFreeSpinTurnReady, "free turn");
        Listen(EventKey.OnFreeSpinAdsReady, "advert turn");
        Listen(EventKey.OnLuckySpinNoti, "turn taken");

        spin.Show();
        Assert.Equal(["free turn", "advert turn", "advert turn"], Heard);
        Heard.Clear();
        Click(spin.spinButton);

        Assert.Equal(["free turn", "turn taken"], Heard);
    }

    [Fact]
    public void A_paid_turn_reports_what_it_spent_and_each_turn_its_button()
    {
        var spin = Stage<SpinShower>("extends: Screens/Luck/LuckySpinPanel");
        _ = Popups;
        Inventory.Add(new ItemStack(ItemIds.Gem, 20));
        Step(2);

        Click(spin.buyButton);
        Pass(7);
        PopupHUD.Instance.HideAll();
        Step(2);
        Click(spin.spinButton);
        Pass(1);

        // What the turns earned depends on the wheel; what they spent and which screens they passed does not.
        string[] kinds = ["spendVirtualCurrency", "buttonPress", "menuShowUp"];
        Assert.Equal(
            [
                "spendVirtualCurrency itemName=luckySpin virtualCurrencyName=Gem value=20",
                "buttonPress btnId=btn_buyCoin",
                "menuShowUp prvLocation=menuSpin location=menuClaimReward",
                "buttonPress btnId=btn_playSpin",
            ],
            from line in AnalyticsLog.Read()
            where kinds.Contains(line["event"].AsText)
            let parameters = line["parameters"].Members.Where(each => each.Value.AsText is not ("null" or "False"))
            select string.Join(
                ' ',
                [line["event"].AsText, .. parameters.Select(each => $"{each.Name}={each.Value.AsText}")]
            )
        );
    }

    [Fact]
    public void A_new_turn_stops_the_one_before_it()
    {
        var wheel = new SceneObject("wheel").Add<SpinRotator>(wheel => wheel.loop = new(4, 5));
        var heard = new List<string>();

        wheel.Rotate(90, null, () => heard.Add("first"), 45, 0);
        Pass(1);
        wheel.Rotate(180, null, () => heard.Add("second"), 45, 0);
        Pass(wheel.delay + wheel.duration + 0.5f);

        Assert.Equal(["second"], heard);
        Assert.Equal(4 * 360 + 180 + 2, wheel.Object.LocalRotation, 0.01f);
    }

    [Fact]
    public void A_wheel_counts_as_turning_until_its_completion_callback_has_run()
    {
        var wheel = new SceneObject("wheel").Add<SpinRotator>();
        bool? turningInCallback = null;

        wheel.Rotate(90, null, () => turningInCallback = wheel.IsRotate, 45, 0);
        Assert.True(wheel.IsRotate);
        Pass(wheel.delay + wheel.duration + 0.5f);

        Assert.Equal(true, turningInCallback);
        Assert.False(wheel.IsRotate);
    }

    [Fact]
    public void A_turn_started_as_the_last_one_stops_counts_as_turning_until_it_stops_too()
    {
        var wheel = new SceneObject("wheel").Add<SpinRotator>();
        var heard = new List<string>();

        wheel.Rotate(90, null, () => wheel.Rotate(180, null, () => heard.Add("second"), 45, 0), 45, 0);
        Pass(wheel.delay + wheel.duration + 0.5f);
        Assert.True(wheel.IsRotate);
        Pass(wheel.delay + wheel.duration + 0.5f);

        Assert.Equal(["second"], heard);
        Assert.False(wheel.IsRotate);
    }

    /// <summary>The wheel, with a card owned that takes a quarter off its price and adds two free turns a day.</summary>
    private SpinShower StageWithBonusCard()
    {
        Content["Data/CardData.yaml"] = """
            !CardData
            cards:
              - id: 7
                levels:
                  - actions:
                      - !AddValueBonusAction { bonus: SpinCost, value: 25 }
                      - !AddValueBonusAction { bonus: FreeSpin, value: 2 }
                      - !AddValueBonusAction { bonus: FreeSpinCountdown, value: 15 }
            """;
        var spin = Stage<SpinShower>("extends: Screens/Luck/LuckySpinPanel");
        _ = Popups;
        ReachLevel(11);
        GameResource.CardData.cards[0].SetSaveData(new() { lv = 1 });
        spin.Show();
        Step(2);
        return spin;
    }

    [Fact]
    public void The_price_changes_at_its_combat_power_and_the_spin_cost_bonus_is_taken_off_truncated()
    {
        var spin = StageWithBonusCard();
        var power = CombatPowerCalculator.TotalCombatPower();
        spin.price = new(ItemIds.Gem, 10);
        spin.priceHighCP = new(ItemIds.Coin, 30);

        var shown = Assert.IsType<SimpleItemDisplayer>(spin.priceDisplayer);

        spin.highCP = power + 1;
        spin.Show();
        Assert.Equal((ItemIds.Gem, 7), (spin.CurrentPrice.Id, spin.CurrentPrice.Amount));
        Assert.Equal((ItemIds.Gem, "7"), (shown.Model!.Item!.Id, shown.itemAmount!.Value));

        spin.highCP = power;
        spin.Show();
        Assert.Equal((ItemIds.Coin, 22), (spin.CurrentPrice.Id, spin.CurrentPrice.Amount));
        Assert.Equal((ItemIds.Coin, "22"), (shown.Model!.Item!.Id, shown.itemAmount!.Value));
    }

    [Fact]
    public void The_shipped_wheel_asks_its_higher_price_from_150000_power() =>
        Assert.Equal(150_000, Stage<SpinShower>("extends: Screens/Luck/LuckySpinPanel").highCP);

    [Fact]
    public void The_buy_button_follows_the_player_s_gems()
    {
        var spin = Stage<SpinShower>("extends: Screens/Luck/LuckySpinPanel");
        _ = Popups;
        Step(2);
        var gems = new List<bool>();
        foreach (var change in new[] { 19 - Inventory.GetItem(ItemIds.Gem).Amount, 1, -1 }) // the price is 20 gems
        {
            if (change > 0)
                Inventory.Add(new ItemStack(ItemIds.Gem, change));
            else
                Inventory.Remove(new ItemStack(ItemIds.Gem, -change));
            Step();
            gems.Add(spin.buyButton.Object.IsVisible() && spin.buyButton.interactable);
        }

        Assert.Equal([false, true, false], gems);
    }

    [Fact]
    public void The_day_s_bonus_turns_are_spent_before_the_timed_turn()
    {
        var spin = StageWithBonusCard();
        var ready = PrefSaver.instance.FreeSpinDateTimeReady;
        Assert.Equal("Free turns: 3", spin.freeSpinText.Target!.Value);

        foreach (var left in new[] { "Free turns: 2", "Free turns: 1" })
        {
            Click(spin.spinButton);
            Pass(7);
            PopupHUD.Instance.HideAll();
            Step(2);
            Assert.Equal(left, spin.freeSpinText.Target!.Value);
            Assert.Equal(ready, PrefSaver.instance.FreeSpinDateTimeReady);
        }

        Click(spin.spinButton);
        var clicked = Clock.Now;
        Pass(7);
        Assert.Equal(clicked.AddMinutes(45), PrefSaver.instance.FreeSpinDateTimeReady, TimeSpan.FromSeconds(1));
        Assert.Equal("Free turns: 0", spin.freeSpinText.Target!.Value);
        Assert.False(spin.spinButton.interactable);
    }

    [Fact]
    public void Bonus_turns_taken_beyond_a_smaller_bonus_count_as_none_left_and_leave_the_timed_turn()
    {
        var spin = StageWithBonusCard();
        PrefData.NumberFreeSpinUsedToday = 3; // one more than the card now gives
        spin.Show();
        Assert.Equal(("Free turns: 1", true), (spin.freeSpinText.Target!.Value, spin.spinButton.interactable));

        Click(spin.spinButton);
        var clicked = Clock.Now;
        Pass(7);

        Assert.Equal(3, PrefData.NumberFreeSpinUsedToday);
        Assert.Equal(clicked.AddMinutes(45), PrefSaver.instance.FreeSpinDateTimeReady, TimeSpan.FromSeconds(1));
        Assert.Equal(("Free turns: 0", false), (spin.freeSpinText.Target!.Value, spin.spinButton.interactable));
    }

    [Fact]
    public void The_free_turn_comes_back_an_hour_later_and_counts_down_meanwhile()
    {
        var spin = Stage<SpinShower>("extends: Screens/Luck/LuckySpinPanel");
        _ = Popups;
        Step(2);
        Assert.Equal("Free turns: 1", spin.freeSpinText.Target!.Value);

        Click(spin.spinButton);
        Pass(7);

        Assert.Equal(Clock.Now.AddMinutes(60), PrefSaver.instance.FreeSpinDateTimeReady, TimeSpan.FromSeconds(8));
        Assert.False(spin.spinButton.interactable);
        Assert.Equal("Free turns: 0", spin.freeSpinText.Target!.Value);
        Assert.StartsWith("00:59:", spin.spinTimerContent.Target!.Value, StringComparison.Ordinal);
        Assert.True(spin.spinTimerContent.Target.Object.Parent!.Active);
        Assert.Single(Popups.Object.GetInChildren<GetRewardPopup>()!.Rewards);
    }

    [Fact]
    public void Without_an_advert_the_wheel_stays_still_and_says_so()
    {
        var spin = Stage<SpinShower>("extends: Screens/Luck/LuckySpinPanel");
        _ = Popups;
        Step(2);
        var ready = PrefSaver.instance.FreeSpinAdsDateTimeReady;

        Click(spin.adsButton);
        Pass(1);

        var message = Assert.IsType<MessagePopup>(Popups.GetFrameOnTop());
        Assert.Equal(("No video", "menuFail"), (message.tileText?.Value, message.GetCurrentNameFrame()));
        Assert.Equal((ready, false), (PrefSaver.instance.FreeSpinAdsDateTimeReady, spin.IsSpining));
    }

    [Fact]
    public void A_watched_advert_waits_an_hour_for_the_next_and_both_waits_give_their_turns_back_at_zero()
    {
        var spin = Stage<SpinShower>("extends: Screens/Luck/LuckySpinPanel");
        _ = Popups;
        _ = AdsManager.Instance;
        Pass(3.5f);
        var wait = spin.freeTimerContent.Target!;
        Assert.Equal((true, false), (spin.adsButton.interactable, wait.Object.Active));
        Listen(EventKey.OnLuckySpinNoti, "turn taken");

        Click(spin.adsButton);
        Pass(7);
        Assert.Equal(["turn taken"], Heard); // the screen's own red dot hears of it
        Assert.Equal(Clock.Now.AddHours(1), PrefSaver.instance.FreeSpinAdsDateTimeReady, TimeSpan.FromSeconds(8));
        Assert.Contains(
            ("videoreward_spin", "Spin"),
            from line in AnalyticsLog.Read()
            select (line["event"].AsText, line["parameters"]["location"].AsText)
        );
        Assert.Equal((false, true), (spin.adsButton.interactable, wait.Object.Active));
        Assert.StartsWith("Next video turn in 00:59:", wait.Value, StringComparison.Ordinal);
        // The advert has turned the wheels, which pay what they stop on.
        Pass(7);
        Assert.Single(Assert.IsType<GetRewardPopup>(Popups.Object.GetInChildren<GetRewardPopup>()).Rewards);

        // Both turns three seconds away: the screen counts them down and offers them again when the waits run out.
        PopupHUD.Instance.HideAll();
        PrefSaver.instance.FreeSpinAdsDateTimeReady = Clock.Now.AddSeconds(3);
        PrefSaver.instance.FreeSpinDateTimeReady = Clock.Now.AddSeconds(3);
        spin.Show();
        Step();
        Assert.Equal((false, false), (spin.adsButton.interactable, spin.spinButton.interactable));
        Assert.Equal(("Next video turn in 00:00:02", "00:00:02"), (wait.Value, spin.spinTimerContent.Target!.Value));

        Pass(3.5f);
        Assert.Equal((true, false), (spin.adsButton.interactable, wait.Object.Active));
        Assert.Equal((true, "Free turns: 1"), (spin.spinButton.interactable, spin.freeSpinText.Target!.Value));
        Assert.False(spin.spinTimerContent.Target!.Object.Parent!.Active);
    }
}
