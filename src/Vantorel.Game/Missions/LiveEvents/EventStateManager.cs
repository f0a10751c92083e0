using Vantorel.Protocol;
using Vantorel.Services.Web;

namespace Vantorel.Missions.LiveEvents;

/// <summary>Asks the server which live events run, and gives each its state. Without this manager none is active.</summary>
public sealed class EventStateManager : SingletonBind<EventStateManager>
{
    static EventStateManager() => World.Stopped += () => State = RequestState.None;

    public enum RequestState
    {
        None,
        Susscced,
        Failed,
    }

    /// <summary>How the last request ended.</summary>
    public static RequestState State { get; private set; }

    /// <summary>Only then may an event judge its cycle, or be saved.</summary>
    public static bool HasAnswer => State == RequestState.Susscced;

    /// <summary>The request has ended, well or badly.</summary>
    public bool IsAvailable { get; private set; }

    protected override void OnCreated() => WebRequest.Send(ApiPaths.EventState, OnRequestSusscced, OnRequestFailed);

    private void OnRequestSusscced(string text)
    {
        // Taken for an empty list, nonsense would end every event and wipe its progress.
        if (LenientJson.Parse(text) is { IsArray: true } list)
            SetupState(RequestState.Susscced, [.. list.Items.Select(EventState.Read)]);
        else
            OnRequestFailed();
    }

    private void OnRequestFailed() => SetupState(RequestState.Failed, []);

    private void SetupState(RequestState outcome, EventState[] eventStates)
    {
        State = outcome;
        IsAvailable = true;
        foreach (var each in GameResource.GameEventData.eventDatas)
            each.Initialize(
                eventStates.FirstOrDefault(state => state.EventId == each.id, EventState.DefaultOf(each.id))
            );
        EventDispatcher.Instance.Dispatch(EventKey.OnSetupEventState);
    }
}
