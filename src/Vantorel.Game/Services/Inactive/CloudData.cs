/*
 * Answers each save, restore and download with a logged error and the failure callback, so callers
 * take their failure path at once and the success callbacks never run. Creating the service logs
 * an error of its own.
 */
namespace Vantorel.Services.Inactive;

/// <summary>Cloud file storage, which this build leaves switched off. Profiles go to the game server instead.</summary>
public sealed class CloudData : SingletonFreeAlive<CloudData>
{
    private const string Switches = "FIREBASE_ENABLE && FIREBASE_STORAGE";
    private const string Refusal = "You must enable this: " + Switches;

    /// <summary>
    /// This failure callback takes no text, so the lambda drops the refusal message.
    /// </summary>
    public void SaveUserInfo(byte[] data, Action? onSuccessed, Action? onFailed) => Refuse(_ => onFailed?.Invoke());

    public void RestoreUserInfo(Action<byte[]>? onSuccessed, Action<string>? onFailed) => Refuse(onFailed);

    public void RestoreUserData(Action<byte[]>? onSuccessed, Action<string>? onFailed) => Refuse(onFailed);

    public void RestoreUserPvpData(Action<byte[]>? onSuccessed, Action<string>? onFailed) => Refuse(onFailed);

    public void RestoreHistoryMatchData(Action<byte[]>? onSuccessed, Action<string>? onFailed) => Refuse(onFailed);

    public void DownloadStream(string storagePath, Action<Stream>? onSuccess, Action<string>? onFailed) =>
        Refuse(onFailed);

    /// <summary>Nothing was ever stored, so nothing is left to delete.</summary>
    public void DeleteData() { }

    protected override void OnCreated() => Logs.LogError("[CloudData] You must enable this first: " + Switches);

    /// <summary>
    /// Calls back before it returns, so a caller must be ready for the failure while still inside
    /// its own call.
    /// </summary>
    private static void Refuse(Action<string>? onFailed)
    {
        Logs.LogError("[CloudData] " + Refusal);
        onFailed?.Invoke(Refusal);
    }
}
