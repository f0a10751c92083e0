/*
 * Moves three records between memory, their local files and the cloud. One private generic class,
 * PublicRecord, holds the shared steps, and the static methods are thin entries to its three
 * instances. Saving turns the current record into text for the file or bytes for the cloud; the
 * Get methods hand a parsed record to the caller, while Load and Restore put it into the profile.
 * Local reads pass through ReadRecord, which tests the text before anything uses it. SaveRecords
 * refreshes the three records before it writes them.
 */
using System.Text.Json;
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
    /// <summary>
    /// The path is a function because it is built from the device's folder and id on each call, and
    /// the current record is one so that a replaced record is picked up. The node is taken once,
    /// when the static fields are set up.
    /// </summary>
    private static readonly PublicRecord<UserInfo> Info = new(
        () => LocalData.UserInfoPath,
        APIConfig.UserInfo,
        () => PersitenData.UserInfo,
        UserInfo.FromStringData,
        UserInfo.FromByteData,
        record => Profile.SetUserInfo(record)
    );

    private static readonly PublicRecord<UserPvpData> Pvp = new(
        () => LocalData.UserPvpDataPath,
        APIConfig.PVPData,
        () => PersitenData.UserPvpData,
        UserPvpData.FromStringData,
        UserPvpData.FromByteData,
        record => Profile.SetUserPvpData(record)
    );

    /// <summary>
    /// Named apart from Profile, into which the read record is put.
    /// </summary>
    private static readonly PublicRecord<UserProfileData> ProfileRecord = new(
        () => LocalData.UserProfileData,
        APIConfig.UserProfile,
        () => PersitenData.UserProfileData,
        UserProfileData.FromStringData,
        UserProfileData.FromByteData,
        record => Profile.SetProfileData(record)
    );

    public static string GetUserInfoAsString() => Info.AsString();

    public static byte[] GetUserInfoAsBytes() => Info.AsBytes();

    /// <summary>
    /// Takes the text as it comes: the check for damage and the skipping of an empty text belong to
    /// LoadUserInfoFromLocal, not to this.
    /// </summary>
    public static void RestoreUserInfo(string? text) => Info.Restore(text);

    public static void RestoreUserInfo(byte[]? bytes) => Info.Restore(bytes);

    /// <summary>
    /// Writes the record as it stands in PersitenData. It does not refresh it first, as SaveRecords
    /// does. A failed write calls onFailed and then throws.
    /// </summary>
    public static void SaveUserInfoToLocal(Action? onSucces = null, Action? onFailed = null) =>
        Info.SaveToLocal(onSucces, onFailed);

    public static void SaveUserInfoToCloud() => Info.SaveToCloud();

    /// <summary>
    /// Leaves the profile alone. A damaged file ends in onSucces with the record read from an empty
    /// text, not in onFailed.
    /// </summary>
    public static void GetUserInfoFromLocal(Action<UserInfo>? onSucces, Action? onFailed = null) =>
        Info.GetFromLocal(onSucces, onFailed);

    public static void GetUserInfoFromCloud(
        Action<UserInfo>? onSucces,
        Action? onFailed = null,
        Action? onMissing = null
    ) => Info.GetFromCloud(onSucces, onFailed, onMissing);

    /// <summary>
    /// Also calls onSucces when the file was damaged and nothing was restored, so success means the
    /// step is over, not that a record was found.
    /// </summary>
    public static void LoadUserInfoFromLocal(Action? onSucces = null, Action? onFailed = null) =>
        Info.LoadFromLocal(onSucces, onFailed);

    /// <summary>
    /// The record is in the profile by the time onSucces runs.
    /// </summary>
    public static void LoadUserInfoFromCloud(
        Action? onSucces = null,
        Action? onFailed = null,
        Action? onMissing = null
    ) => Info.LoadFromCloud(onSucces, onFailed, onMissing);

    public static string GetUserPvpDataAsString() => Pvp.AsString();

    public static byte[] GetUserPvpDataAsBytes() => Pvp.AsBytes();

    public static void RestoreUserPvpData(string? text) => Pvp.Restore(text);

    public static void RestoreUserPvpData(byte[]? bytes) => Pvp.Restore(bytes);

    public static void SaveUserPvpDataToLocal(Action? onSucces = null, Action? onFailed = null) =>
        Pvp.SaveToLocal(onSucces, onFailed);

    public static void SaveUserPvpDataToCloud() => Pvp.SaveToCloud();

    /// <summary>
    /// For looking at the saved PvP record without replacing the one in play;
    /// LoadUserPvpDataFromLocal replaces it.
    /// </summary>
    public static void GetUserPvpDataFromLocal(Action<UserPvpData>? onSucces, Action? onFailed = null) =>
        Pvp.GetFromLocal(onSucces, onFailed);

    public static void GetUserPvpDataFromCloud(
        Action<UserPvpData>? onSucces,
        Action? onFailed = null,
        Action? onMissing = null
    ) => Pvp.GetFromCloud(onSucces, onFailed, onMissing);

    public static void LoadUserPvpDataFromLocal(Action? onSucces = null, Action? onFailed = null) =>
        Pvp.LoadFromLocal(onSucces, onFailed);

    public static void LoadUserPvpDataFromCloud(
        Action? onSucces = null,
        Action? onFailed = null,
        Action? onMissing = null
    ) => Pvp.LoadFromCloud(onSucces, onFailed, onMissing);

    public static string GetUserProfileDataAsString() => ProfileRecord.AsString();

    public static byte[] GetUserProfileDataAsBytes() => ProfileRecord.AsBytes();

    public static void RestoreUserProfileData(string? text) => ProfileRecord.Restore(text);

    public static void RestoreUserProfileData(byte[]? bytes) => ProfileRecord.Restore(bytes);

    /// <summary>
    /// Like the other two local saves, it needs PrefSaver to have brought the record up to date
    /// beforehand.
    /// </summary>
    public static void SaveUserProfileDataToLocal(Action? onSucces = null, Action? onFailed = null) =>
        ProfileRecord.SaveToLocal(onSucces, onFailed);

    public static void SaveUserProfileDataToCloud() => ProfileRecord.SaveToCloud();

    public static void GetUserProfileDataFromLocal(Action<UserProfileData>? onSucces, Action? onFailed = null) =>
        ProfileRecord.GetFromLocal(onSucces, onFailed);

    public static void GetUserProfileDataFromCloud(
        Action<UserProfileData>? onSucces,
        Action? onFailed = null,
        Action? onMissing = null
    ) => ProfileRecord.GetFromCloud(onSucces, onFailed, onMissing);

    public static void LoadUserProfileDataFromLocal(Action? onSucces = null, Action? onFailed = null) =>
        ProfileRecord.LoadFromLocal(onSucces, onFailed);

    public static void LoadUserProfileDataFromCloud(
        Action? onSucces = null,
        Action? onFailed = null,
        Action? onMissing = null
    ) => ProfileRecord.LoadFromCloud(onSucces, onFailed, onMissing);

    /// <summary>
    /// LocalData.WriteFile throws on after a failure, so the first file that cannot be written ends
    /// this method: later files and the upload are not reached.
    /// </summary>
    private static void SaveRecords(bool onlyLocal)
    {
        // The records are copies for saving, so they are brought up to date before any of them is
        // written.
        PrefSaver.UpdateUserInfo();
        PrefSaver.UpdatePvPData();
        PrefSaver.UpdateUserProfileData();
        SaveUserInfoToLocal();
        SaveUserPvpDataToLocal();
        SaveUserProfileDataToLocal();
        if (!onlyLocal)
            SaveToCloud();
    }

    /// <summary>
    /// A damaged record file reads as an empty one, and so does one that holds a value that cannot be read. The game
    /// never writes an empty file.
    /// </summary>
    private static void ReadRecord(
        string path,
        Func<string?, INullable> read,
        Action<string> onSucces,
        Action? onFailed
    ) =>
        LocalData.ReadFile(
            path,
            text =>
            {
                // Two tests: the lenient parser must find an object, then the record's own reader
                // must accept it. An empty text gives "it is empty", a JSON array "it holds no
                // record", and an object with a value of the wrong kind gives the reader's
                // message.
                var problem = !LenientJson.Parse(text).IsObject
                    ? text.Length == 0
                        ? "it is empty"
                        : "it holds no record"
                    : Unreadable(text, read);
                // Reporting also sets the four profile files aside, unless an earlier report has
                // done so.
                if (problem is not null)
                    LocalData.ReportDamage(path, problem);
                // Runs inside ReadFile's try, so an exception from onSucces calls onFailed as well
                // and then goes on to the caller.
                onSucces(problem is null ? text : "");
            },
            onFailed
        );

    private static string? Unreadable(string text, Func<string?, INullable> read)
    {
        // A trial read whose result is dropped; the text is parsed again when it is used. A
        // JsonException counts as damage, while any other exception passes through to ReadFile.
        try
        {
            read(text);
            return null;
        }
        catch (JsonException damage)
        {
            return damage.Message;
        }
    }

    private static void Apply(bool hasData, Action restore, Action? onSucces)
    {
        // Without data the restore is skipped, so that the profile's record is not replaced by an
        // empty one, but onSucces still runs and a chain of loads goes on.
        if (hasData)
            restore();
        onSucces?.Invoke();
    }

    /// <summary>
    /// Joined delegates run in order, so onSucces finds the record already restored, and is not
    /// reached if restoring throws.
    /// </summary>
    private static Action<byte[]> Then(Action<byte[]> restore, Action? onSucces) => restore + (_ => onSucces?.Invoke());

    /// <summary>
    /// One public record: where its file is, its node in the cloud, how it reads from its two forms, and where it goes
    /// in the profile once read. Text is its form in the file, bytes its form in the cloud.
    /// </summary>
    private sealed class PublicRecord<T>(
        Func<string> path,
        string node,
        Func<T> current,
        Func<string?, T> fromText,
        Func<byte[]?, T> fromBytes,
        Action<T> keep
    )
        where T : INullable
    {
        public string AsString() => current().ToStringData();

        public byte[] AsBytes() => current().ToByteData();

        public void Restore(string? text) => keep(fromText(text));

        public void Restore(byte[]? bytes) => keep(fromBytes(bytes));

        public void SaveToLocal(Action? onSucces, Action? onFailed) =>
            Files.WriteFile(path(), AsString(), onSucces, onFailed);

        public void SaveToCloud() => Upload(AsBytes(), node);

        /// <summary>
        /// With no onSucces the text is still tested and damage reported, but the final parse is
        /// skipped.
        /// </summary>
        public void GetFromLocal(Action<T>? onSucces, Action? onFailed) =>
            ReadRecord(path(), Read, text => onSucces?.Invoke(fromText(text)), onFailed);

        public void GetFromCloud(Action<T>? onSucces, Action? onFailed, Action? onMissing) =>
            Download(node, bytes => onSucces?.Invoke(fromBytes(bytes)), onFailed, onMissing);

        /// <summary>An empty file leaves the profile's record as it is.</summary>
        public void LoadFromLocal(Action? onSucces, Action? onFailed) =>
            ReadRecord(path(), Read, text => Apply(text.Length > 0, () => Restore(text), onSucces), onFailed);

        /// <summary>
        /// Gives the reader the type ReadRecord asks for. A Func of T does not convert to one of
        /// INullable by itself, as T might be a value type.
        /// </summary>
        private INullable Read(string? text) => fromText(text);

        /// <summary>
        /// Has no check for empty bytes, unlike LoadFromLocal: what Download delivers goes straight
        /// to Restore.
        /// </summary>
        public void LoadFromCloud(Action? onSucces, Action? onFailed, Action? onMissing) =>
            Download(node, Then(Restore, onSucces), onFailed, onMissing);
    }
}
