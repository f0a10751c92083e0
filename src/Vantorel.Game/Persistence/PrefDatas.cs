using System.Text.Json;
using Vantorel.Core.Storage;
using Vantorel.Persistence.Store;
using Vantorel.Platform;
using Vantorel.Services.Cloud;
using Vantorel.Services.Inactive;

namespace Vantorel.Persistence;

/// <summary>The player's profile as the game sees it: its values, and its copies on disk and on the server.</summary>
public static partial class PrefDatas
{
    private const string DeveloperKey = "IsDeveloper";

    static PrefDatas() =>
        World.Stopped += () =>
        {
            IgnoreSaveData = IsGuest = IsSalvaged = arePairsFromCloud = false;
            lastReadable.Clear();
        };

    /// <summary>The value of each pair as it was last read or written whole, for a save that finds it broken since.</summary>
    private static readonly Dictionary<string, string> lastReadable = new(StringComparer.Ordinal);

    /// <summary>
    /// The pairs in place are the server's copy. A value of theirs that cannot be read has no better copy anywhere, while
    /// one in the pairs of the file may still be whole on the server.
    /// </summary>
    private static bool arePairsFromCloud;

    /// <summary>Set on the way out after a reset, so that nothing writes the profile back.</summary>
    public static bool IgnoreSaveData { get; set; }

    /// <summary>A guest has only the local file of pairs.</summary>
    public static bool IsGuest { get; set; }

    /// <summary>
    /// The profile was read with damage, and its files set aside. Until a whole copy takes its place, what is left of
    /// it goes to the file of pairs alone: never to the server, over a copy that may be whole, nor to the record files,
    /// whose absence tells the next start to take the server's copy.
    /// </summary>
    public static bool IsSalvaged { get; set; }

    /// <summary>Belongs to the device, not to the profile.</summary>
    public static bool IsDeveloper
    {
        get => IStoredPrefs.GetBool(DeveloperKey);
        set => IStoredPrefs.SetBool(DeveloperKey, value);
    }

    public static bool IsDeveloperChecked => IStoredPrefs.HasKey(DeveloperKey);

    private static UserData Profile => PersitenData.Datas;

    private static LocalData Files => LocalData.Instance;

    public static bool HasKey(string key) => PersitenData.HasKey(key);

    public static bool GetBool(string key, bool defaultValue = false) => Read(key, defaultValue, PersitenData.GetBool);

    public static void SetBool(string key, bool value) => PersitenData.SetBool(key, value);

    public static int GetInt(string key, int defaultValue = 0) => Read(key, defaultValue, PersitenData.GetInt);

    public static void SetInt(string key, int value) => PersitenData.SetInt(key, value);

    public static uint GetUInt(string key, uint defaultValue = 0) => Read(key, defaultValue, PersitenData.GetUInt);

    public static void SetUInt(string key, uint value) => PersitenData.SetUInt(key, value);

    public static ulong GetULong(string key, ulong defaultValue = 0) => Read(key, defaultValue, PersitenData.GetULong);

    public static void SetULong(string key, ulong value) => PersitenData.SetULong(key, value);

    public static float GetFloat(string key, float defaultValue = 0) => Read(key, defaultValue, PersitenData.GetFloat);

    public static void SetFloat(string key, float value) => PersitenData.SetFloat(key, value);

    public static DateTime GetDateTime(string key, DateTime defaultValue = default) =>
        Read(key, defaultValue, PersitenData.GetDateTime);

    public static void SetDateTime(string key, DateTime value) => PersitenData.SetDateTime(key, value);

    public static string GetString(string key, string defaultValue = "") => PersitenData.GetString(key, defaultValue);

    public static void SetString(string key, string value) => PersitenData.SetString(key, value);

    public static T? Get<T>(string key)
        where T : class => Read<T?>(key, null, static (key, _) => SavedJson.Read<T>(GetString(key)));

    public static void Set<T>(string key, T data)
        where T : class => SetString(key, SavedJson.Write(data));

    public static List<T> GetList<T>(string key) => Get<JsonData<T>>(key)?.data ?? [];

    public static void Set<T>(string key, List<T> list) => Set(key, new JsonData<T> { data = list });

    /// <summary>The one save of the game. A disk that refuses is logged, and keeps the files that it had.</summary>
    public static void Save(bool onlyLocal)
    {
        if (IgnoreSaveData)
            return;

        SaveLoad.Save();
        IStoredPrefs.Save();
        try
        {
            if (!IsGuest && !IsSalvaged)
                SaveRecords(onlyLocal);
            SaveUserDataToLocal();
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            Logs.LogError($"[LOCAL_DATA] The profile could not be saved: {failure.Message}");
        }
    }

    /// <summary>Sends the whole profile and the leaderboard row, without waiting for an answer.</summary>
    public static void SaveToCloud()
    {
        if (IsGuest || IsSalvaged)
            return;

        SaveUserDataToCloud();
        SaveUserInfoToCloud();
        SaveUserPvpDataToCloud();
        SaveUserProfileDataToCloud();
        GameCenter.Instance.SaveLeaderboardData(PrefSaver.UserPvpData);
    }

    /// <summary>Wipes the profile. Nothing is saved for the rest of the process.</summary>
    public static void DeleteAll()
    {
        IgnoreSaveData = true;
        PersitenData.DeleteAll();
        lastReadable.Clear();
        CloudData.Instance.DeleteData();
        Files.DeleteAll();
    }

    public static string GetUserDataAsString() => Profile.GetUserDataAsString();

    public static byte[] GetUserDataAsBytes() => Profile.GetUserDataAsBytes();

    public static void RestoreUserData(string? text)
    {
        Profile.RestoreUserData(text);
        RememberReadable();
    }

    public static void RestoreUserData(byte[]? bytes)
    {
        Profile.RestoreUserData(bytes);
        RememberReadable();
    }

    /// <summary>
    /// A pair that would not read back is written as it last read, and logged; the rest of the profile is written as
    /// it stands.
    /// </summary>
    public static void SaveUserDataToLocal(Action? onSucces = null, Action? onFailed = null) =>
        Files.SaveUserData(ProfileText.Seal(ListPairs.ToStringData(Writable())), onSucces, onFailed);

    /// <inheritdoc cref="SaveUserDataToLocal"/>
    public static void SaveUserDataToCloud() =>
        Upload(Encryption.ToBytes(ListPairs.ToStringData(Writable())), APIConfig.UserData);

    /// <summary>A damaged file gives what can still be read of it, and the profile is set aside.</summary>
    public static void LoadUserDataFromLocal(Action? onSucces = null, Action? onFailed = null) =>
        Files.RestoreUserData(
            text =>
            {
                Salvage(text);
                onSucces?.Invoke();
            },
            onFailed
        );

    public static void LoadUserDataFromCloud(
        Action? onSucces = null,
        Action? onFailed = null,
        Action? onMissing = null
    ) => Download(APIConfig.UserData, Then(RestoreCloudUserData, onSucces), onFailed, onMissing);

    /// <summary>
    /// A value of the pairs that cannot be read. In the pairs of the file it is damage of the whole profile, which is
    /// set aside, so that nothing is sent over the server's copy and the next start takes that copy. In the server's
    /// copy there is no better one: a copy of the file is kept and the value dropped.
    /// </summary>
    public static void ReportUnreadablePair(string problem)
    {
        if (arePairsFromCloud)
            LocalData.ReportUnreadable(LocalData.UserDataPath, problem);
        else
            LocalData.ReportDamage(LocalData.UserDataPath, problem);
    }

    /// <summary>
    /// One garbled value must not lock the player out at every start, so it is reported once and dropped.
    /// </summary>
    private static T Read<T>(string key, T defaultValue, Func<string, T, T> read)
    {
        try
        {
            return read(key, defaultValue);
        }
        catch (Exception damage) when (damage is FormatException or OverflowException or JsonException)
        {
            ReportUnreadablePair($"'{key}': {damage.Message}");
            PersitenData.DeleteKey(key);
            return defaultValue;
        }
    }

    /// <summary>
    /// A section of the server's copy is read by its own reader, which drops what it cannot read, and written afresh; a
    /// pair that would still not read back is left out of the next save, since there is no better copy of it anywhere.
    /// </summary>
    private static void RestoreCloudUserData(byte[] bytes)
    {
        RestoreUserData(bytes);
        arePairsFromCloud = true;
    }

    /// <summary>A file whose pairs would not read back counts as damaged, whatever its checksum says.</summary>
    private static void Salvage(string text)
    {
        var problem = ProfileText.Open(text, out var pairs);
        arePairsFromCloud = false;
        try
        {
            RestoreUserData(pairs);
        }
        catch (JsonException damage)
        {
            problem ??= damage.Message;
        }

        // What would not read back is dropped either way, so that the rest can be written.
        if (PairCheck.DropUnreadable(Profile.Datas, SaveLoad.RecordKeys) is { } unreadable)
            problem ??= unreadable;

        if (problem is not null)
            LocalData.ReportDamage(LocalData.UserDataPath, problem);
        RememberReadable();
    }

    private static void RememberReadable()
    {
        lastReadable.Clear();
        foreach (var pair in Profile.Datas.Pairs)
        {
            if (PairCheck.Unreadable(pair.Key, pair.Value, SaveLoad.RecordKeys.Contains(pair.Key)) is null)
                lastReadable[pair.Key] = pair.Value;
        }
    }

    private static ListPairs Writable()
    {
        var problems = new List<string>();
        var pairs = PairCheck.Writable(Profile.Datas, SaveLoad.RecordKeys, lastReadable, problems);
        foreach (var problem in problems)
            Logs.LogError(
                $"[LOCAL_DATA] A value that would not read back was not saved, and keeps its last: {problem}"
            );
        return pairs;
    }

    private static void Upload(byte[] bytes, string node)
    {
        if (!IsSalvaged)
            GameCenter.Instance.SaveData(bytes, node);
    }

    /// <summary>Bytes that no game wrote count as a failed download, so that they never replace a profile.</summary>
    private static void Download(string node, Action<byte[]> onLoaded, Action? onFailed, Action? onMissing)
    {
        GameCenter.Instance.LoadData(Check, onFailed, node, onMissing);

        void Check(byte[] bytes)
        {
            var text = Encryption.ToString(bytes);
            if (LenientJson.Parse(text).IsObject || (node == APIConfig.UserData && text.EndsWith('|')))
                onLoaded(bytes);
            else
                onFailed?.Invoke();
        }
    }
}
