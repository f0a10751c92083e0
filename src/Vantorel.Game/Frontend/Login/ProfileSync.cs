using Vantorel.Persistence.Records;
using Vantorel.Services.Cloud;

namespace Vantorel.Frontend.Login;

/// <summary>Chooses between a signed-in player's profile on this device and the one on the server.</summary>
/// <param name="play">Runs once the chosen profile is in place.</param>
/// <param name="playAsGuest">Runs when the server cannot say what it holds, so that nothing is uploaded over it.</param>
public sealed class ProfileSync(Action play, Action playAsGuest)
{
    private UserInfo localUserInfo = UserInfo.Empty;
    private UserInfo cloudUserInfo = UserInfo.Empty;

    private static string MyId => GameCenter.Instance.GetUserId();

    public void Run()
    {
        Logs.Log("[Login] SyncData");
        PrefDatas.GetUserInfoFromCloud(
            GetUserInfoFromCloudSuccessed,
            onFailed: playAsGuest,
            onMissing: ComparerUserInfo
        );
    }

    private void GetUserInfoFromCloudSuccessed(UserInfo record)
    {
        if (record.IsNull())
        {
            Logs.Log("GetUserInfoFromCloudSuccessed: no cloud data received. Set cloudUserInfo = default");
        }
        else
        {
            Logs.Log($"[SyncData] Compare id: cloudID={record.ID}, myGameCenterID={MyId}");
            cloudUserInfo = IfMine(record);
            Logs.Log(
                cloudUserInfo.IsNull()
                    ? "GetUserInfoFromCloudSuccessed: Cloud.id not equal my GameCenter.id. set cloudUserInfo = default"
                    : "GetUserInfoFromCloudSuccessed. Set cloudUserInfo = cloudData"
            );
        }
        ComparerUserInfo();
    }

    private static UserInfo IfMine(UserInfo record) => record.ID == MyId ? record : UserInfo.Empty;

    private void ComparerUserInfo()
    {
        localUserInfo = IfMine(LocalProfile.PeekUserInfo());
        var (hasLocal, hasCloud) = (!localUserInfo.IsNull(), !cloudUserInfo.IsNull());
        Logs.LogFormat("Compare User Info: hasLocalData={0} hasCloudData={1}", hasLocal, hasCloud);

        Action next = (hasLocal, hasCloud) switch
        {
            (false, false) => CreateRecords,
            (false, true) => RestoreCloudData,
            (true, true) when !localUserInfo.IsEquals(cloudUserInfo) => ShowPopupRestoreOrOverride,
            _ => OverrideCloudData,
        };
        next();
    }

    /// <summary>Whatever the player has achieved as a guest, or what could be read of a damaged profile, is kept.</summary>
    private void CreateRecords()
    {
        PrefDatas.IsSalvaged = false;
        PrefSaver.UserInfo = UserInfo.Default();
        PrefSaver.UserPvpData = UserPvpData.Default();
        PrefSaver.UserProfileData = UserProfileData.Default();
        PrefDatas.SaveUserInfoToCloud();
        PrefDatas.SaveUserPvpDataToCloud();
        PrefDatas.SaveUserProfileDataToCloud();
        LocalProfile.SaveRecords();
        play();
    }

    // A record that the server lacks is skipped, and so are the pairs: then the profile in place is all there is. One
    // that fails to arrive is not, or its stand-in would be uploaded over it; only the identity may fail, since the one
    // already read stands in for it at the end.
    private void RestoreCloudData()
    {
        Logs.Log("[Login] Restore data!");
        PrefDatas.LoadUserInfoFromCloud(LoadPvp, LoadPvp, onMissing: LoadPvp);

        void LoadPvp() =>
            PrefDatas.LoadUserPvpDataFromCloud(LoadProfile, ShowPopupRestoreOrOverride, onMissing: LoadProfile);

        void LoadProfile() =>
            PrefDatas.LoadUserProfileDataFromCloud(LoadData, ShowPopupRestoreOrOverride, onMissing: LoadData);

        void LoadData() => PrefDatas.LoadUserDataFromCloud(Play, ShowPopupRestoreOrOverride, onMissing: Play);

        void Play() => PlayAs(cloudUserInfo);
    }

    private void OverrideCloudData()
    {
        Logs.Log("[Login] Overwrite data!");
        LocalProfile.LoadRecords();
        if (!LocalProfile.LoadUserData())
            ShowPopupRestoreOrOverride();
        else if (localUserInfo.IsNull())
            CreateRecords();
        else
            PlayAs(localUserInfo);
    }

    /// <summary>The profile in place is whole now, or the one that the player chose.</summary>
    private void PlayAs(UserInfo identity)
    {
        PrefDatas.IsSalvaged = false;
        PrefSaver.UserInfo = identity;
        play();
    }

    private void ShowPopupRestoreOrOverride()
    {
        if (LoginHUD.Optional?.Show<AnswerPopup>() is not { } popup)
            return;

        popup
            .SetTitleKey("Generic/title_saves_differ")
            .SetMessageKey("Generic/msg_saves_differ")
            .SetConfirmKey("Generic/btn_restore_cloud")
            .SetCloseKey("Generic/btn_overwrite_cloud")
            .OnConfirm(() => popup.Hide(RestoreCloudData))
            .OnClose(() => popup.Hide(OverrideCloudData));
    }
}
