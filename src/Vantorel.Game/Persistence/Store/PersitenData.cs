/*
 * Gives the whole process one UserData and passes reads, deletions and writes on to it. The typed
 * setters first read the stored text with GetValue and parse it as their own type, and call the
 * matching setter of Datas only if that fails or the value differs. A missing key reads as empty
 * text, which does not parse, so it needs no test of its own except for strings. When the world
 * stops, Datas is replaced by an empty profile.
 */
using System.Globalization;
using System.Numerics;
using Vantorel.Persistence.Records;

namespace Vantorel.Persistence.Store;

/// <summary>
/// Holds the one profile of the process. Its setters write only a missing key or a changed value, so a stored text
/// that reads as the value being set ("007" for 7) stays as it is; a stored text that does not read as the type is
/// replaced.
/// </summary>
public static class PersitenData
{
    /// <summary>
    /// Stored text must read the same on every device. Under a culture with a decimal comma, such
    /// as German, "1.5" would parse as the float 15.
    /// </summary>
    private static readonly CultureInfo invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// Keeps the values of a stopped world out of the next one. As Datas becomes another object, a
    /// reference to it taken earlier no longer leads to the current profile.
    /// </summary>
    static PersitenData() => World.Stopped += () => Datas = new UserData();

    public static UserData Datas { get; private set; } = new();

    public static bool IsEmpty => Datas.IsEmpty;

    public static UserInfo UserInfo => Datas.UserInfo;

    public static UserPvpData UserPvpData => Datas.UserPvPData;

    public static UserProfileData UserProfileData => Datas.UserProfileData;

    public static bool HasKey(string key) => Datas.HasKey(key);

    public static void DeleteKey(string key) => Datas.DeleteKey(key);

    public static void DeleteAll() => Datas.DeleteAll();

    public static string GetValue(string key, string defaultValue) => Datas.GetValue(key, defaultValue);

    /// <summary>
    /// Passes the value on without the comparison that the typed setters make.
    /// </summary>
    public static void Set(string key, object value) => Datas.SetData(key, value);

    public static bool GetBool(string key, bool defaultValue) => Datas.GetBool(key, defaultValue);

    public static void SetBool(string key, bool value)
    {
        // A stored 1 means true and any other number false, so "2" stays when false is set and is
        // replaced when true is set. Text such as "True" is no number and is replaced either way.
        if (!short.TryParse(GetValue(key, ""), invariant, out var stored) || (stored == 1) != value)
            Datas.SetBool(key, value);
    }

    public static int GetInt(string key, int defaultValue) => Datas.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => SetIfChanged(key, value, Datas.SetInt);

    public static uint GetUInt(string key, uint defaultValue) => Datas.GetUInt(key, defaultValue);

    public static void SetUInt(string key, uint value) => SetIfChanged(key, value, Datas.SetUInt);

    public static ulong GetULong(string key, ulong defaultValue) => Datas.GetULong(key, defaultValue);

    public static void SetULong(string key, ulong value) => SetIfChanged(key, value, Datas.SetULong);

    public static float GetFloat(string key, float defaultValue) => Datas.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => SetIfChanged(key, value, Datas.SetFloat);

    public static double GetDouble(string key, double defaultValue) => Datas.GetDouble(key, defaultValue);

    public static void SetDouble(string key, double value) => SetIfChanged(key, value, Datas.SetDouble);

    public static string GetString(string key, string defaultValue) => Datas.GetString(key, defaultValue);

    public static void SetString(string key, string value)
    {
        // Needs HasKey because a missing key also reads as "": without it, setting an empty string
        // under a new key would look like no change and the key would never be made.
        if (!HasKey(key) || !string.Equals(GetValue(key, ""), value, StringComparison.Ordinal))
            Datas.SetString(key, value);
    }

    public static TimeSpan GetTimeSpan(string key, TimeSpan defaultValue) => Datas.GetTimeSpan(key, defaultValue);

    public static void SetTimeSpan(string key, TimeSpan value)
    {
        // Compares durations and not their text, so "1:00:00" stays when one hour is set.
        if (!TimeSpan.TryParse(GetValue(key, ""), invariant, out var stored) || stored != value)
            Datas.SetTimeSpan(key, value);
    }

    public static T GetEnum<T>(string key, T defaultValue)
        where T : struct, Enum => Datas.GetEnum(key, defaultValue);

    public static void SetEnum(string key, Enum value)
    {
        // Names must match in case, so a name in the wrong case is rewritten. The text of a number
        // parses too and stays if it stands for the same value.
        if (!Enum.TryParse(value.GetType(), GetValue(key, ""), false, out var stored) || !value.Equals(stored))
            Datas.SetEnum(key, value);
    }

    public static DateTime GetDateTime(string key, DateTime defaultValue) => Datas.GetDateTime(key, defaultValue);

    /// <summary>The same clock reading of another kind is no change.</summary>
    public static void SetDateTime(string key, DateTime value)
    {
        // RoundtripKind keeps a time marked as UTC as it is written. Without it, parsing would
        // shift the time to the local zone, and the ticks would differ though nothing had changed.
        var isReadable = DateTime.TryParse(GetValue(key, ""), invariant, DateTimeStyles.RoundtripKind, out var stored);
        if (!isReadable || stored.Ticks != value.Ticks)
            Datas.SetDateTime(key, value);
    }

    // Numbers compare with their own operator, so a NaN is never equal and is always written.
    private static void SetIfChanged<T>(string key, T value, Action<string, T> write)
        where T : IParsable<T>, IEqualityOperators<T, T, bool>
    {
        // Text outside the type's range or form fails to parse and is overwritten: for an int,
        // "99999999999" and "7.0" both are.
        if (!T.TryParse(GetValue(key, ""), invariant, out var stored) || stored != value)
            write(key, value);
    }
}
