/*
 * Tests when the play menu starts its queue of first-time checks, using menu layouts written into
 * Content with probe steps in place of the real ones. Content must be filled before Stage, which
 * names the layout among its frames. Time is moved on by Pass, and the probe's count tells whether
 * the queue has reached it.
 */
using Vantorel.Frontend.Home;
using Vantorel.Frontend.Modes;
using Vantorel.Frontend.Play;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Frontend;

public class PlayMenuQueueTests : UiTest
{
    [Fact]
    public void The_queue_starts_once_the_menu_has_stayed_on_top_for_a_moment_and_never_again_in_the_run()
    {
        Content["Probe/PlayPanel.yaml"] = """
            extends: Screens/Home/PlayPanel
            PlayPanel: { firstTimeChecks: [probe] }
            children: { probe: { ProbeCheck: {} } }
            """;
        var layer = Stage<HUD>("HUD: { frames: [Probe/PlayPanel, Screens/Home/ModePanel] }");
        var menu = layer.Show<PlayPanel>();
        var probe = (ProbeCheck)menu.firstTimeChecks[0]!;

        // Too short a stay to start the queue; the panel shown next covers the menu and cancels
        // the wait.
        Pass(0.3f);
        layer.Show<ModePanel>();
        Pass(1);
        Assert.Equal(0, probe.Checks);

        layer.Hide<ModePanel>();
        // The menu has now been on top for 0.3 + 0.3 seconds in two stays, yet nothing starts,
        // because the wait begins anew; 0.7 seconds in one stay is enough.
        Pass(0.3f);
        Assert.Equal(0, probe.Checks);
        Pass(0.4f);
        Assert.Equal(1, probe.Checks);

        probe.Finish();
        layer.Hide<PlayPanel>();
        layer.Show<PlayPanel>();
        Pass(1);
        Assert.Equal(1, probe.Checks);
    }

    [Fact]
    public void A_step_that_waits_still_finishes_when_the_player_has_moved_on_from_the_menu()
    {
        Content["Probe/PlayPanel.yaml"] = """
            extends: Screens/Home/PlayPanel
            PlayPanel: { firstTimeChecks: [waiting, after] }
            children: { waiting: { WaitingCheck: {} }, after: { ProbeCheck: {} } }
            """;
        GameConstant.ManagerPreloaded = true;
        var layer = Stage<HomeHUD>("HomeHUD: { managerPath: '', frames: [Probe/PlayPanel, Screens/Home/ModePanel] }");
        var menu = layer.Show<PlayPanel>();
        var after = (ProbeCheck)menu.firstTimeChecks[1]!;

        // Long enough for the queue to start the waiting step, which is still unfinished when the
        // menu is hidden.
        Pass(0.6f);
        layer.Hide<PlayPanel>();
        layer.Show<ModePanel>();
        Assert.False(menu.Object.ActiveInHierarchy);
        // Outlasts the step's own wait, so the next step can be reached only if waiting goes on
        // under a hidden menu.
        Pass(WaitingCheck.Seconds + 0.5f);

        Assert.Equal(1, after.Checks);
    }
}

/// <summary>A step that finishes a while after it was asked, as one waits for the store or the server.</summary>
public sealed class WaitingCheck : FirstTimeCheck
{
    public const float Seconds = 1;

    /// <summary>
    /// Returns at once; the callback comes later from the waiting sequence, so the queue stays on
    /// this step until then.
    /// </summary>
    public override void Check(Action? onCompleted) => StartWaiting(Finish(onCompleted));

    private static IEnumerable<Wait> Finish(Action? onCompleted)
    {
        yield return Wait.RealSeconds(Seconds);
        onCompleted?.Invoke();
    }
}
