/*
 * Keeps a profile in memory and turns its pairs into text or bytes and back. Values set under a
 * key end in SetData, which hands them to the ListPairs; the typed getters read the stored text
 * through GetValue or the private Get, where a ValueUtils converter makes the value. The three
 * records stand beside the pairs and are replaced whole by their own setters. Saving and restoring
 * cover the pairs only, so a caller that needs the records must carry them separately.
 */
using Vantorel.Persistence.Records;

namespace Vantorel.Persistence.Store;

/// <summary>
/// A whole profile: three records and the pairs that hold everything else. A getter's default is for a missing key; a
/// stored text of the wrong kind throws.
/// </summary>
public sealed class UserData
{
    public UserInfo UserInfo { get; private set; } = UserInfo.Empty;

    public UserPvpData UserPvPData { get; private set; } = UserPvpData.Empty;

    /// <summary>
    /// Does not start from an Empty record like its two neighbours: it holds the default of its
    /// type until SetProfileData is called.
    /// </summary>
    public UserProfileData UserProfileData { get; private set; }

    /// <summary>
    /// RestoreUserData puts another list here, while DeleteAll empties the present one, so a
    /// reference kept across a restore no longer shows the profile's pairs.
    /// </summary>
    public ListPairs Datas { get; private set; } = new();

    public int KeyCount => Datas.Count;

    public bool IsEmpty => UserInfo.IsNull() && UserPvPData.IsNull() && UserProfileData.IsNull() && KeyCount == 0;

    public void SetUserInfo(UserInfo record) => UserInfo = record;

    public void SetUserPvpData(UserPvpData record) => UserPvPData = record;

    public void SetProfileData(UserProfileData record) => UserProfileData = record;

    public string GetUserDataAsString() => ListPairs.ToStringData(Datas);

    public byte[] GetUserDataAsBytes() => Encryption.ToBytes(GetUserDataAsString());

    /// <summary>Replaces the pairs, unless the text is empty.</summary>
    /// <exception cref="System.Text.Json.JsonException">The text is neither pairs nor their older JSON form.</exception>
    public void RestoreUserData(string? text)
    {
        // FromStringData is tried first and tells by its result whether the text was pairs; if
        // not, the text is read as JSON. The assignment comes last, so when FromJson throws, the
        // earlier pairs are still there.
        if (!string.IsNullOrEmpty(text))
            Datas = ListPairs.FromStringData(text, out var pairs) ? pairs : ListPairs.FromJson(text);
    }

    /// <inheritdoc cref="RestoreUserData(string?)"/>
    public void RestoreUserData(byte[]? bytes) => RestoreUserData(Encryption.ToString(bytes));

    public IEnumerable<string> GetKeys() => Datas.GetKeys();

    public bool HasKey(string key) => Datas.ContainsKey(key);

    public void DeleteKey(string key) => Datas.Remove(key);

    /// <summary>Keeps only the public profile record.</summary>
    public void DeleteAll()
    {
        // Empties the list in place, so code that already holds Datas sees the pairs go as well.
        Datas.Clear();
        (UserInfo, UserPvPData) = (UserInfo.Empty, UserPvpData.Empty);
    }

    /// <summary>
    /// The stored text is returned without conversion. A pair whose value is null counts like a
    /// missing key.
    /// </summary>
    public string GetValue(string key, string defaultValue) => Datas.Get(key)?.Value ?? defaultValue;

    public void SetData(string key, object value) => Datas.Add(key, value);

    /// <summary>Stores the text in the normal form of its kind. Texts and enumerations are not stored this way.</summary>
    public void Set(string key, string text, ValueType type)
    {
        // The text is parsed before anything is stored, so text that does not convert throws and
        // leaves the pairs alone. Each arm is boxed in its own type: "007" as Int goes on as the
        // int 7, and "TRUE" as Bool goes on as the value true.
        object? value = type switch
        {
            ValueType.Bool => ValueUtils.ToBool(text),
            ValueType.SByte => ValueUtils.ToSByte(text),
            ValueType.Byte => ValueUtils.ToByte(text),
            ValueType.Short => ValueUtils.ToShort(text),
            ValueType.UShort => ValueUtils.ToUShort(text),
            ValueType.Int => ValueUtils.ToInt(text),
            ValueType.UInt => ValueUtils.ToUInt(text),
            ValueType.Long => ValueUtils.ToLong(text),
            ValueType.ULong => ValueUtils.ToULong(text),
            ValueType.Float => ValueUtils.ToFloat(text),
            ValueType.Double => ValueUtils.ToDouble(text),
            ValueType.Decimal => ValueUtils.ToDecimal(text),
            ValueType.DateTime => ValueUtils.ToDateTime(text),
            ValueType.TimeSpan => ValueUtils.ToTimeSpan(text),
            _ => null,
        };
        // Null stands for String, Enum or an undefined kind: nothing is stored, and a value
        // already under the key stays.
        if (value is not null)
            SetData(key, value);
    }

    /// <summary>
    /// ValueUtils.ToText writes a bool as 1 or 0, so it is read as a short, with the default turned
    /// into the same numbers. A stored "2" gives false; a stored "true" is not a number and throws.
    /// </summary>
    public bool GetBool(string key, bool defaultValue) => GetShort(key, (short)(defaultValue ? 1 : 0)) == 1;

    public sbyte GetSByte(string key, sbyte defaultValue) => Get(key, defaultValue, ValueUtils.ToSByte);

    public byte GetByte(string key, byte defaultValue) => Get(key, defaultValue, ValueUtils.ToByte);

    public short GetShort(string key, short defaultValue) => Get(key, defaultValue, ValueUtils.ToShort);

    public ushort GetUShort(string key, ushort defaultValue) => Get(key, defaultValue, ValueUtils.ToUShort);

    public int GetInt(string key, int defaultValue) => Get(key, defaultValue, ValueUtils.ToInt);

    public uint GetUInt(string key, uint defaultValue) => Get(key, defaultValue, ValueUtils.ToUInt);

    public long GetLong(string key, long defaultValue) => Get(key, defaultValue, ValueUtils.ToLong);

    public ulong GetULong(string key, ulong defaultValue) => Get(key, defaultValue, ValueUtils.ToULong);

    public float GetFloat(string key, float defaultValue) => Get(key, defaultValue, ValueUtils.ToFloat);

    public double GetDouble(string key, double defaultValue) => Get(key, defaultValue, ValueUtils.ToDouble);

    public decimal GetDecimal(string key, decimal defaultValue) => Get(key, defaultValue, ValueUtils.ToDecimal);

    public DateTime GetDateTime(string key, DateTime defaultValue) => Get(key, defaultValue, ValueUtils.ToDateTime);

    public TimeSpan GetTimeSpan(string key, TimeSpan defaultValue) => Get(key, defaultValue, ValueUtils.ToTimeSpan);

    public string GetString(string key, string defaultValue) => GetValue(key, defaultValue);

    /// <summary>
    /// Enum.Parse takes a name in its exact case or a number, and a number with no member of T
    /// behind it is accepted too.
    /// </summary>
    public T GetEnum<T>(string key, T defaultValue)
        where T : struct, Enum => Get(key, defaultValue, ValueUtils.ToEnum<T>);

    /// <summary>
    /// The typed setters box the value, so from here on only its runtime type tells what kind it
    /// is.
    /// </summary>
    public void SetBool(string key, bool value) => SetData(key, value);

    public void SetSByte(string key, sbyte value) => SetData(key, value);

    public void SetByte(string key, byte value) => SetData(key, value);

    public void SetShort(string key, short value) => SetData(key, value);

    public void SetUShort(string key, ushort value) => SetData(key, value);

    public void SetInt(string key, int value) => SetData(key, value);

    public void SetUInt(string key, uint value) => SetData(key, value);

    public void SetLong(string key, long value) => SetData(key, value);

    public void SetULong(string key, ulong value) => SetData(key, value);

    public void SetFloat(string key, float value) => SetData(key, value);

    public void SetDouble(string key, double value) => SetData(key, value);

    public void SetDecimal(string key, decimal value) => SetData(key, value);

    public void SetDateTime(string key, DateTime value) => SetData(key, value);

    public void SetTimeSpan(string key, TimeSpan value) => SetData(key, value);

    public void SetString(string key, string value) => SetData(key, value);

    public void SetEnum(string key, Enum value) => SetData(key, value);

    /// <summary>
    /// The default is returned as given and does not pass through the converter; an exception from
    /// the converter goes on to the caller.
    /// </summary>
    private T Get<T>(string key, T defaultValue, Func<string, T> convert) =>
        Datas.Get(key) is { } pair ? convert(pair.Value) : defaultValue;
}
