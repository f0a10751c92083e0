/*
 * Reads and writes typed values in IStoredPrefs under enciphered names. Each stored string is a
 * one-character tag for float, int or string, followed by the enciphered value; bool is kept as an
 * int, and uint, ulong, enum, DateTime and TimeSpan as text under the string tag. The typed
 * getters end in Read, which drops the tag and deciphers the rest, and the setters in Write.
 * KeyMigration uses GetValue and SetValue, which choose the type from the tag or from a ValueType.
 */
using Vantorel.Core.Storage;
using Vantorel.Persistence.Store;

namespace Vantorel.Persistence.Legacy;

/// <summary>Where earlier versions kept progress: stored preferences with enciphered keys and tagged, enciphered values.</summary>
public static class SecureStoredPrefs
{
    /// <summary>
    /// Part of each stored name; IsEncryptedKey uses it to tell these entries from plain
    /// preferences.
    /// </summary>
    public const string KeyPrefix = "ENC-";
    /// <summary>
    /// Tags must stay one character long: Read drops one, and GetValue compares one.
    /// </summary>
    public const string ValueFloatPrefix = "0";
    public const string ValueIntPrefix = "1";
    public const string ValueStringPrefix = "2";

    public enum ValueType
    {
        Integer,
        Float,
        String,
        /// <summary>
        /// No tag maps to this, and SetValue writes nothing for it.
        /// </summary>
        Others,
    }

    public static string EncryptKey(string key) => KeyPrefix + Encryption.EncryptString(key);

    public static bool IsEncryptedKey(string name) => name.StartsWith(KeyPrefix, StringComparison.Ordinal);

    public static string DecryptKey(string name) =>
        IsEncryptedKey(name) ? Encryption.DecryptString(name[KeyPrefix.Length..]) : throw Unrecognised();

    /// <summary>
    /// Takes the stored name from EncryptKey, not the plain key.
    /// </summary>
    public static string EncryptedValue(string name) => IStoredPrefs.GetString(name);

    public static bool HasKey(string key) => IStoredPrefs.HasKey(EncryptKey(key));

    public static void DeleteKey(string key) => IStoredPrefs.DeleteKey(EncryptKey(key));

    /// <summary>Deletes the plain preferences too.</summary>
    public static void DeleteAll() => IStoredPrefs.DeleteAll();

    /// <summary>
    /// The tag is not compared with the type, so read a key as it was written: a stored 1f read as
    /// an int gives 1065353216.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) => Read(key, defaultValue, Encryption.DecryptInt);

    public static void SetInt(string key, int value) => Write(key, ValueIntPrefix + Encryption.EncryptInt(value));

    public static float GetFloat(string key, float defaultValue = 0) =>
        Read(key, defaultValue, Encryption.DecryptFloat);

    public static void SetFloat(string key, float value) =>
        Write(key, ValueFloatPrefix + Encryption.EncryptFloat(value));

    public static string GetString(string key, string defaultValue = "") =>
        Read(key, defaultValue, Encryption.DecryptString);

    public static void SetString(string key, string value) =>
        Write(key, ValueStringPrefix + Encryption.EncryptString(value));

    public static bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    /// <summary>
    /// GetValue returns this type and the ones below as strings, since they share the string tag.
    /// </summary>
    public static uint GetUInt(string key, uint defaultValue = 0) => ReadText(key, defaultValue, ValueUtils.ToUInt);

    public static void SetUInt(string key, uint value) => SetString(key, ValueUtils.ToText(value));

    public static ulong GetULong(string key, ulong defaultValue = 0) => ReadText(key, defaultValue, ValueUtils.ToULong);

    public static void SetULong(string key, ulong value) => SetString(key, ValueUtils.ToText(value));

    public static T GetEnum<T>(string key, T defaultValue)
        where T : struct, Enum => ReadText(key, defaultValue, ValueUtils.ToEnum<T>);

    public static void SetEnum(string key, Enum value) => SetString(key, ValueUtils.ToText(value));

    public static DateTime GetDateTime(string key, DateTime defaultValue = default) =>
        ReadText(key, defaultValue, ValueUtils.ToDateTime);

    public static void SetDateTime(string key, DateTime value) => SetString(key, ValueUtils.ToText(value));

    public static TimeSpan GetTimeSpan(string key, TimeSpan defaultValue = default) =>
        ReadText(key, defaultValue, ValueUtils.ToTimeSpan);

    public static void SetTimeSpan(string key, TimeSpan value) => SetString(key, ValueUtils.ToText(value));

    /// <inheritdoc cref="GetValue(string, out ValueType)"/>
    public static object GetValue(string key) => GetValue(key, out _);

    /// <summary>The value as what its tag says that it is. A missing key is an error.</summary>
    public static object GetValue(string key, out ValueType type)
    {
        // The slice takes one character or, from an empty string, none, which ends in the throw.
        // The chosen getter then reads the entry again and drops the tag itself.
        var raw = EncryptedValue(EncryptKey(key));
        (type, var value) = raw[..Math.Min(1, raw.Length)] switch
        {
            ValueFloatPrefix => (ValueType.Float, (object)GetFloat(key)),
            ValueIntPrefix => (ValueType.Integer, GetInt(key)),
            ValueStringPrefix => (ValueType.String, GetString(key)),
            _ => throw Unrecognised(),
        };
        return value;
    }

    public static void SetValue(string key, object value, ValueType type)
    {
        // Goes by way of text, so a boxed value of another type is converted if its text parses.
        var text = ValueUtils.ToText(value);
        switch (type)
        {
            case ValueType.Integer:
                SetInt(key, ValueUtils.ToInt(text));
                break;
            case ValueType.Float:
                SetFloat(key, ValueUtils.ToFloat(text));
                break;
            case ValueType.String:
                SetString(key, text);
                break;
        }
    }

    /// <summary>
    /// Needs at least the tag character: 1abc hands abc to decrypt, and an empty string gives the
    /// default. Damaged text makes decrypt throw and does not fall back.
    /// </summary>
    private static T Read<T>(string key, T defaultValue, Func<string, T> decrypt) =>
        EncryptedValue(EncryptKey(key)) is [_, .. var untagged] ? decrypt(untagged) : defaultValue;

    /// <summary>
    /// An empty stored text counts as missing, unlike in UserDataEncrypted.
    /// </summary>
    private static T ReadText<T>(string key, T defaultValue, Func<string, T> convert) =>
        GetString(key) is { Length: > 0 } text ? convert(text) : defaultValue;

    private static void Write(string key, string tagged) => IStoredPrefs.SetString(EncryptKey(key), tagged);

    private static FormatException Unrecognised() =>
        new("Could not decrypt item, no match found in known encrypted key prefixes");
}
