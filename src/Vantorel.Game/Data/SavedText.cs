using System.Globalization;
using System.Text.Json;

namespace Vantorel.Data;

/// <summary>Reads saved texts whose loss costs the player little.</summary>
public static class SavedText
{
    /// <summary>Null for an empty text, and for an unreadable one.</summary>
    public static T? ReadOrDrop<T>(string? json)
        where T : class
    {
        try
        {
            return SavedJson.Read<T>(json);
        }
        catch (JsonException damage)
        {
            Log.Warning($"[LOCAL_DATA] An unreadable save text was dropped: {damage.Message}");
            return null;
        }
    }

    /// <summary>The empty date for a count that no date has.</summary>
    public static DateTime DateOf(long ticks) => ticks >= 0 && ticks <= DateTime.MaxValue.Ticks ? new(ticks) : default;

    /// <summary>The empty date for a text that is not exactly in that format.</summary>
    public static DateTime DateOf(string? text, string format) =>
        DateTime.TryParseExact(text, format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : default;
}
