/*
 * Checks that event buttons follow the server's event states and that a decoration list can be
 * switched with gaps in it. Watching builds one listener and button per event; the test then
 * prepares an answer, asks the server and runs the world, since the listeners react only as time
 * passes.
 */
using Vantorel.Missions.LiveEvents;
using Vantorel.Shop.Events.Buttons;

namespace Vantorel.Tests.Missions.LiveEvents;

public sealed class EventButtonTests : LiveEventTest
{
    /// <summary>
    /// The holder stays inactive until the button and data are set, so the listener is never active
    /// with those fields empty.
    /// </summary>
    private static (EventButtonListener Listener, SceneObject Button) Watching(EventData data)
    {
        var holder = new SceneObject("holder");
        var button = new SceneObject("button");
        button.SetParent(holder, keepWorldPose: false);
        holder.Active = false;
        var listener = holder.Add<EventButtonListener>();
        (listener.button, listener.data) = (button, data);
        holder.Active = true;
        return (listener, button);
    }

    [Fact]
    public void A_button_waits_hidden_for_the_states_and_shows_within_a_second_of_them_while_its_event_runs()
    {
        var (_, conquer) = Watching(Event<OrvexConquerEvent>());
        var (_, space) = Watching(Event<DozezedOreziEvent>());
        Assert.False(conquer.Active);

        Answer(
            State(Conquer, 1, "01/03/2027", "15/03/2027"),
            State(Space, 1, "01/03/2027", "15/03/2027", active: false)
        );
        AskServer();
        Assert.False(conquer.Active);
        // 1.1 seconds just passes the one-second limit. Both events have the same dates, so only
        // the active flag can keep the second button hidden.
        World.Run(1.1f);

        Assert.True(conquer.Active);
        Assert.False(space.Active);
    }

    [Fact]
    public void A_decoration_list_switches_the_objects_that_are_present()
    {
        var shown = new SceneObject("shown") { Active = false };
        // The null entry must be skipped without stopping the switch.
        var deco = new EventDecoListener.Deco { gameObjects = [shown, null] };

        deco.SetActive(true);

        Assert.True(shown.Active);
    }
}
