using Vantorel.Frontend.Checks;
using Vantorel.Platform;

namespace Vantorel.Missions.LiveEvents;

/// <summary>A timed feature. Its rules ship with the game; the server says when it runs, and in which cycle.</summary>
public abstract class EventData : Asset, ISaveable
{
    public Sprite? icon;
    public int id;

    /// <summary>What analytics calls it.</summary>
    public string eventName = "";
    public string eventDescription = "";

    public Sprite? Icon => icon;
    public int Id => id;
    public string EventName => eventName;
    public string EventDescription => eventDescription;
    public EventState EventState { get; private set; }

    /// <summary>The request for the states has ended, well or badly.</summary>
    public bool IsAvailable => EventStateManager.Optional?.IsAvailable ?? false;

    /// <summary>It is running now. Ask this before applying any of its rules.</summary>
    public bool IsActive =>
        EventState.Active
        && IsAvailable
        && GameVersionCheck.ComparerVersion(Device.Version, EventState.GameVersion) >= 0
        && EventState.CurrentTime >= EventState.StartTime
        && EventState.CurrentTime <= EventState.FinishTime;

    public void Initialize(EventState state)
    {
        EventState = state;
        OnInitialize();
    }

    public abstract string SaveToJson();

    public abstract void LoadFromJson(string? json);

    /// <summary>
    /// Compares the server's cycle with the saved one. It also runs after a failed request, and must then change
    /// nothing: see <see cref="EventStateManager.HasAnswer"/>.
    /// </summary>
    protected abstract void OnInitialize();
}
