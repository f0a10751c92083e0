/*
 * Holds the live events in one array and saves them as a single JSON text, where each event's own
 * text sits beside its id. Loading walks the events, not the saved entries, so array order may
 * change between saves and an entry whose id matches no event is dropped. An event without an
 * entry loads an empty text.
 */
using System.Text.Json;

namespace Vantorel.Missions.LiveEvents;

/// <summary>All live events, which are saved together.</summary>
public class GameEventData : Asset, ISaveable
{
    public EventData[] eventDatas = [];

    public EventData? GetEventData(int id) => Array.Find(eventDatas, each => each.id == id);

    public T? GetEventData<T>()
        where T : EventData => eventDatas.OfType<T>().FirstOrDefault();

    public EventData[] GetEventDatas() => eventDatas;

    public string SaveToJson() =>
        SavedJson.Write(
            new SaveData
            {
                d = [.. eventDatas.Select(each => new EventSaveData { i = each.id, d = each.SaveToJson() })],
            }
        );

    public void LoadFromJson(string? json)
    {
        // Stands outside the catch in Load, so an exception here leaves the method before any
        // event is touched.
        var saved = SavedJson.Read<SaveData>(json)?.d ?? [];
        foreach (var each in eventDatas)
            Load(each, Array.Find(saved, entry => entry.i == each.id)?.d ?? "");
    }

    /// <summary>An unreadable text costs only its own event.</summary>
    private static void Load(EventData liveEvent, string json)
    {
        try
        {
            liveEvent.LoadFromJson(json);
        }
        catch (JsonException damage)
        {
            PrefDatas.ReportUnreadablePair($"event {liveEvent.id}: {damage.Message}");
            liveEvent.LoadFromJson("");
        }
    }

    private sealed class SaveData
    {
        public EventSaveData[]? d;
    }

    private sealed class EventSaveData
    {
        public int i;
        public string? d;
    }
}
