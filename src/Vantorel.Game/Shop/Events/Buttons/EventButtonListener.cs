using Vantorel.Missions.LiveEvents;

namespace Vantorel.Shop.Events.Buttons;

/// <summary>Shows a button of an event only while the event runs, and waits for the states when they are late.</summary>
public class EventButtonListener : Component
{
    private const float RecheckSeconds = 1;

    public SceneObject? button;
    public EventData? data;

    private Routine? routine;

    public void Check()
    {
        if (button is null)
            return;
        if (data is null)
        {
            button.Active = false;
            return;
        }

        if (data.IsAvailable)
        {
            button.Active = data.IsActive;
            OnEventActive(data.IsActive);
            return;
        }

        button.Active = false;
        routine?.Stop();
        routine = StartRoutine(WaitForStates());
    }

    /// <summary>Told whether the event runs each time its state is applied.</summary>
    protected virtual void OnEventActive(bool active) { }

    protected override void OnEnabled() => Check();

    private IEnumerable<Wait> WaitForStates()
    {
        while (data is { IsAvailable: false })
            yield return Wait.RealSeconds(RecheckSeconds);
        Check();
    }
}
