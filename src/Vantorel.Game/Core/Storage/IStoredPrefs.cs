/*
 * Keeps small values under string keys in the device's preferences, and larger records as JSON
 * files through the nested FileData. Flags, objects and lists have no storage type of their own: a
 * flag becomes an integer, and an object or list becomes JSON text, so each must be read back by
 * the getter that matches its setter. A key carries no record of its type, which is why
 * GetValueType and the untyped Get work it out by trying the typed getters in turn.
 */
using Vantorel.Platform;

namespace Vantorel.Core.Storage;

/// <summary>Typed access to the values that stay with the device, as opposed to those of the profile.</summary>
public static class IStoredPrefs
{
    public enum ValueType
    {
        Integer,
        Float,
        String,
    }

    public static bool HasKey(string key) => StoredPreferences.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => StoredPreferences.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => StoredPreferences.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0) => StoredPreferences.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => StoredPreferences.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") =>
        StoredPreferences.GetString(key, defaultValue);

    public static void SetString(string key, string value) => StoredPreferences.SetString(key, value);

    /// <summary>
    /// Only a stored 1 reads as true; 2 or -1 reads as false. The default takes the same route as 1
    /// or 0.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    /// <summary>An empty text, a float of zero and an absent key all pass for an integer.</summary>
    public static ValueType GetValueType(string key) =>
        GetString(key).Length > 0 ? ValueType.String
        : GetFloat(key) != 0 ? ValueType.Float
        : ValueType.Integer;

    /// <summary>The first of the key's integer, float and text that is not zero or empty; else the integer 0.</summary>
    public static object Get(string key) =>
        GetInt(key) is not 0 and var integer ? integer
        : GetFloat(key) is not 0 and var number ? number
        : GetString(key) is { Length: > 0 } text ? text
        : 0;

    public static T? Get<T>(string key)
        where T : class => SavedJson.Read<T>(GetString(key));

    public static void Set<T>(string key, T value)
        where T : class => SetString(key, SavedJson.Write(value));

    /// <summary>
    /// An absent record or a null list gives a new empty list. Changes to it are not stored until
    /// it is passed to Set.
    /// </summary>
    public static List<T> GetList<T>(string key) => Get<JsonData<T>>(key)?.data ?? [];

    /// <summary>
    /// Overload resolution prefers this one for a List, and the wrapper it passes on is not a List,
    /// so the inner call reaches the plain object overload instead of recursing. An array would not
    /// come here, and GetList expects the wrapper.
    /// </summary>
    public static void Set<T>(string key, List<T> list) => Set(key, new JsonData<T> { data = list });

    public static void DeleteKey(string key) => StoredPreferences.DeleteKey(key);

    public static void DeleteAll() => StoredPreferences.DeleteAll();

    public static void Save() => StoredPreferences.Save();

    /// <summary>Whole records, each as a JSON file in the data folder.</summary>
    public static class FileData
    {
        /// <summary>
        /// Ends in a slash, so that file names can be appended directly.
        /// </summary>
        public static string DeviceDataPath => Device.DataFolder + "/";

        public static bool Exists(string fileName) => FileUtils.Exists(DeviceDataPath + fileName);

        public static void SaveFile<T>(T record, string fileName) =>
            SafeFile.Write(DeviceDataPath + fileName, SavedJson.Write(record));

        /// <summary>
        /// Asking first makes a missing file a quiet null, where ReadToString would log an error.
        /// </summary>
        public static T? LoadFile<T>(string fileName)
            where T : class =>
            Exists(fileName) ? SavedJson.Read<T>(FileUtils.ReadToString(DeviceDataPath + fileName)) : null;

        public static void DeleteFile(string fileName) => FileUtils.Delete(DeviceDataPath + fileName);

        public static List<string> GetNamesFile()
        {
            var names = new DirectoryInfo(DeviceDataPath).GetFiles().Select(file => file.Name).ToList();
            names.ForEach(name => Logs.Log($"File Name: {name}"));
            return names;
        }

        public static void ClearSaveFile()
        {
            // Takes every file directly in the data folder, whoever wrote it, and leaves
            // subfolders alone. A delete that throws ends the loop with the remaining files still
            // there.
            foreach (var path in Directory.GetFiles(DeviceDataPath))
            {
                File.Delete(path);
                Logs.Log($"deleted {path}");
            }
        }
    }
}
