/*
 * Values come from a JSON file on first use, stay in memory in one dictionary per type, and go
 * back to disk as a whole on Save. Setters and deletes touch only memory and raise a flag, without
 * which Save does nothing. When the world stops, both the values and the flag are dropped, so
 * changes not saved by then are lost and the next access reads the file again.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantorel.Platform;

/// <summary>Small values that stay with the device. A key holds one integer, float or text; the disk sees them on <see cref="Save"/>.</summary>
public static class StoredPreferences
{
    private const string FileName = "preferences.json";

    /// <summary>The device's few settings take a few kilobytes: this is far past any.</summary>
    private const long LargestFile = 1 << 20;

    /// <summary>
    /// NaN and the infinities have no JSON number form, so they are written as named strings. A
    /// null in place of a whole dictionary raises a JsonException, which Read treats as damage.
    /// </summary>
    private static readonly JsonSerializerOptions format = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private static Values? loaded;
    private static bool changed;

    static StoredPreferences() => World.Stopped += () => (loaded, changed) = (null, false);

    public static string FilePath => Device.PathOf(FileName);

    private static Values All => loaded ??= Read();

    public static bool HasKey(string key) =>
        All.Integers.ContainsKey(key) || All.Floats.ContainsKey(key) || All.Texts.ContainsKey(key);

    public static int GetInt(string key, int fallback) => All.Integers.GetValueOrDefault(key, fallback);

    public static float GetFloat(string key, float fallback) => All.Floats.GetValueOrDefault(key, fallback);

    /// <summary>
    /// The serializer does not enforce null annotations on values inside a dictionary, so a file
    /// can bring in a null text; it yields the fallback too.
    /// </summary>
    public static string GetString(string key, string fallback) => All.Texts.GetValueOrDefault(key) ?? fallback;

    public static void SetInt(string key, int value) => Set(All.Integers, key, value);

    public static void SetFloat(string key, float value) => Set(All.Floats, key, value);

    public static void SetString(string key, string value) => Set(All.Texts, key, value);

    /// <summary>
    /// The single | makes all three removals run, where || would stop at the first success. A key
    /// that is not there leaves the flag as it was.
    /// </summary>
    public static void DeleteKey(string key) =>
        changed |= All.Integers.Remove(key) | All.Floats.Remove(key) | All.Texts.Remove(key);

    /// <summary>
    /// The file is not read first, and keeps its old values until Save.
    /// </summary>
    public static void DeleteAll() => (loaded, changed) = (new Values(), true);

    /// <summary>A disk that refuses is logged; the old file stays, and the next save tries again.</summary>
    public static void Save()
    {
        if (!changed)
            return;

        try
        {
            SafeFile.Write(FilePath, JsonSerializer.Serialize(All, format), ownerOnly: true);
            changed = false;
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            Log.Error($"The preferences could not be saved: {failure.Message}");
        }
    }

    private static void Set<T>(Dictionary<string, T> values, string key, T value)
    {
        // Storing an equal value leaves the flag alone, so it causes no disk write by itself.
        if (values.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value))
            return;
        // The key may hold another type. After SetInt("a", 1), SetFloat("a", 2) removes the
        // integer, and GetInt("a", 0) gives 0.
        DeleteKey(key);
        values[key] = value;
        changed = true;
    }

    /// <summary>A damaged file, or one far larger than its few values take, is set aside and the defaults apply.</summary>
    private static Values Read()
    {
        var path = FilePath;
        try
        {
            if (!File.Exists(path))
                return new();
            if (SafeFile.ReadSmall(path, LargestFile) is not { } text)
                return SetAside(path, $"it holds {new FileInfo(path).Length} bytes, far more than any preferences");
            return JsonSerializer.Deserialize<Values>(text, format) ?? SetAside(path, "it holds no values");
        }
        catch (JsonException failure)
        {
            return SetAside(path, failure.Message);
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            Log.Error($"The preferences could not be read: {failure.Message}");
            return new();
        }
    }

    private static Values SetAside(string path, string problem)
    {
        // The rename happens while this message is built. Once it succeeds the path is free, so
        // the next Save cannot overwrite the damaged text.
        Log.Error($"The preferences in {path} are damaged: {problem}. They are kept as {SafeFile.MoveAside(path)}");
        return new();
    }

    private sealed class Values
    {
        public Dictionary<string, int> Integers { get; init; } = [];

        public Dictionary<string, float> Floats { get; init; } = [];

        public Dictionary<string, string> Texts { get; init; } = [];
    }
}
