using System.Globalization;
using Vantorel.Persistence.Records;
using Vantorel.Platform;
using Vantorel.Platform.Accounts;
using Vantorel.Protocol;
using Vantorel.Services.Web;

namespace Vantorel.Services.Cloud;

/// <summary>Who the player is, and every call to the game server that is about them.</summary>
public sealed class GameCenter : SingletonFreeAlive<GameCenter>
{
    /// <summary>The id of a platform's default user, who is not a player.</summary>
    internal const string DefaultUserId = "1000";

    private const float SignInSeconds = 15;
    private const int AvatarSide = 128;

    // Server times count from here on the device's own clock. They are only ever compared and subtracted.
    private static readonly DateTime startTime = new(1970, 1, 1, 7, 0, 0, DateTimeKind.Local);

    private readonly AvatarCache avatars = new();
    private Routine? waitForTimeout;

    /// <summary>The server's present, and the end of the running season.</summary>
    public readonly record struct EventTime(DateTime Now, DateTime End);

    /// <summary>The device that holds the account, and when it was last heard from.</summary>
    public readonly record struct OnlineStatus(string Device, string Name, DateTime Time);

    /// <summary>Runs exactly one of the callbacks, unless a newer sign-in replaces this one first.</summary>
    public void Login(Action? successAction, Action? failAction)
    {
        waitForTimeout?.Stop();
        var timeout = waitForTimeout = StartRoutine(IEWaitTimeout(failAction));
        Account.SignIn(success => OnSignInAnswered(success, successAction, failAction), () => timeout.IsRunning);
    }

    public void Logout() => Log.Error("GooglePlayService no longer support SignOut");

    public void StopWaitTimeout()
    {
        Logs.Log("Try Login... Stop Waiting!");
        waitForTimeout?.Stop();
    }

    public bool IsAuthencated() => Account.IsSignedIn && Account.Id != DefaultUserId;

    /// <summary>Empty for a guest.</summary>
    public string GetUserId() => Account.Id;

    /// <inheritdoc cref="GetUserId"/>
    public string GetUserName() => Account.Name;

    /// <summary>Accounts have no address.</summary>
    public string GetUserEmail() => "";

    public Sprite? GetUserImage() => Account.Picture;

    /// <inheritdoc cref="SaveData(string, byte[], string)"/>
    public void SaveData(byte[]? file, string fileNode) => SaveData(GetUserId(), file, fileNode);

    /// <summary>A failure shows only in the log.</summary>
    public void SaveData(string id, byte[]? file, string fileNode) =>
        WebRequest.Send(
            ApiPaths.SaveData,
            WForm.Create(APIConfig.uid, id).Set(APIConfig.node, fileNode).Set(APIConfig.data, file, fileNode)
        );

    /// <inheritdoc cref="LoadData(string, Action{byte[]}, Action, string, Action)"/>
    public void LoadData(Action<byte[]>? onSucces, Action? onFailed, string fileNode, Action? onMissing = null) =>
        LoadData(GetUserId(), onSucces, onFailed, fileNode, onMissing);

    /// <summary>Downloads a cloud copy and runs one of the callbacks.</summary>
    /// <param name="onMissing">
    /// Runs in place of <paramref name="onFailed"/> when the server says that it has no such copy. Only then is it safe
    /// to upload a new one: after a failure there may be progress that the upload would replace.
    /// </param>
    public void LoadData(
        string id,
        Action<byte[]>? onSucces,
        Action? onFailed,
        string fileNode,
        Action? onMissing = null
    )
    {
        var form = WebForm.Create(APIConfig.uid, id).Set(APIConfig.node, fileNode);
        WebRequest.Send(ApiPaths.RequestUrl, form, Download, onFailed);

        void Download(string answer)
        {
            var data = DataOf(answer);
            if (data["url"].AsText is { Length: > 0 } url)
                WebRequest.Get(url, onSucces, onFailed);
            else
                Callback.Call(data.IsObject ? onMissing ?? onFailed : onFailed);
        }
    }

    /// <inheritdoc cref="AvatarCache.Load"/>
    public void LoadUserAvatar(Action<Sprite>? afterLoad, string? userId) => avatars.Load(afterLoad, userId ?? "");

    public void InvokeDefaultAvatar(Action<Sprite>? afterLoad, string? userId) =>
        avatars.LoadDefault(afterLoad, userId ?? "");

    /// <summary>A missing picture gives a blank one.</summary>
    public Sprite ConvertTextureToSprite(Sprite? texture) => texture ?? Assets.Load<Sprite>("Art/Brand/BlankAvatar");

    /// <summary>Sends the player's picture, for others to see.</summary>
    public void UploadTexture()
    {
        if (GetUserImage() is not { } picture)
        {
            Logs.Log("[GameCenter] Upload Avatar failed: GG user image = null.");
            return;
        }

        var form = WForm.Create(APIConfig.uid, GetUserId()).Set("avatar", picture, "", AvatarSide, AvatarSide);
        WebRequest.Send(ApiPaths.UploadAvatar, form);
    }

    /// <summary>The players whose rank points lie within the bounds. A failed request never calls back.</summary>
    public void LoadDataLocalRankRange(Action<string>? whenFinish, int min, int max) =>
        WebRequest.Send(ApiPaths.BoardByPoints, Range(min, max), whenFinish);

    /// <summary>The players whose combat power lies within the bounds. A failed request never calls back.</summary>
    public void LoadDataLocalCombatPower(Action<string>? whenFinish, int min, int max) =>
        WebRequest.Send(ApiPaths.BoardByPower, Range(min, max), whenFinish);

    /// <summary>The places of these players. A failed request never calls back.</summary>
    public void LoadRankByUids(Action<string>? whenFinish, IEnumerable<string> uids) =>
        WebRequest.Send(ApiPaths.BoardRanks, WebForm.Create("uids", string.Join(',', uids)), whenFinish);

    public void SaveLeaderboardData(UserPvpData p)
    {
        if (string.IsNullOrEmpty(p.n))
            Logs.Log("[Leaderboard] Ignore data with EMTPY NAME: " + p);
        else
            WebRequest.Send(ApiPaths.BoardSave, UserPvpData.ToLeaderboardData(p, GetUserEmail()));
    }

    public void GetSeverEventTime(Action<EventTime>? onSuccessed, Action? onFailed)
    {
        WebRequest.Send(ApiPaths.EventTime, Read, onFailed);

        void Read(string answer)
        {
            var data = DataOf(answer);
            if (TimeOf(data["now"]) is { } now && TimeOf(data["end"]) is { } end)
                onSuccessed?.Invoke(new(now, end));
            else
                onFailed?.Invoke();
        }
    }

    /// <summary>Claims the account for this device if it is free, and answers which device holds it.</summary>
    public void GetOnlineStatus(Action<OnlineStatus>? onSuccessed, Action? onFailed)
    {
        var form = WebForm.Create(APIConfig.uid, GetUserId()).Set("device", Device.Id);
        WebRequest.Send(ApiPaths.PlayerCheck, form, Read, onFailed);

        void Read(string answer)
        {
            var data = DataOf(answer);
            if (TimeOf(data["online"]) is { } time)
                onSuccessed?.Invoke(new(data["device"].AsText, data["device_name"].AsText, time));
            else
                onFailed?.Invoke();
        }
    }

    internal static LenientJson DataOf(string answer) => LenientJson.Parse(answer)[APIConfig.data];

    private static WebForm Range(int min, int max) => WebForm.Create().Set("min", min).Set("max", max);

    /// <summary>Null for anything but whole seconds that land on the calendar.</summary>
    private static DateTime? TimeOf(LenientJson value) =>
        long.TryParse(value.AsText, CultureInfo.InvariantCulture, out var seconds)
        && seconds > (DateTime.MinValue - startTime).TotalSeconds
        && seconds < (DateTime.MaxValue - startTime).TotalSeconds - 1
            ? startTime.AddSeconds(seconds)
            : null;

    private static IEnumerable<Wait> IEWaitTimeout(Action? failAction)
    {
        Logs.Log("Try to Login... Waiting!");
        yield return Wait.Seconds(SignInSeconds);
        Logs.Log("Try Login Failed: Timeout!");
        failAction?.Invoke();
    }

    private void OnSignInAnswered(bool success, Action? successAction, Action? failAction)
    {
        StopWaitTimeout();
        Logs.Log(success ? $"Sign in succesfully. ID: {GetUserId()} - UName: {GetUserName()} " : "Sign in fail");
        Callback.Call(success ? successAction : failAction);
    }
}
