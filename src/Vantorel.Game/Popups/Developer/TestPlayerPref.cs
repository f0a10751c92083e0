using Vantorel.Core.Storage;

namespace Vantorel.Popups.Developer;

/// <summary>Writes and reads one stored preference, to see the store at work.</summary>
public sealed class TestPlayerPref : Component
{
    private const string Key = "Test";

    public int intValue;
    public float floatValue;
    public string strValue = "";

    public void Save() => IStoredPrefs.SetInt(Key, intValue);

    public void Load()
    {
        Logs.Log(IStoredPrefs.GetString(Key));
        intValue = IStoredPrefs.GetInt(Key);
        floatValue = IStoredPrefs.GetFloat(Key);
        strValue = IStoredPrefs.GetString(Key);
    }
}
