using System.Globalization;
using Vantorel.Persistence.Records;

namespace Vantorel.Persistence.Store;

/// <summary>Holds the one profile of the process.</summary>
public static class PersitenData
{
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

    public static void Set(string key, object value) => Datas.SetData(key, value);

    public static bool GetBool(string key, bool defaultValue) => Datas.GetBool(key, defaultValue);

    public static void SetBool(string key, bool value) => Datas.SetBool(key, value);

    public static int GetInt(string key, int defaultValue) => Datas.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Datas.SetInt(key, value);

    public static uint GetUInt(string key, uint defaultValue) => Datas.GetUInt(key, defaultValue);

    public static void SetUInt(string key, uint value) => Datas.SetUInt(key, value);

    public static ulong GetULong(string key, ulong defaultValue) => Datas.GetULong(key, defaultValue);

    public static void SetULong(string key, ulong value) => Datas.SetULong(key, value);

    public static float GetFloat(string key, float defaultValue) => Datas.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Datas.SetFloat(key, value);

    public static double GetDouble(string key, double defaultValue) => Datas.GetDouble(key, defaultValue);

    public static void SetDouble(string key, double value) => Datas.SetDouble(key, value);

    public static string GetString(string key, string defaultValue) => Datas.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Datas.SetString(key, value);

    public static TimeSpan GetTimeSpan(string key, TimeSpan defaultValue) => Datas.GetTimeSpan(key, defaultValue);

    public static void SetTimeSpan(string key, TimeSpan value) => Datas.SetTimeSpan(key, value);

    public static T GetEnum<T>(string key, T defaultValue)
        where T : struct, Enum => Datas.GetEnum(key, defaultValue);

    public static void SetEnum(string key, Enum value) => Datas.SetEnum(key, value);

    public static DateTime GetDateTime(string key, DateTime defaultValue) => Datas.GetDateTime(key, defaultValue);

    /// <summary>The same clock reading of another kind is no change.</summary>
    public static void SetDateTime(string key, DateTime value)
    {
        var isReadable = DateTime.TryParse(
            GetValue(key, ""),
            CultureInfo.InvariantCulture,
            DateTimeStyles.RoundtripKind,
            out var stored
        );
        if (!isReadable || stored.Ticks != value.Ticks)
            Datas.SetDateTime(key, value);
    }
}
