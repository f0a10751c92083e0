/*
 * Checks the networked test scene, alone and with a second member. IntoTheRoom lays the scene over
 * the current one, waits until it can be played, joins the room and returns once a ball exists.
 * The second member is a RoomClient in the same process, which takes in messages only when it is
 * pumped, so the waits pump it inside their conditions.
 */
using Vantorel.Platform;
using Vantorel.Platform.Rooms;
using Vantorel.Platform.Rooms.Views;
using Vantorel.Protocol;
using Vantorel.Pvp.Test;

namespace Vantorel.Tests.Pvp;

public sealed class RoomTestSceneTests : PvpServerTest
{
    [Fact]
    public void The_test_scene_joins_the_lobby_then_its_room_and_spawns_the_players_ball()
    {
        var controller = IntoTheRoom();
        Step(5);

        var ball = Scenes.Find<Ball>()!;
        Assert.True(ball.IsMine);
        // Position and scale are compared exactly, as one pair.
        Assert.Equal((new Vector2(-1, 0), new Vector2(1.3f)), (ball.Pos, ball.Object.LocalScale));
        Assert.Equal(GameController.RoomName, controller.CurrentRoom?.Name);
        Assert.StartsWith("Me\nPvPID: ", controller.myPlayerView.txtProperties.text, StringComparison.Ordinal);
        Assert.Contains("[Pos:", controller.myPlayerView.txtProperties.text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_press_probe_shows_the_count_that_the_other_members_ball_streams()
    {
        IntoTheRoom();
        var key = AccountKey.Create();
        using var other = new RoomClient { WaitsForAnswers = true };
        // The uid is derived from the same key the client connects with, so the two agree.
        other.LocalPlayer.SetCustomProperties(new() { ["uid"] = AccountKey.UserIdOf(key) });
        other.Connect(Device.ServerAddress, key);
        Until(() => Pumped(other).State == RoomClientState.Connected, seconds: 5);
        other.JoinOrCreateRoom(GameController.RoomName, new());
        Until(() => Pumped(other).CurrentRoom is not null, seconds: 5);
        // This is the member's own object, while "seen" below is the copy that reached this game
        // over the network. Both live in one process, so Copies has to tell them apart by
        // ownership.
        var his = other.Spawn("Pvp/Test/Ball", Vector2.Zero).Object.Require<TestPLayer>();
        TestPLayer? seen = null;
        // The assignment inside the condition keeps the copy that ended the wait.
        Until(() => (seen = Copies(other).FirstOrDefault()) is not null, seconds: 5);

        // Only the difference matters: one press and release must add exactly one to whatever the
        // count was.
        var pressed = his.DataSend;
        InputQueue.Press();
        InputQueue.Release();
        Step(2);
        Assert.Equal(pressed + 1, his.DataSend);

        // Set on the owner's object alone, so the copy and its label can show 7 only by way of the
        // stream. The null test is always true and is there to pump the client at each try.
        his.DataSend = 7;
        Until(() => Pumped(other) is not null && seen!.DataSend == 7, seconds: 5);
        Assert.Equal("7", Scenes.FindAll<Text>().Single(label => label.Object.Name == "Enemy").text);
    }

    private static GameController IntoTheRoom()
    {
        // The game's own scenes never lead to it, so it is laid over the present one.
        Assets.Load<SceneObject>("Pvp/Test/Scene").Copy();
        var controller = Scenes.Find<GameController>()!;
        // Joining needs both a visible play button and a ready service.
        Until(() => controller.playButton.Object.Active && controller.IsReady, seconds: 5);
        controller.JoinRoom();
        Until(() => Scenes.Find<Ball>() is not null, seconds: 5);
        return controller;
    }

    /// <summary>The copies in this game of what the other member owns.</summary>
    private static IEnumerable<TestPLayer> Copies(RoomClient owner) =>
        Scenes
            .FindAll<TestPLayer>()
            .Where(probe =>
                probe.Object.Require<NetworkView>() is { IsMine: false } view
                && view.OwnerActorNumber == owner.LocalPlayer.ActorNumber
            );

    /// <summary>
    /// Returns the client so that a wait can pump it and test its state in one expression.
    /// </summary>
    private static RoomClient Pumped(RoomClient client)
    {
        client.Pump();
        return client;
    }
}
