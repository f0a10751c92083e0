/*
 * Looks for an ApiInfo in the stored preferences first; if there is none, it decrypts and parses
 * the Android file in the content and stores the result for the next call. LoadLocalAdmobInfo and
 * LoadLocalBackupInfo take their section from it, unless enableTest is on, when they return the
 * test values of SdkAdsConfig and load nothing.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Vantorel.Services.Ads.Legacy;

/// <summary>Finds the older layer's configuration: in the profile, or else enciphered in the content.</summary>
public static class AdsSetting
{
    internal const string Folder = "Services/Legacy/";

    private const string AndroidConfig = "SdkAdsAndroidConfig";
    private const string IosConfig = "SdkAdsIosConfig";
    private const string ProfileKey = "SdkAds";

    public static AdmobInfo AndroidAdmobTestInfo => SdkAdsConfig.Instance.androidTest;

    public static AdmobInfo IosAdmobTestInfo => SdkAdsConfig.Instance.iosTest;

    public static BackupInfo BackupTestInfo => SdkAdsConfig.Instance.backupTest;

    public static string GetConfigFileName() => AndroidConfig;

    /// <summary>
    /// Null when no configuration could be loaded, so callers must check.
    /// </summary>
    public static AdmobInfo? LoadLocalAdmobInfo() =>
        SdkAdsConfig.Instance.enableTest ? AndroidAdmobTestInfo : LoadLocalApiInfo()?.ads.admob;

    public static BackupInfo? LoadLocalBackupInfo() =>
        SdkAdsConfig.Instance.enableTest ? BackupTestInfo : LoadLocalApiInfo()?.ads.backup;

    public static ApiInfo? LoadLocalApiInfo()
    {
        try
        {
            if (SavedJson.Read<ApiInfo>(PrefDatas.GetString(ProfileKey)) is { } stored)
            {
                Logs.Log("Load Config from the stored preferences");
                return stored;
            }
        }
        catch (JsonException damage)
        {
            Logs.LogError($"Can not read the stored ads config: {damage.Message}");
            // Returns the content's copy without saving it. The damaged entry stays, and the next
            // call takes this path again.
            return LoadAndroidConfigFromResouceFolder();
        }

        var shipped = LoadAndroidConfigFromResouceFolder();
        // From now on the stored copy is found first, so a changed content file has no effect
        // until this entry is removed or replaced.
        SaveToLocalConfig(shipped);
        return shipped;
    }

    public static ApiInfo? LoadAndroidConfigFromResouceFolder() => LoadConfigFromResouceFolder(AndroidConfig);

    public static ApiInfo? LoadIosConfigFromResouceFolder() => LoadConfigFromResouceFolder(IosConfig);

    public static ApiInfo? LoadConfigFromResouceFolder(string name)
    {
        Logs.Log($"Load Config from json file {name}");
        try
        {
            // Loading, decrypting and parsing are one expression, so a failure of a listed type in
            // any of them is logged below and ends in null.
            return SavedJson.Read<ApiInfo>(Encryption.DecryptString(Assets.Load<TextAsset>(Folder + name).Text));
        }
        catch (CryptographicException)
        {
            Logs.LogError("Invalid encrypt key, Please download again ads config");
        }
        catch (Exception failure) when (failure is ContentException or FormatException or JsonException)
        {
            Logs.LogError($"Can not load resource file {name} - {failure.Message}");
        }

        return null;
    }

    public static void SaveToLocalConfig(ApiInfo? info) => PrefDatas.SetString(ProfileKey, SavedJson.Write(info));
}
