/*
 * Joins a room on the test server, finds the ball that appears and checks that its probe counts
 * taps and that the label follows the streamed count.
 */
using Vantorel.Popups.Developer;
using Vantorel.Pvp.Test;
using Vantorel.Tests.Pvp;

namespace Vantorel.Tests.Popups;

public sealed class TapProbeTests : PvpServerTest
{
    [Fact]
    public void The_balls_probe_counts_its_owners_taps_and_streams_the_count()
    {
        Assets.Load<SceneObject>("Pvp/Test/Scene").Copy();
        var controller = Scenes.Find<GameController>()!;
        // Joining has to wait until the controller is ready; the wait gives up after five seconds.
        Until(() => controller.playButton.Object.Active && controller.IsReady, seconds: 5);
        controller.JoinRoom();
        Until(() => Scenes.Find<Ball>() is not null, seconds: 5);

        var probe = Scenes.Find<Ball>()!.Object.Get<TestPLayer>()!;
        var label = new SceneObject("label").Add<Text>();
        probe.SetUI(label);
        // Press and release each get a step of their own, so three separate taps are seen.
        for (var tap = 0; tap < 3; tap++)
        {
            InputQueue.Press();
            Step();
            InputQueue.Release();
            Step();
        }

        Step(6);
        Assert.Equal(3, probe.DataSend);
        Assert.Equal("3", label.text);
    }
}
