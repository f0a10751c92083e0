using Vantorel.Core.Storage;

namespace Vantorel.Persistence;

/// <summary>One data object's place in the profile.</summary>
public sealed record SaveSection(string Key, Func<string> Write, Action<string> Read)
{
    /// <param name="data">Asked each time, so that listing a section loads nothing.</param>
    public SaveSection(string key, Func<ISaveable> data)
        : this(key, () => data().SaveToJson(), text => data().LoadFromJson(text)) { }

    /// <summary>While this says no, the stored text stays as it is.</summary>
    public Func<bool>? SavesWhen { get; init; }

    /// <summary>Kept among the stored preferences, and so out of the cloud copy.</summary>
    public bool StaysOnDevice { get; init; }

    public void Save()
    {
        if (SavesWhen?.Invoke() == false || Write() is not { Length: > 0 } text)
            return;

        if (StaysOnDevice)
            IStoredPrefs.SetString(Key, text);
        else
            PrefDatas.SetString(Key, text);
    }

    /// <summary>A text that cannot be read costs only this section, and a copy of its file is kept.</summary>
    public void Load()
    {
        var text = StaysOnDevice ? IStoredPrefs.GetString(Key) : PrefDatas.GetString(Key);
        try
        {
            Read(text);
        }
        catch (Exception damage) when (text.Length > 0 && damage is not ContentException)
        {
            var problem = $"section '{Key}': {damage.Message}";
            if (StaysOnDevice)
                LocalData.ReportUnreadable(Platform.StoredPreferences.FilePath, problem);
            else
                PrefDatas.ReportUnreadablePair(problem);
            Read("");
        }
    }
}
