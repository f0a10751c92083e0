using Vantorel.Data.BattlePasses;
using Vantorel.Frontend.BattlePasses;
using Vantorel.Popups.Packs;
using Vantorel.Popups.Rewards;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Frontend;

public class BattlePassTests : UiTest
{
    [Fact]
    public void Claim_all_on_a_shorter_pass_leaves_the_rows_of_a_longer_one_shown_before_alone()
    {
        var screen = Screen();
        var story = GameResource.BattlePass.battlePasses[0];
        var longer = GameResource.BattlePassEndless.battlePasses[0];
        Assert.True(longer.passPacks.Count > story.passPacks.Count);

        screen.battlePassPanel.UpdateUI(longer, 100_000);
        screen.battlePassPanel.UpdateUI(story, 100_000);
        var leftOver = screen.battlePassPanel.Rows.Skip(story.passPacks.Count).ToList();
        var coins = Inventory.GetItem(ItemIds.Coin).Amount;
        screen.battlePassPanel.ButtonClaimAll();

        Assert.All(leftOver, row => Assert.False(row.SoftData!.ClaimedFree));
        var claims = screen.HardData.ClaimState.GetBattlePassInfo(story.id);
        Assert.All(story.passPacks, tier => Assert.True(claims.GetBattleInfo(tier.id).ClaimedFree));
        var storyCoins = story
            .passPacks.SelectMany(tier => tier.pF)
            .Where(s => s.Id == ItemIds.Coin)
            .Sum(s => s.Amount);
        Assert.Equal(coins + storyCoins, Inventory.GetItem(ItemIds.Coin).Amount);
    }

    [Fact]
    public void Claim_all_sums_each_item_into_one_stack_and_with_nothing_to_claim_still_tells_of_the_update()
    {
        var screen = Screen();
        var updates = 0;
        EventDispatcher.Instance.AddListener(EventKey.OnBattlePassUpdate, () => updates++);

        screen.battlePassPanel.UpdateUI(GameResource.BattlePass.battlePasses[0], 0);
        screen.battlePassPanel.ButtonClaimAll();
        Assert.Equal(1, updates);
        Assert.Null(Popups.GetFrameOnTop<GetRewardPopup>());

        screen.battlePassPanel.UpdateUI(GameResource.BattlePass.battlePasses[0], 35);
        screen.battlePassPanel.ButtonClaimAll();
        var shown = Popups
            .GetFrameOnTop<GetRewardPopup>()!
            .Rewards.Cast<ItemStack>()
            .Select(stack => stack.Id)
            .ToList();
        Assert.Equal(2, updates);
        // Tiers 1 and 7 both pay coins, tiers 2 and 3 skill cores and gems.
        Assert.Equal(shown.Distinct().Count(), shown.Count);
        Assert.Contains(ItemIds.Coin, shown);
    }

    [Theory]
    [InlineData(59, false)]
    [InlineData(60, true)] // the first pass's last tier
    public void The_next_pass_opens_once_the_last_tier_of_the_shown_one_is_reached(int stars, bool nextShown)
    {
        var screen = Screen();
        WinStars(stars);
        screen.UpdateView(0);

        Assert.False(screen.btnPrev!.Object.Active);
        Assert.Equal(nextShown, screen.btnNext!.Object.Active);
    }

    [Fact]
    public void A_premium_reward_stays_locked_and_unclaimable_until_the_track_is_bought()
    {
        var screen = Screen();
        var view = screen.battlePassPanel;
        var pass = GameResource.BattlePass.battlePasses[0];
        view.UpdateUI(pass, 5);
        var first = view.Rows[0];

        Assert.True(first.rewardBattle.goLock!.Active);
        Assert.False(first.ClaimBattleable);
        first.ButtonClaimBattle();
        Assert.False(first.SoftData!.ClaimedBattle);

        view.BuyComplete(pass.id);
        Assert.False(first.rewardBattle.goLock.Active);
        first.ButtonClaimBattle();
        Assert.True(first.SoftData.ClaimedBattle);
    }

    [Fact]
    public void The_premium_offers_gems_are_grouped_as_the_language_groups_numbers_while_it_is_open()
    {
        var offer = Popups.Show<BattlePassPackPopup>();
        string Gems() => offer.txtGem!.PlainText;

        offer.SetAmountGem(0);
        Assert.Equal("x0", Gems());
        offer.SetAmountGem(1200);
        try
        {
            var english = Gems();
            Localization.CurrentLanguage = "Spanish";
            var spanish = Gems();
            Localization.CurrentLanguage = "Russian";
            Assert.Equal(["x1,200", "x1.200", "x1\u00A0200"], [english, spanish, Gems()]);
        }
        finally
        {
            Localization.CurrentLanguage = "English";
        }
    }

    [Fact]
    public void Once_every_free_reward_is_taken_the_premium_offer_opens_by_itself_until_it_is_bought()
    {
        var screen = Screen();
        var view = screen.battlePassPanel;
        var pass = GameResource.BattlePass.battlePasses[0];
        view.UpdateUI(pass, pass.MaxStar - 1);
        view.ButtonClaimAll();
        Assert.Null(Popups.GetActiveFrame<BattlePassPackPopup>()); // the last tier is still ahead

        view.UpdateUI(pass, pass.MaxStar);
        view.ButtonClaimAll();
        Assert.NotNull(Popups.GetActiveFrame<BattlePassPackPopup>());

        Popups.HideAll();
        Step();
        view.BuyComplete(pass.id);
        view.UpdateUI(pass, pass.MaxStar);
        Assert.Null(Popups.GetActiveFrame<BattlePassPackPopup>());
    }

    [Fact]
    public void The_boss_pass_arrows_light_for_a_pass_that_pays_before_it_was_ever_opened()
    {
        var holder = Stage<BattlePassBossPanel>("extends: Screens/Home/BattlePassBossPanel");
        _ = Popups;
        foreach (var boss in GameResource.BossBattleData.bossBattleLevels)
            boss.modeBossBattleDatas[1].WinTimes = boss.modeBossBattleDatas[2].WinTimes = 1;

        holder.UpdateView();
        Assert.True(holder.notiButtonNext.Active, "the hard pass pays");
        holder.ButtonNext();
        Assert.True(holder.notiButtonNext.Active, "the crazy pass pays");
        Assert.False(holder.notiButtonPrev.Active, "no easy fight is won");
    }

    [Fact]
    public void The_track_draws_only_the_rows_that_lie_well_inside_the_screen()
    {
        var view = Screen().battlePassPanel;

        view.UpdateUI(GameResource.BattlePassEndless.battlePasses[0], 0);

        // From the foot of the track the rows stand 1.7 apart from -2.86 up: the sixth, at 5.64, lies within 1.5 of
        // the screen's top at 6.4, and the track's own top is far below it.
        Assert.Equal([0, 1, 2, 3, 4], view.Rows.Index().Where(row => row.Item.Object.Active).Select(row => row.Index));
    }

    private static void WinStars(int stars)
    {
        foreach (
            var difficulty in GameResource.LevelCollection.levels.SelectMany(level => level.difficultData).Take(stars)
        )
            difficulty.hasWin = true;
    }

    private BattlePassPanel Screen()
    {
        var screen = Stage<BattlePassPanel>("extends: Screens/Home/BattlePassPanel");
        _ = Popups;
        return screen;
    }
}
