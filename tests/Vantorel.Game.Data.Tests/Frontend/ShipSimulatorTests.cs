/*
 * Tests the ship preview's simulator, which is steered wholly by events on the shared dispatcher:
 * one switches it and its camera on, others change the ship or start its entry. Each test stages
 * the simulator first, so that it is listening, then dispatches and reads its state.
 */
using Vantorel.Frontend.Simulator;
using Vantorel.Tests.UI;
using Simulate = Vantorel.Core.Events.EventKey.Simulate;

namespace Vantorel.Tests.Frontend;

public class ShipSimulatorTests : UiTest
{
    private const string Fixture = """
        ShipSimulator: { simulateCamera: camera, player: player }
        children:
          camera: { Camera: { preview: true, halfHeight: 1.6 } }
          player: { extends: Ships/Player }
        """;

    [Fact]
    public void The_preview_starts_off_and_its_camera_follows_the_state_the_hangar_asks_for()
    {
        var simulator = Stage<ShipSimulator>(Fixture);
        Assert.False(simulator.IsActive);
        Assert.False(simulator.simulateCamera!.Enabled);

        EventDispatcher.Instance.Dispatch(new Simulate.ChangeState(true));
        Assert.True(simulator.IsActive);
        Assert.True(simulator.simulateCamera.Enabled);
    }

    [Fact]
    public void A_ship_change_puts_the_new_craft_at_the_start_of_its_entry_at_once()
    {
        var simulator = Stage<ShipSimulator>(Fixture);
        var bus = EventDispatcher.Instance;
        bus.Dispatch(new Simulate.ChangeShip(0, -1));
        bus.Dispatch(new Simulate.MoveAppear(null));
        // Gives the first craft's entry time to move, so the position checked below cannot simply
        // be the one it began with.
        Pass(0.3f);

        bus.Dispatch(new Simulate.ChangeShip(1, -1));

        var mover = simulator.player!.PlayerMover!;
        // No time passes after the change, so the craft must be placed within the dispatch itself.
        Assert.Equal(mover.appearStartPosition, simulator.player.Object.LocalPosition.Y);
        Assert.Equal(1, PrefData.CurrentShipIndex);
        Assert.NotNull(simulator.Current);
    }

    [Fact]
    public void Once_destroyed_it_hears_no_more_preview_events()
    {
        var simulator = Stage<ShipSimulator>(Fixture);
        // Destroys at once rather than later, so the events that follow find the simulator already
        // gone; its fields can still be read through the reference.
        simulator.Object.DestroyNow();

        EventDispatcher.Instance.Dispatch(new Simulate.ChangeState(true));
        EventDispatcher.Instance.Dispatch(new Simulate.ChangeSimulate(true));

        Assert.False(simulator.IsActive);
        Assert.False(simulator.IsSimulating);
    }
}
