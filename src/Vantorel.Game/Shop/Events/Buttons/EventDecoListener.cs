/*
 * Switches a set of scene objects with an event's state, on each enable or whenever Check is
 * called. If the event's states are not available yet, the objects are hidden and a routine polls
 * until they are, then runs Check again to apply the result.
 */
using Vantorel.Missions.LiveEvents;

namespace Vantorel.Shop.Events.Buttons;

/// <summary>Shows the decorations of an event only while the event runs.</summary>
public class EventDecoListener : Component
{
    private const float RecheckSeconds = 1;

    public Deco deco = new();
    public EventData? data;

    private Routine? routine;

    public void Check()
    {
        if (data is null)
        {
            deco.SetActive(false);
            return;
        }

        if (data.IsAvailable)
        {
            deco.SetActive(data.IsActive);
            OnEventActive(data.IsActive);
            return;
        }

        deco.SetActive(false);
        // Ends an earlier wait, so repeated calls to Check don't leave several running.
        routine?.Stop();
        routine = StartRoutine(WaitForStates());
    }

    protected virtual void OnEventActive(bool active) { }

    protected override void OnEnabled() => Check();

    private IEnumerable<Wait> WaitForStates()
    {
        // Also ends when data becomes null; Check then hides the objects.
        while (data is { IsAvailable: false })
            yield return Wait.RealSeconds(RecheckSeconds);
        Check();
    }

    public sealed record Deco
    {
        public SceneObject?[]? gameObjects;

        /// <summary>Missing entries are skipped.</summary>
        public void SetActive(bool active)
        {
            foreach (var each in gameObjects ?? [])
            {
                if (each.Exists())
                    each.Active = active;
            }
        }
    }
}
