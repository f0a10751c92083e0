using Vantorel.Platform;
using Vantorel.Protocol;
using Vantorel.Services.Cloud;
using Vantorel.Services.Messaging;
using Vantorel.Services.Web;

namespace Vantorel.Pvp;

/// <summary>
/// Offers the player to the server's pairing for one bet, and learns the partner that the server chose, by asking or
/// by a push message. Dispose of it when matching stops: until then it listens to every push message.
/// </summary>
public sealed class PvPMatchingService : IDisposable
{
    public const string UserIDField = "uid";
    public const string StatusFiled = "status";
    public const string CPField = "cp";
    public const string RankField = "rank";
    public const string RoomField = "bet";
    public const string DeviceField = "device";

    private WebForm webform = WebForm.Create();
    private bool disposed;

    private PvPMatchingService()
    {
        CloudMessaging.Instance.OnMessageReceived += OnCloudMessageReceived;
        Logs.Log("[PvPMatchingService] Register OnCloudMessageReceived callback ");
    }

    public enum MatchStatus
    {
        None,
        Available,
        UnAvailable,
    }

    /// <summary>The partner's account; empty while the server has named none.</summary>
    public string OpponentID { get; private set; } = "";

    public bool FoundOne => OpponentID.Length > 0;

    public static PvPMatchingService Start(PlayerInformation info, string roomField)
    {
        var service = new PvPMatchingService();
        service.RegisterService(info, roomField);
        return service;
    }

    public void RegisterService(PlayerInformation info, string roomField)
    {
        var rank = GameResource.SeasonData.GetRankByScore(info.rp).level;
        webform = WebForm
            .Create(UserIDField, GameCenter.Instance.GetUserId())
            .Set(CPField, info.cp)
            .Set(RankField, rank)
            .Set(StatusFiled, (int)MatchStatus.Available)
            .Set(RoomField, roomField)
            .Set(DeviceField, Device.Id);
        WebRequest.Send(ApiPaths.PlayerRequest, webform);
    }

    public void UnRegisterService()
    {
        webform.Set(StatusFiled, (int)MatchStatus.UnAvailable);
        WebRequest.Send(ApiPaths.PlayerRequest, webform);
    }

    public void Stop() => UnRegisterService();

    /// <summary>Forgets the partner and offers the player again, with the values of the first offer.</summary>
    public void Clear()
    {
        OpponentID = "";
        webform.Set(StatusFiled, (int)MatchStatus.Available);
        WebRequest.Send(ApiPaths.PlayerRequest, webform);
    }

    public void FetchMatchingInfo()
    {
        if (FoundOne)
            return;

        WebRequest.Send(
            ApiPaths.PlayerFinder,
            WebForm.Create(UserIDField, GameCenter.Instance.GetUserId()),
            answer =>
            {
                if (disposed || FoundOne || GameCenter.DataOf(answer).AsText is not { Length: > 0 } id)
                    return;

                OpponentID = id;
                Logs.Log("[PvPMatching] Fetch API success found: uid=" + id);
            }
        );
    }

    public void Dispose()
    {
        if (disposed)
            return;

        disposed = true;
        CloudMessaging.Instance.OnMessageReceived -= OnCloudMessageReceived;
        Logs.Log("[PvPMatchingService] UnRegister OnCloudMessageReceived callback ");
    }

    // Push messages may come on another thread; the partner's id is taken on the main one.
    private void OnCloudMessageReceived(Dictionary<string, string> message)
    {
        if (message.GetValueOrDefault(UserIDField) is { } id)
            MainThread.Post(() => TakePushed(id));
    }

    private void TakePushed(string id)
    {
        if (disposed || FoundOne)
            return;

        OpponentID = id;
        Logs.Log("[PvPMatching] API Found: uid=" + id);
        WebRequest.Send(ApiPaths.PlayerPing, WebForm.Create(UserIDField, GameCenter.Instance.GetUserId()));
    }
}
