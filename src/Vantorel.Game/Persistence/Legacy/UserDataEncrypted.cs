/*
 * Holds values in a dictionary with enciphered keys, each value a three-letter tag followed by
 * enciphered text. The setters tag and encipher, then store through Add; the getters cut the tag
 * and decipher through Read. Bool, int, float and string use the ciphers directly, while the other
 * types go through ValueUtils as text. GetValue serves callers that do not know the type and lets
 * the tag decide.
 */
using Vantorel.Persistence.Store;

namespace Vantorel.Persistence.Legacy;

/// <summary>Values that are held enciphered in memory, each behind a tag for its kind.</summary>
public sealed class UserDataEncrypted
{
    public const string KeyPrefix = "ECR-";

    /// <summary>
    /// Read and GetValue cut exactly this many characters, so a new tag needs the same length.
    /// </summary>
    private const int TagLength = 3;
    private const string BoolTag = "ebo";
    private const string IntTag = "ein";
    private const string FloatTag = "efl";
    private const string UIntTag = "eui";
    private const string ULongTag = "eul";
    private const string DoubleTag = "edo";
    private const string DateTimeTag = "eda";
    private const string TimeSpanTag = "ets";
    private const string StringTag = "est";
    private const string EnumTag = "een";

    /// <summary>
    /// Keys here carry KeyPrefix and are enciphered. The 100 is a starting capacity, not a limit.
    /// </summary>
    public Dictionary<string, string> Datas { get; } = new(100);

    /// <summary>
    /// A name without the prefix counts as plain and comes back unchanged.
    /// </summary>
    public static string GetOriginKey(string name) =>
        IsHeld(name) ? Encryption.DecryptString(name[KeyPrefix.Length..]) : name;

    public bool HasKey(string key) => Datas.ContainsKey(Held(key));

    public void DeleteKey(string key) => Datas.Remove(Held(key));

    public void DeleteAll() => Datas.Clear();

    /// <summary>Stores a value that is already tagged and enciphered.</summary>
    public void Add(string key, string value, bool overrideExist = true)
    {
        // With overrideExist false, a value already present stays. The value goes in unchecked and
        // must start with a tag, or the getters cut into the cipher text.
        if (overrideExist || !HasKey(key))
            Datas[Held(key)] = value;
    }

    /// <summary>
    /// A missing key gives null here and so the caller's default. The defaults inside the arms go
    /// unused, as the key is known to exist. Enums have no arm, since their type is unknown here,
    /// and come back as their text.
    /// </summary>
    public object? GetValue(string key, object? defaultValue) =>
        Datas.GetValueOrDefault(Held(key))?[..TagLength] switch
        {
            null => defaultValue,
            BoolTag => GetBool(key, default),
            IntTag => GetInt(key, default),
            FloatTag => GetFloat(key, default),
            UIntTag => GetUInt(key, default),
            ULongTag => GetULong(key, default),
            DoubleTag => GetDouble(key, default),
            DateTimeTag => GetDateTime(key, default),
            TimeSpanTag => GetTimeSpan(key, default),
            _ => GetString(key, ""),
        };

    public bool GetBool(string key, bool defaultValue) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public void SetBool(string key, bool value) => Add(key, BoolTag + Encryption.EncryptInt(value ? 1 : 0));

    public int GetInt(string key, int defaultValue) => Read(key, defaultValue, Encryption.DecryptInt);

    public void SetInt(string key, int value) => Add(key, IntTag + Encryption.EncryptInt(value));

    public float GetFloat(string key, float defaultValue) => Read(key, defaultValue, Encryption.DecryptFloat);

    public void SetFloat(string key, float value) => Add(key, FloatTag + Encryption.EncryptFloat(value));

    public string GetString(string key, string defaultValue) => Read(key, defaultValue, Encryption.DecryptString);

    public void SetString(string key, string value) => Add(key, StringTag + Encryption.EncryptString(value));

    public uint GetUInt(string key, uint defaultValue) => ReadText(key, defaultValue, ValueUtils.ToUInt);

    public void SetUInt(string key, uint value) => WriteText(key, UIntTag, value);

    public ulong GetULong(string key, ulong defaultValue) => ReadText(key, defaultValue, ValueUtils.ToULong);

    public void SetULong(string key, ulong value) => WriteText(key, ULongTag, value);

    public double GetDouble(string key, double defaultValue) => ReadText(key, defaultValue, ValueUtils.ToDouble);

    public void SetDouble(string key, double value) => WriteText(key, DoubleTag, value);

    public DateTime GetDateTime(string key, DateTime defaultValue) =>
        ReadText(key, defaultValue, ValueUtils.ToDateTime);

    public void SetDateTime(string key, DateTime value) => WriteText(key, DateTimeTag, value);

    public TimeSpan GetTimeSpan(string key, TimeSpan defaultValue) =>
        ReadText(key, defaultValue, ValueUtils.ToTimeSpan);

    public void SetTimeSpan(string key, TimeSpan value) => WriteText(key, TimeSpanTag, value);

    public T GetEnum<T>(string key, T defaultValue)
        where T : struct, Enum => ReadText(key, defaultValue, ValueUtils.ToEnum<T>);

    public void SetEnum(string key, Enum value) => WriteText(key, EnumTag, value);

    private static bool IsHeld(string name) => name.StartsWith(KeyPrefix, StringComparison.Ordinal);

    /// <summary>
    /// A key that already has the prefix passes as it is, so callers may give plain or enciphered
    /// keys. A plain key must therefore not begin with ECR- itself.
    /// </summary>
    private static string Held(string key) => IsHeld(key) ? key : KeyPrefix + Encryption.EncryptString(key);

    /// <summary>
    /// Cuts the tag without comparing it, so a key must be read as the type it was stored as.
    /// </summary>
    private T Read<T>(string key, T defaultValue, Func<string, T> decrypt) =>
        Datas.TryGetValue(Held(key), out var tagged) ? decrypt(tagged[TagLength..]) : defaultValue;

    /// <summary>
    /// Unlike in SecureStoredPrefs, an empty stored text goes to convert and does not give the
    /// default.
    /// </summary>
    private T ReadText<T>(string key, T defaultValue, Func<string, T> convert) =>
        HasKey(key) ? convert(GetString(key, "")) : defaultValue;

    private void WriteText(string key, string tag, object value) =>
        Add(key, tag + Encryption.EncryptString(ValueUtils.ToText(value)));
}
