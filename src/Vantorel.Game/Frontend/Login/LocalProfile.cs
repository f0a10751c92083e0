using Vantorel.Persistence.Records;
using Vantorel.Platform;

namespace Vantorel.Frontend.Login;

/// <summary>The profile's files as the login uses them: a disk that refuses is logged, and never stops the start.</summary>
public static class LocalProfile
{
    /// <summary>
    /// Loads the pairs, and reads the records to see that they are whole: a damaged file anywhere sets the whole
    /// profile aside, so that the player is settled as one without a profile on this computer. False when there is no
    /// file of pairs.
    /// </summary>
    public static bool Open()
    {
        var files = LocalData.Instance;
        var hasPairs = files.ExitsUserData();
        if (hasPairs)
            LoadUserData();
        else if (files.ExitsUserPvpData() || files.ExitsUserProfileData())
            // Records are only ever written beside a file of pairs: these belong to pairs that are lost, not to the
            // new profile that the start is about to make.
            LocalData.ReportDamage(LocalData.UserDataPath, "it is missing, and the records are there");
        Attempt(() => PrefDatas.GetUserInfoFromLocal(null));
        Attempt(() => PrefDatas.GetUserPvpDataFromLocal(null));
        Attempt(() => PrefDatas.GetUserProfileDataFromLocal(null));
        return hasPairs;
    }

    /// <summary>False when the file is missing or cannot be opened.</summary>
    public static bool LoadUserData()
    {
        var loaded = false;
        Attempt(() => PrefDatas.LoadUserDataFromLocal(() => loaded = true));
        return loaded;
    }

    /// <summary>Reads the record without making it the current one.</summary>
    public static UserInfo PeekUserInfo()
    {
        var found = UserInfo.Empty;
        Attempt(() => PrefDatas.GetUserInfoFromLocal(record => found = record));
        return found;
    }

    public static void LoadGuestRecords()
    {
        Attempt(() => PrefDatas.LoadUserInfoFromLocal());
        Attempt(() => PrefDatas.LoadUserPvpDataFromLocal());
    }

    public static void LoadRecords()
    {
        LoadGuestRecords();
        Attempt(() => PrefDatas.LoadUserProfileDataFromLocal());
    }

    public static void SaveRecords()
    {
        Attempt(() => PrefDatas.SaveUserInfoToLocal());
        Attempt(() => PrefDatas.SaveUserPvpDataToLocal());
        Attempt(() => PrefDatas.SaveUserProfileDataToLocal());
    }

    private static void Attempt(Action useFile)
    {
        try
        {
            useFile();
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            Logs.LogError($"[LOCAL_DATA] {failure.Message}");
        }
    }
}
