using Vantorel.Persistence.Records;
using Vantorel.Persistence.Store;
using Vantorel.Services.Cloud;

namespace Vantorel.Persistence;

/// <summary>
/// The three public records, the user's info, the PvP record and the profile: each as text or bytes, in its file and in
/// the cloud.
/// </summary>
public partial class PrefDatas
{
    public static string GetUserInfoAsString() => PersitenData.UserInfo.ToStringData();

    public static byte[] GetUserInfoAsBytes() => PersitenData.UserInfo.ToByteData();

    public static void RestoreUserInfo(string? text) => Profile.SetUserInfo(UserInfo.FromStringData(text));

    public static void RestoreUserInfo(byte[]? bytes) => Profile.SetUserInfo(UserInfo.FromByteData(bytes));

    public static void SaveUserInfoToLocal(Action? onSucces = null, Action? onFailed = null) =>
        Files.SaveUserInfo(GetUserInfoAsString(), onSucces, onFailed);

    public static void SaveUserInfoToCloud() => Upload(GetUserInfoAsBytes(), APIConfig.UserInfo);

    public static void GetUserInfoFromLocal(Action<UserInfo>? onSucces, Action? onFailed = null) =>
        ReadRecord(LocalData.UserInfoPath, text => onSucces?.Invoke(UserInfo.FromStringData(text)), onFailed);

    public static void GetUserInfoFromCloud(
        Action<UserInfo>? onSucces,
        Action? onFailed = null,
        Action? onMissing = null
    ) => Download(APIConfig.UserInfo, bytes => onSucces?.Invoke(UserInfo.FromByteData(bytes)), onFailed, onMissing);

    public static void LoadUserInfoFromLocal(Action? onSucces = null, Action? onFailed = null) =>
        ReadRecord(
            LocalData.UserInfoPath,
            text => Apply(text.Length > 0, () => RestoreUserInfo(text), onSucces),
            onFailed
        );

    public static void LoadUserInfoFromCloud(
        Action? onSucces = null,
        Action? onFailed = null,
        Action? onMissing = null
    ) => Download(APIConfig.UserInfo, Then(RestoreUserInfo, onSucces), onFailed, onMissing);

    public static string GetUserPvpDataAsString() => PersitenData.UserPvpData.ToStringData();

    public static byte[] GetUserPvpDataAsBytes() => PersitenData.UserPvpData.ToByteData();

    public static void RestoreUserPvpData(string? text) => Profile.SetUserPvpData(UserPvpData.FromStringData(text));

    public static void RestoreUserPvpData(byte[]? bytes) => Profile.SetUserPvpData(UserPvpData.FromByteData(bytes));

    public static void SaveUserPvpDataToLocal(Action? onSucces = null, Action? onFailed = null) =>
        Files.SaveUserPvpData(GetUserPvpDataAsString(), onSucces, onFailed);

    public static void SaveUserPvpDataToCloud() => Upload(GetUserPvpDataAsBytes(), APIConfig.PVPData);

    public static void GetUserPvpDataFromLocal(Action<UserPvpData>? onSucces, Action? onFailed = null) =>
        ReadRecord(LocalData.UserPvpDataPath, text => onSucces?.Invoke(UserPvpData.FromStringData(text)), onFailed);

    public static void GetUserPvpDataFromCloud(
        Action<UserPvpData>? onSucces,
        Action? onFailed = null,
        Action? onMissing = null
    ) => Download(APIConfig.PVPData, bytes => onSucces?.Invoke(UserPvpData.FromByteData(bytes)), onFailed, onMissing);

    public static void LoadUserPvpDataFromLocal(Action? onSucces = null, Action? onFailed = null) =>
        ReadRecord(
            LocalData.UserPvpDataPath,
            text => Apply(text.Length > 0, () => RestoreUserPvpData(text), onSucces),
            onFailed
        );

    public static void LoadUserPvpDataFromCloud(
        Action? onSucces = null,
        Action? onFailed = null,
        Action? onMissing = null
    ) => Download(APIConfig.PVPData, Then(RestoreUserPvpData, onSucces), onFailed, onMissing);

    public static string GetUserProfileDataAsString() => PersitenData.UserProfileData.ToStringData();

    public static byte[] GetUserProfileDataAsBytes() => PersitenData.UserProfileData.ToByteData();

    public static void RestoreUserProfileData(string? text) =>
        Profile.SetProfileData(UserProfileData.FromStringData(text));

    public static void RestoreUserProfileData(byte[]? bytes) =>
        Profile.SetProfileData(UserProfileData.FromByteData(bytes));

    public static void SaveUserProfileDataToLocal(Action? onSucces = null, Action? onFailed = null) =>
        Files.SaveUserProfileData(GetUserProfileDataAsString(), onSucces, onFailed);

    public static void SaveUserProfileDataToCloud() => Upload(GetUserProfileDataAsBytes(), APIConfig.UserProfile);

    public static void GetUserProfileDataFromLocal(Action<UserProfileData>? onSucces, Action? onFailed = null) =>
        ReadRecord(LocalData.UserProfileData, text => onSucces?.Invoke(UserProfileData.FromStringData(text)), onFailed);

    public static void GetUserProfileDataFromCloud(
        Action<UserProfileData>? onSucces,
        Action? onFailed = null,
        Action? onMissing = null
    ) =>
        Download(
            APIConfig.UserProfile,
            bytes => onSucces?.Invoke(UserProfileData.FromByteData(bytes)),
            onFailed,
            onMissing
        );

    public static void LoadUserProfileDataFromLocal(Action? onSucces = null, Action? onFailed = null) =>
        ReadRecord(
            LocalData.UserProfileData,
            text => Apply(text.Length > 0, () => RestoreUserProfileData(text), onSucces),
            onFailed
        );

    public static void LoadUserProfileDataFromCloud(
        Action? onSucces = null,
        Action? onFailed = null,
        Action? onMissing = null
    ) => Download(APIConfig.UserProfile, Then(RestoreUserProfileData, onSucces), onFailed, onMissing);

    private static void SaveRecords(bool onlyLocal)
    {
        PrefSaver.UpdateUserInfo();
        PrefSaver.UpdatePvPData();
        PrefSaver.UpdateUserProfileData();
        SaveUserInfoToLocal();
        SaveUserPvpDataToLocal();
        SaveUserProfileDataToLocal();
        if (!onlyLocal)
            SaveToCloud();
    }

    /// <summary>A damaged record file reads as an empty one.</summary>
    private static void ReadRecord(string path, Action<string> onSucces, Action? onFailed) =>
        LocalData.ReadFile(
            path,
            text =>
            {
                var isDamaged = text.Length > 0 && !LenientJson.Parse(text).IsObject;
                if (isDamaged)
                    LocalData.ReportDamage(path, "it holds no record");
                onSucces(isDamaged ? "" : text);
            },
            onFailed
        );

    private static void Apply(bool hasData, Action restore, Action? onSucces)
    {
        if (hasData)
            restore();
        onSucces?.Invoke();
    }

    private static Action<byte[]> Then(Action<byte[]> restore, Action? onSucces) => restore + (_ => onSucces?.Invoke());
}
