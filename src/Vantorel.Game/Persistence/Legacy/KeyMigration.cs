/*
 * Carries old progress over in stages: copy each value from its old key to its new key in the same
 * store, gather the values under the new keys into a UserData, and hand that to PrefDatas as a
 * string to restore and save. The key lists come from ConvertKeys, and damaged secure values are
 * logged and skipped. Both sets of stored keys are deleted only after the save, so that a failed
 * disk write leaves the old values for another run.
 */
using System.Security.Cryptography;
using Vantorel.Core.Storage;
using Vantorel.Persistence.Store;
using Vantorel.Platform;

namespace Vantorel.Persistence.Legacy;

/// <summary>Moves the progress that earlier versions kept in the stored preferences into the profile.</summary>
public static class KeyMigration
{
    /// <summary>For a start that finds no profile file. The old values go only once that file is written.</summary>
    public static void Run()
    {
        DoConvertKeyData();
        PrefDatas.RestoreUserData(GetDataConverted().GetUserDataAsString());
        try
        {
            PrefDatas.SaveUserDataToLocal();
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            Logs.LogError($"[Convert Data] The profile could not be saved: {failure.Message}");
            // Old and new keys both stay, so a later run can copy and gather them again. Failures
            // of other kinds escape from here, and skip the deletions too.
            return;
        }

        DoRemoveOldKeyData();
        DeleteStoredPrefDataConverted();
        IStoredPrefs.Save();
    }

    /// <summary>Copies each old key's value to its new key, within its own store.</summary>
    public static void DoConvertKeyData()
    {
        Logs.Log("[Convert Key] Convert Started");
        foreach (var row in ConvertKeys.GetSecureStoredPrefConvertKeys())
        {
            var value = ReadSecure(row.OldKey, out var type);
            if (value is null)
                continue;
            // The type is the tag read with the old value, so the copy keeps its kind.
            SecureStoredPrefs.SetValue(row.NewKey, value, type);
            LogCopy(value, row);
        }

        foreach (var row in ConvertKeys.GetIStoredPrefConvertKeys().Where(row => IStoredPrefs.HasKey(row.OldKey)))
        {
            var value = IStoredPrefs.Get(row.OldKey);
            WritePlain(row.NewKey, value);
            LogCopy(value, row);
        }

        Logs.Log("[Convert Key] Convert Completed!");
    }

    /// <summary>A new profile with whatever the old stores hold under the new keys.</summary>
    public static UserData GetDataConverted()
    {
        Logs.Log("[Convert Data] Convert Started");
        var converted = new UserData();
        // Reads the new names alone, so DoConvertKeyData must come first, or only values already
        // copied are found.
        foreach (var (_, key) in ConvertKeys.GetSecureStoredPrefConvertKeys())
            Take(key, ReadSecure(key, out _));
        foreach (var (_, key) in ConvertKeys.GetIStoredPrefConvertKeys())
            Take(key, IStoredPrefs.HasKey(key) ? IStoredPrefs.Get(key) : null);
        Logs.Log("[Convert Data] Convert Completed");
        return converted;

        void Take(string key, object? value)
        {
            if (value is null)
                return;
            converted.SetData(key, value);
            Logs.LogFormat("[Convert Data] Convert: {0} from {1}", value, key);
        }
    }

    public static void DoRemoveOldKeyData() => Delete("[Convert Key]", row => row.OldKey);

    public static void DeleteStoredPrefDataConverted() => Delete("[Convert Data]", row => row.NewKey);

    /// <summary>Null for a value that is absent, or so damaged that the rest must move without it.</summary>
    private static object? ReadSecure(string key, out SecureStoredPrefs.ValueType type)
    {
        type = SecureStoredPrefs.ValueType.Others;
        try
        {
            return SecureStoredPrefs.HasKey(key) ? SecureStoredPrefs.GetValue(key, out type) : null;
        }
        catch (Exception damage) when (damage is FormatException or CryptographicException or ArgumentException)
        {
            // FormatException covers bad Base64 and unknown tags, CryptographicException a failed
            // decipher, and ArgumentException too few bytes for a number.
            Logs.LogError($"[Convert Key] {key} cannot be read: {damage.Message}");
            return null;
        }
    }

    private static void WritePlain(string key, object value)
    {
        // Plain preferences keep their own type. What is neither string nor float must be a boxed
        // int, or the cast throws.
        if (value is string text)
            IStoredPrefs.SetString(key, text);
        else if (value is float number)
            IStoredPrefs.SetFloat(key, number);
        else
            IStoredPrefs.SetInt(key, (int)value);
    }

    private static void LogCopy(object value, ConvertKey row) =>
        Logs.LogFormat("[Convert Key] Convert: {0} from {1} to {2}", value, row.OldKey, row.NewKey);

    /// <summary>
    /// Takes the old or the new name of each row, as keyOf picks, and gives each store's own
    /// DeleteKey the plain name.
    /// </summary>
    private static void Delete(string tag, Func<ConvertKey, string> keyOf)
    {
        Logs.Log($"{tag} Delete Started");
        DeleteFrom(SecureStoredPrefs.DeleteKey, ConvertKeys.GetSecureStoredPrefConvertKeys());
        DeleteFrom(IStoredPrefs.DeleteKey, ConvertKeys.GetIStoredPrefConvertKeys());
        Logs.Log($"{tag} Delete Completed!");

        void DeleteFrom(Action<string> delete, IEnumerable<ConvertKey> rows)
        {
            foreach (var key in rows.Select(keyOf))
            {
                delete(key);
                Logs.Log($"{tag} Delete: {key}");
            }
        }
    }
}
