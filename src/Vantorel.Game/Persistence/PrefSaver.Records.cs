/*
 * Reads, changes and stores three records of the profile through static members, unlike the timers
 * and flags of this class, which need its instance. Every change takes the same path: the getter
 * hands out a record, a lambda alters it by reference in Changed, and the property's setter puts
 * the whole record back. Each call starts from the record as it then stands, so successive changes
 * build on one another. PrefDatas also reads UserPvpData here when it sends the leaderboard row.
 */
using Vantorel.Persistence.Records;
using Vantorel.Persistence.Store;
using Vantorel.Pvp;

namespace Vantorel.Persistence;

/// <summary>
/// The player's public records, the profile, the PvP record and the user's info, each read and written back whole.
/// </summary>
public partial class PrefSaver
{
    /// <summary>A copy: assign it back after changing it.</summary>
    public static UserInfo UserInfo
    {
        get => PersitenData.UserInfo;
        set => PersitenData.Datas.SetUserInfo(value);
    }

    /// <summary>A copy: assign it back after changing it.</summary>
    public static UserPvpData UserPvpData
    {
        get => PersitenData.UserPvpData;
        set => PersitenData.Datas.SetUserPvpData(value);
    }

    /// <summary>A copy: assign it back after changing it.</summary>
    public static UserProfileData UserProfileData
    {
        get => PersitenData.UserProfileData;
        set => PersitenData.Datas.SetProfileData(value);
    }

    /// <summary>
    /// The assignment is the step that keeps the change; calling UpdateData on what the getter
    /// returns would alter only the copy.
    /// </summary>
    public static void UpdateUserInfo() => UserInfo = Changed(UserInfo, (ref record) => record.UpdateData());

    public static void UpdateUserProfileData() =>
        UserProfileData = Changed(UserProfileData, (ref record) => record.UpdateData());

    /// <summary>
    /// The match is added to a copy of the profile record, which then replaces the stored one
    /// whole.
    /// </summary>
    public static void AddRecord(PvPMatchInfo matchInfo) =>
        UserProfileData = Changed(UserProfileData, (ref record) => record.AddRecord(matchInfo));

    public static void UpdatePvPData() => ChangePvp((ref record) => record.UpdateData());

    /// <summary>
    /// Each of these setters rewrites the whole PvP record for one value, so a caller with several
    /// values pays for a read and a write per call.
    /// </summary>
    public static void SetRankPoint(int rankPoint) => ChangePvp((ref record) => record.SetRankPoint(rankPoint));

    public static void SetPreviousRankPoint(int rankPoint) =>
        ChangePvp((ref record) => record.SetPreviousRankPoint(rankPoint));

    public static void SetCombatPower(int combatPower) => ChangePvp((ref record) => record.SetCombatPower(combatPower));

    public static void SetFavoriteShip(int favoriteShip) =>
        ChangePvp((ref record) => record.SetFavoriteShip(favoriteShip));

    public static void SetMatchCount(int matchCount) => ChangePvp((ref record) => record.SetMatchCount(matchCount));

    public static void SetMatchWin(int matchWin) => ChangePvp((ref record) => record.SetMatchWin(matchWin));

    public static void SetWinSteak(int winSteak) => ChangePvp((ref record) => record.SetWinSteak(winSteak));

    public static void SetVipPoint(int vipPoint) => ChangePvp((ref record) => record.SetVipPoint(vipPoint));

    public static void SetPvPData(PlayerInformation info) => ChangePvp((ref record) => record.SetPvPData(info));

    /// <summary>
    /// The same name goes into both records so that they agree. Both new records are built before
    /// either is stored.
    /// </summary>
    public static void SetUserName(string name) =>
        (UserPvpData, UserInfo) = (UserPvpData with { n = name }, UserInfo with { n = name });

    /// <summary>
    /// Reads the record afresh on each call. A copy that a caller took earlier and assigns back
    /// afterwards would undo this change.
    /// </summary>
    private static void ChangePvp(Change<UserPvpData> change) => UserPvpData = Changed(UserPvpData, change);

    /// <summary>
    /// The parameter is this method's own variable: the lambda changes it in place, and the caller
    /// must assign the returned record for the change to last.
    /// </summary>
    private static T Changed<T>(T record, Change<T> change)
    {
        change(ref record);
        return record;
    }

    /// <summary>
    /// Declared because Action&lt;T&gt; takes its argument by value, and a change made to a value
    /// type there would be lost on return.
    /// </summary>
    private delegate void Change<T>(ref T record);
}
