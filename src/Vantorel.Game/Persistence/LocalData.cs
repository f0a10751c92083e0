using System.Diagnostics;
using Vantorel.Core.Storage;
using Vantorel.Platform;

namespace Vantorel.Persistence;

/// <summary>The four files of the profile. A failure calls back, and then goes on to the caller.</summary>
public sealed class LocalData : SingletonFreeAlive<LocalData>
{
    /// <summary>A profile of a player who has everything takes some tens of kilobytes: this is far past any.</summary>
    public const long LargestFile = 8 << 20;

    public static string UserInfoPath => PathOf("info.dat");

    public static string UserDataPath => PathOf("data.dat");

    public static string UserPvpDataPath => PathOf("pvpData.dat");

    public static string UserProfileData => PathOf("profileData.dat");

    /// <summary>A missing file only calls <paramref name="onFailed"/>.</summary>
    public static void ReadFile(string path, Action<string>? onSucces, Action? onFailed)
    {
        if (!FileUtils.Exists(path))
        {
            onFailed?.Invoke();
            return;
        }

        // Junk of any size must not be read whole, nor make its way back into the profile.
        if (new FileInfo(path).Length is > LargestFile and var length)
        {
            ReportDamage(path, $"it holds {length} bytes, far more than any profile");
            onFailed?.Invoke();
            return;
        }

        try
        {
            var started = Stopwatch.GetTimestamp();
            var text = File.ReadAllText(path);
            Logs.LogFormat("[LOCAL_DATA] Read file {0} {1} ms", path, MillisecondsSince(started));
            onSucces?.Invoke(text);
        }
        catch
        {
            onFailed?.Invoke();
            throw;
        }
    }

    /// <summary>
    /// Logs what is wrong with a file of the profile, and takes all four out of the way of the next save, since they
    /// only make sense together: the start then finds no profile of its own, and takes the server's copy if there is
    /// one.
    /// </summary>
    public static void ReportDamage(string path, string problem) =>
        Logs.LogError(
            PrefDatas.IsSalvaged
                ? $"[LOCAL_DATA] {path} is damaged too: {problem}"
                : $"[LOCAL_DATA] {path} is damaged: {problem}. {SetProfileAside()}"
        );

    /// <summary>
    /// Logs a value that a whole file holds and that cannot be read, and keeps a copy of the file. Such a value was
    /// written so, by this copy of the game or by the one whose profile the server gave: the server's copy holds it too,
    /// so the profile is not set aside for it, which would only take that copy again at every start.
    /// </summary>
    public static void ReportUnreadable(string path, string problem)
    {
        Logs.LogError($"[LOCAL_DATA] {path} holds what cannot be read: {problem}");
        SafeFile.KeepAside(path);
    }

    /// <summary>What the game holds of the profile from now on is its own, and no longer these files.</summary>
    private static string SetProfileAside()
    {
        PrefDatas.IsSalvaged = true;
        try
        {
            return SafeFile.SetAside([.. ProfilePaths]) is { } folder
                ? $"The profile is set aside in {folder}"
                : "The profile had already gone";
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            return $"The profile could not be set aside: {failure.Message}";
        }
    }

    /// <summary>Whatever happens meanwhile, the file has its old text or the new one.</summary>
    public void WriteFile(string path, string text, Action? onSucces, Action? onFailed)
    {
        try
        {
            var started = Stopwatch.GetTimestamp();
            SafeFile.Write(path, text);
            Logs.LogFormat("[LOCAL_DATA] Write file {0} {1} ms", path, MillisecondsSince(started));
            onSucces?.Invoke();
        }
        catch
        {
            onFailed?.Invoke();
            throw;
        }
    }

    public bool ExitsUserInfo() => FileUtils.Exists(UserInfoPath);

    public void SaveUserInfo(string text, Action? onSucces = null, Action? onFailed = null) =>
        WriteFile(UserInfoPath, text, onSucces, onFailed);

    public void RestoreUserInfo(Action<string>? onSucces, Action? onFailed = null) =>
        ReadFile(UserInfoPath, onSucces, onFailed);

    public void DeleteUserInfo() => FileUtils.Delete(UserInfoPath);

    public bool ExitsUserData() => FileUtils.Exists(UserDataPath);

    public void SaveUserData(string text, Action? onSucces = null, Action? onFailed = null) =>
        WriteFile(UserDataPath, text, onSucces, onFailed);

    public void RestoreUserData(Action<string>? onSucces, Action? onFailed = null) =>
        ReadFile(UserDataPath, onSucces, onFailed);

    public void DeleteUserData() => FileUtils.Delete(UserDataPath);

    public bool ExitsUserPvpData() => FileUtils.Exists(UserPvpDataPath);

    public void SaveUserPvpData(string text, Action? onSucces = null, Action? onFailed = null) =>
        WriteFile(UserPvpDataPath, text, onSucces, onFailed);

    public void RestoreUserPvpData(Action<string>? onSucces, Action? onFailed = null) =>
        ReadFile(UserPvpDataPath, onSucces, onFailed);

    public void DeleteUserPvpData() => FileUtils.Delete(UserPvpDataPath);

    public bool ExitsUserProfileData() => FileUtils.Exists(UserProfileData);

    public void SaveUserProfileData(string text, Action? onSucces = null, Action? onFailed = null) =>
        WriteFile(UserProfileData, text, onSucces, onFailed);

    public void RestoreUserProfileData(Action<string>? onSucces, Action? onFailed = null) =>
        ReadFile(UserProfileData, onSucces, onFailed);

    public void DeleteUserProfileData() => FileUtils.Delete(UserProfileData);

    public void DeleteAll()
    {
        DeleteUserInfo();
        DeleteUserPvpData();
        DeleteUserData();
        DeleteUserProfileData();
    }

    private static IEnumerable<string> ProfilePaths => [UserInfoPath, UserDataPath, UserPvpDataPath, UserProfileData];

    private static string PathOf(string file) => $"{Device.DataFolder}/{Device.Id}/{file}";

    private static double MillisecondsSince(long timestamp) => Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds;
}
