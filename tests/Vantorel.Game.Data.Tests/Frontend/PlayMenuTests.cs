/*
 * Tests the play menu's check queue without staging the menu, then the PvP entry conditions and
 * the first-visit reward. A queue starts at Next, calls Check on a step and moves on when that
 * step calls back. ProbeCheck keeps the callback until the test calls Finish, so each advance is
 * under the test's control, and Heard records the order.
 */
using Vantorel.Frontend.Play;
using Vantorel.Tests.Data;

namespace Vantorel.Tests.Frontend;

public class PlayMenuTests : DataTest
{
    [Fact]
    public void The_steps_run_one_after_another_skipping_those_that_are_gone_and_then_the_queue_completes()
    {
        var (first, gone, late, last) = (Probe("first"), Probe("gone"), Probe("late"), Probe("last"));
        // The reference stays non-null after the object is destroyed, so the queue has to skip it
        // by another test than the one for the null entry.
        gone.Object.Destroy();
        Step();
        new CheckQueue([first, null, gone, late, last]) { OnCompleted = () => Heard.Add("done") }.Next();
        Assert.Equal(["first"], Heard);

        first.Finish();
        // The second call repeats a callback already used; if it moved the queue again, "last"
        // would be heard before "late" had finished.
        first.Finish();
        Assert.Equal(["first", "late"], Heard);

        late.Finish();
        last.Finish();
        Assert.Equal(["first", "late", "last", "done"], Heard);
    }

    [Fact]
    public void A_queue_without_steps_completes_at_once()
    {
        new CheckQueue([]) { OnCompleted = () => Heard.Add("done") }.Next();
        Assert.Equal(["done"], Heard);
    }

    /// <summary>
    /// Login is checked first, then power, then level, and the first one lacking gives the message.
    /// The power limit is inclusive: 59,999 is refused for power, while 60,000 passes on to the
    /// level check.
    /// </summary>
    [Theory]
    [InlineData("", 90_000, 10, "PvP/txt_login", "")]
    [InlineData("pilot", 59_999, 10, "PvP/txt_pvp_require_cp", "60,000")]
    [InlineData("pilot", 60_000, 2, "PvP/txt_pvp_require_level", "4")]
    public void PvP_is_refused_for_the_first_want_in_order(string user, int power, int level, string key, string arg) =>
        Assert.Equal((key, arg), PvpEntry.Refusal(user, power, level));

    [Fact]
    public void The_first_visit_to_PvP_is_rewarded_once()
    {
        var gifts = GameResource.EnergyData.RewardEnergyData;
        var before = Inventory.GetItem(gifts.firestGoPvpRewards[0].Id).Amount;
        _ = PopupHUD.Optional ?? Assets.Load<PopupHUD>("Layers/PopupHUD").Copy();
        // Called twice on purpose: the gain must equal a single gift.
        PlayPanel.CheckEnergyRewardPvp();
        PlayPanel.CheckEnergyRewardPvp();

        var gained = Inventory.GetItem(gifts.firestGoPvpRewards[0].Id).Amount - before;
        Assert.Equal((gifts.firestGoPvpRewards[0].Amount, true), (gained, gifts.HasClaimedFirstGoPvpRewards));
    }

    private ProbeCheck Probe(string name)
    {
        var probe = new SceneObject(name).Add<ProbeCheck>();
        probe.Started = () => Heard.Add(name);
        return probe;
    }
}

/// <summary>
/// A step that finishes only when told to. It counts its checks and reports each through Started.
/// </summary>
public sealed class ProbeCheck : FirstTimeCheck
{
    private Action? completed;

    public Action? Started { get; set; }

    public int Checks { get; private set; }

    public override void Check(Action? onCompleted)
    {
        completed = onCompleted;
        Checks++;
        Started?.Invoke();
    }

    /// <summary>
    /// Keeps the callback after use, so a test can finish the same step twice; before any Check it
    /// does nothing.
    /// </summary>
    public void Finish() => completed?.Invoke();
}
