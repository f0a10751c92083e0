/*
 * Takes uploads of profile records and hands them back in two steps: a lookup answers with a URL,
 * and that URL serves the bytes. Both steps apply the same access check, then ask the rival roster
 * before the store, so a rival's record is written on request rather than read from a save.
 */
using System.Text.Json.Nodes;
using Vantorel.Protocol;
using Vantorel.Server.Http;
using Vantorel.Server.Rivals;

namespace Vantorel.Server.Saves;

/// <summary>Uploads and downloads of the cloud copies.</summary>
internal sealed class SaveApi(SaveStore saves, RivalRoster rivals, TimeProvider clock)
{
    private const int MaxNodeBytes = 512 * 1024;
    private const string DownloadPath = "/api/game/data";

    public void Map(ApiMap api)
    {
        api.Post(ApiPaths.SaveData, SaveAsync);
        api.Post(ApiPaths.RequestUrl, Locate);
        api.Get(DownloadPath + "/{uid}/{node}", Download);
    }

    private async Task<Answer> SaveAsync(Call call)
    {
        var (uid, node, bytes) = (call.OwnId(), Known(call.Form.Text("node")), call.Form.File("data", MaxNodeBytes));
        // Must come before the save: a malformed public record throws here and stores nothing,
        // while private nodes pass unchecked.
        PublicRecords.Check(node, bytes);
        await saves.SaveAsync(uid, call.Origin, node, bytes);
        return Answer.Done;
    }

    private Answer Locate(Call call)
    {
        var (uid, node) = Readable(call, call.Form.Text("uid"), call.Form.Text("node"));
        // A rival counts as having any known node; otherwise an empty url says that nothing is
        // stored.
        var exists = rivals.Find(uid) is not null || saves.Has(uid, node);
        return Answer.Data(new JsonObject { ["url"] = exists ? call.UrlOf($"{DownloadPath}/{uid}/{node}") : "" });
    }

    private Answer Download(Call call)
    {
        var (uid, node) = Readable(call, call.Route("uid"), call.Route("node"));
        var bytes = rivals.Find(uid) is { } rival
            ? RivalRecords.Write(rival, node, rivals, clock.GetUtcNow())
            : saves.Find(uid, node);
        return new Answer(bytes ?? throw Refusal.NotFound(), "application/octet-stream");
    }

    private static string Known(string node) =>
        Nodes.Exists(node) ? node : throw Refusal.Malformed("There is no such node.");

    /// <summary>
    /// The name is checked first, so an unknown node is malformed even for its owner. Another
    /// player's PVPData passes; their UserData is refused.
    /// </summary>
    private static (string Uid, string Node) Readable(Call call, string uid, string node) =>
        Nodes.IsPublic(Known(node)) || uid == call.Caller ? (uid, node) : throw Refusal.NotYours();
}
