/*
 * Puts the endless-mode panel, staged from its own layout, through a new player's view, unclaimed
 * clears, the end of the ladder and a half-finished stage. Progress lives in the shared PrefData;
 * the panel picks it up in LoadLevel, so a test that changes progress after Screen() must call
 * LoadLevel again before it reads texts, buttons or the current reward. Tests that read the bar's
 * fill first let time pass.
 */
using System.Globalization;
using Vantorel.Frontend.Endless;
using Vantorel.Popups.Rewards;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Frontend;

public class EndlessScreenTests : UiTest
{
    [Fact]
    public void A_new_player_sees_the_first_stage_to_fight_with_an_empty_bar_and_its_reward()
    {
        var screen = Screen();

        Assert.Equal("STAGE 1", screen.stageContent!.Value.ToUpperInvariant());
        Assert.Equal(("0", "0"), (screen.minWaveContent!.Value, screen.currentWaveContent!.Value));
        // Stage numbers on screen count from 1 while the data counts from 0, so "STAGE 1" takes
        // its wave total from index 0.
        Assert.Equal(Waves(0), screen.maxWaveContent!.Value);
        Assert.Equal((true, false), (screen.stageButton!.interactable, screen.claimButton!.Object.Active));
        Assert.False(screen.notiGraphic.Active);
        Assert.Same(screen.stageRewards[0], screen.CurrentStageReward);
        Pass(2);
        Assert.Equal(0, screen.progressBar!.primaryBar!.fillAmount);
    }

    [Fact]
    public void Cleared_stages_are_claimed_one_at_a_time_in_order_before_the_next_fight()
    {
        var screen = Screen();
        // Read only for its effect: claiming below opens a reward popup, which the last assertion
        // looks for on this layer.
        _ = Popups;
        // Two stages are cleared and none claimed, so the loop meets claim, claim, then fight: the
        // third pass finds no claim button and clicks nothing.
        PrefData.CurrentStageEndlessReal = 2;
        screen.LoadLevel();
        var gems = Inventory.GetItem(ItemIds.Gem).Amount;

        var seen = new List<(string? Stage, bool Fight, bool Claim, ItemStack? Reward)>();
        for (var claim = 0; claim < 3; claim++)
        {
            // The state is recorded before the click, so each entry shows what the previous claim
            // left behind.
            seen.Add(
                (
                    screen.stageContent!.Value,
                    screen.stageButton!.interactable,
                    screen.claimButton!.Object.Active,
                    screen.CurrentStageReward
                )
            );
            if (screen.claimButton.Object.Active)
                screen.OnClaimButtonClicked();
        }

        Assert.Equal(
            [
                ("Stage 1", false, true, screen.stageRewards[0]),
                ("Stage 2", false, true, screen.stageRewards[1]),
                ("Stage 3", true, false, screen.stageRewards[2]),
            ],
            seen
        );
        Assert.Equal(2, PrefData.StageEndlessRewardCollect);
        // Two rewards were claimed but gems rise by the first amount alone, which holds only while
        // the second stage pays in something other than gems.
        Assert.Equal(gems + screen.stageRewards[0].amount, Inventory.GetItem(ItemIds.Gem).Amount);
        Assert.Equal("menuClaimReward", Popups.GetFrameOnTop<GetRewardPopup>()!.GetCurrentNameFrame());
    }

    [Fact]
    public void Stages_beyond_the_reward_list_pay_its_last_reward_and_a_finished_ladder_cannot_be_fought()
    {
        var screen = Screen();
        var max = GameResource.EndlessModeData.MaxStage;
        // With two rewards listed, index 1 is the last one, and a stage at the very top must fall
        // back to it.
        screen.stageRewards = [new ItemStack(ItemIds.Coin, 100), new ItemStack(ItemIds.Gem, 5)];
        // A panel created without a layout answers null for a reward instead of throwing.
        Assert.Null(new EndlessPanel().GetStageReward(3));

        PrefData.CurrentStageEndlessReal = max;
        // Cleared and collected counts are equal, so nothing is left to claim; with fewer
        // collected, the claim button would come before the "Max" state.
        PrefData.StageEndlessRewardCollect = max;
        screen.LoadLevel();

        Assert.Same(screen.stageRewards[1], screen.CurrentStageReward);
        Assert.Equal("Max", screen.stageContent!.Value);
        // The last stage has index max - 1, and a finished ladder shows its wave total on both
        // sides of the bar.
        Assert.Equal(
            (Waves(max - 1), Waves(max - 1)),
            (screen.currentWaveContent!.Value, screen.maxWaveContent!.Value)
        );
        Assert.Equal((false, false), (screen.stageButton!.interactable, screen.claimButton!.Object.Active));
    }

    [Fact]
    public void The_arrow_rides_the_end_of_the_fill()
    {
        var screen = Screen();
        PrefData.HighestWaveEndless = PrefData.MaxWaveCurrentStagesEndless / 2;
        screen.LoadLevel();
        Pass(2);

        var arrow = screen.arrowProgress!;
        Assert.Equal(0.5f, screen.progressBar!.primaryBar!.fillAmount, 2);
        // Both horizontal anchors equal the fill, so the arrow moves with the bar's end, while the
        // vertical anchors stay at 1.
        Assert.Equal((0.5f, 0.5f), (arrow.AnchorMin.X, arrow.AnchorMax.X), new RoundedPairComparer());
        Assert.Equal((1f, 1f), (arrow.AnchorMin.Y, arrow.AnchorMax.Y));
    }

    private EndlessPanel Screen()
    {
        var screen = Stage<EndlessPanel>("extends: Screens/Home/EndlessPanel");
        screen.LoadLevel();
        return screen;
    }

    /// <summary>
    /// The invariant culture keeps the comma as separator on any machine, so 1500 gives "1,500" and
    /// 0 still gives "0".
    /// </summary>
    private static string Waves(int stage) =>
        GameResource.EndlessModeData.GetMaxWaveOfStage(stage).ToString("#,##0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Compares pairs within 0.01, since a fill worked out in floats need not be exactly 0.5. The
    /// constant hash keeps the comparer consistent: two pairs that count as equal may differ in
    /// their bits but must share a hash.
    /// </summary>
    private sealed class RoundedPairComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 0.01f && MathF.Abs(x.Item2 - y.Item2) < 0.01f;

        public int GetHashCode((float, float) obj) => 0;
    }
}
