namespace Vantorel.Protocol;

/// <summary>The game server's paths below its base address. All are form POSTs unless they say otherwise.</summary>
public static class ApiPaths
{
    /// <summary>
    /// Proves the key. Answers <c>{"data":{"uid":"…","moves":false}}</c>; "moves" tells whether the account named by
    /// the field "former" may be moved to this key.
    /// </summary>
    public const string SignIn = "/api/sign-in";

    /// <summary>Moves the account of the former key in the field "key" to the key that signs the request.</summary>
    public const string MoveAccount = "/api/account/move";

    /// <summary>Needs no key; GET or POST. Answers a flat JSON object of texts.</summary>
    public const string RemoteConfig = "/api/remote-config";

    public const string UserDebug = "/api/user-debug";
    public const string UserRegister = "/api/user-register";
    public const string EventState = "/api/event-state";
    public const string EventTime = "/api/game/event-time";

    public const string SaveData = "/api/game/save-data";
    public const string RequestUrl = "/api/game/request-url";
    public const string UploadAvatar = "/api/game/upload-avatar";
    public const string GetAvatar = "/api/game/get-avatar";

    public const string BoardSave = "/api/leader-board/save-data";
    public const string BoardByPoints = "/api/leader-board/point";
    public const string BoardByPower = "/api/leader-board/power";
    public const string BoardRanks = "/api/leader-board/rank";

    public const string PlayerCheck = "/api/player/check";
    public const string PlayerRequest = "/api/player/request";
    public const string PlayerFinder = "/api/player/finder";
    public const string PlayerPing = "/api/player/ping";

    /// <summary>The SignalR hub that delivers push messages.</summary>
    public const string PushHub = "/hubs/push";

    /// <summary>The SignalR hub of the room service.</summary>
    public const string RoomHub = "/hubs/rooms";
}
