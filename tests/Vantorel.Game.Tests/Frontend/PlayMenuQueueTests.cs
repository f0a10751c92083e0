/*
 * Stages the play menu with a single probe in its queue of first-time checks and counts how often
 * the queue runs it, while another panel covers the menu and after the menu is shown again.
 */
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

        Pass(0.3f);
        // Covers the menu after 0.3 seconds, before the queue is due; the full second that follows
        // must not start it.
        layer.Show<ModePanel>();
        Pass(1);
        Assert.Equal(0, probe.Checks);

        layer.Hide<ModePanel>();
        Pass(0.3f);
        Assert.Equal(0, probe.Checks);
        // The menu has now been back on top for 0.7 seconds, so the wait ends somewhere between
        // 0.3 and 0.7.
        Pass(0.4f);
        Assert.Equal(1, probe.Checks);

        probe.Finish();
        layer.Hide<PlayPanel>();
        layer.Show<PlayPanel>();
        Pass(1);
        Assert.Equal(1, probe.Checks);
    }
}
