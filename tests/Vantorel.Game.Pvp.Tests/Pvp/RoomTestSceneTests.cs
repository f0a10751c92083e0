/*
 * Plays the PvP test scene against the test server, from loading it to the player's own ball. The
 * controller connects by itself; the test waits until it is ready, joins the room, waits for the
 * ball and then reads its place, its size and the text of the player's view.
 */
using Vantorel.Pvp.Test;
using Console = Vantorel.Core.Debugging.Console;

namespace Vantorel.Tests.Pvp;

public sealed class RoomTestSceneTests : PvpServerTest
{
    [Fact]
    public void The_test_scene_joins_the_lobby_then_its_room_and_spawns_the_players_ball()
    {
        // The game's own scenes never lead to it, so it is laid over the present one.
        Assets.Load<SceneObject>("Pvp/Test/Scene").Copy();
        var controller = Scenes.Find<GameController>()!;
        Assert.True(Console.Initialized);
        Until(() => controller.playButton.Object.Active && controller.IsReady, seconds: 5);

        controller.JoinRoom();
        Until(() => Scenes.Find<Ball>() is not null, seconds: 5);
        // A few more frames let the view's text take in the ball's position, which is checked
        // last.
        Step(5);

        var ball = Scenes.Find<Ball>()!;
        Assert.True(ball.IsMine);
        Assert.Equal((new Vector2(-1, 0), new Vector2(1.3f)), (ball.Pos, ball.Object.LocalScale));
        Assert.Equal(GameController.RoomName, controller.CurrentRoom?.Name);
        Assert.StartsWith("Me\nPvPID: ", controller.myPlayerView.txtProperties.text, StringComparison.Ordinal);
        Assert.Contains("[Pos:", controller.myPlayerView.txtProperties.text, StringComparison.Ordinal);
    }
}
