using Vantorel.Missions.LiveEvents;
using Vantorel.Shop.Events.Buttons;

namespace Vantorel.Tests.Missions.LiveEvents;

public sealed class EventButtonTests : LiveEventTest
{
    private static (EventButtonListener Listener, SceneObject Button) Watching(EventData data) =>
        Watching<EventButtonListener>(data);

    private static (T Listener, SceneObject Button) Watching<T>(EventData data)
        where T : EventButtonListener
    {
        var holder = new SceneObject("holder");
        var button = new SceneObject("button");
        button.SetParent(holder, keepWorldPose: false);
        holder.Active = false;
        var listener = holder.Add<T>();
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
        World.Run(1.1f);

        Assert.True(conquer.Active);
        Assert.False(space.Active);
    }

    [Fact]
    public void A_button_of_an_event_that_is_not_running_stays_hidden_and_says_so_to_its_hook()
    {
        Answer(State(Space, 1, "01/03/2027", "15/03/2027", active: false));
        AskServer();

        var (listener, button) = Watching<HookedButton>(Event<DozezedOreziEvent>());

        Assert.False(button.Active);
        Assert.Equal([false], listener.told);
    }

    [Fact]
    public void A_decoration_list_switches_the_objects_that_are_present()
    {
        var shown = new SceneObject("shown") { Active = false };
        var deco = new EventDecoListener.Deco { gameObjects = [shown, null] };

        deco.SetActive(true);

        Assert.True(shown.Active);
    }

    private sealed class HookedButton : EventButtonListener
    {
        public readonly List<bool> told = [];

        protected override void OnEventActive(bool active) => told.Add(active);
    }
}
