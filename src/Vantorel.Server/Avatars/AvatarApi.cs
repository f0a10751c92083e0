/*
 * Takes a player's picture in, tells callers where one can be fetched, and serves it. An upload is
 * stored under the caller's own id, and only once Png.IsSound accepts it. Locate swaps an id that
 * neither the roster nor the store knows for one shared name, so unknown ids get the same address.
 * Download tries the roster, then the store, then the default portrait.
 */
using Vantorel.Protocol;
using Vantorel.Server.Http;
using Vantorel.Server.Rivals;

namespace Vantorel.Server.Avatars;

/// <summary>Uploads and downloads of players' pictures. Every id has one, since games wait for ever on an error.</summary>
internal sealed class AvatarApi(AvatarStore avatars, RivalRoster rivals)
{
    private const int MaxBytes = 128 * 1024;
    private const int MaxSide = 256;
    private const string DownloadPath = "/api/game/avatar";
    private const string Nobody = "default";

    /// <summary>
    /// Painted when a download first finds no other picture, then kept, because painting computes
    /// every pixel anew.
    /// </summary>
    private readonly Lazy<byte[]> defaultPicture = new(() => PilotPortrait.Anonymous.ToPng());

    public void Map(ApiMap api)
    {
        api.Post(ApiPaths.UploadAvatar, UploadAsync);
        api.Post(ApiPaths.GetAvatar, Locate);
        api.Get(DownloadPath + "/{uid}", Download);
    }

    private async Task<Answer> UploadAsync(Call call)
    {
        var uid = call.OwnId();
        var png = call.Form.File("avatar", MaxBytes);
        if (!Png.IsSound(png, MaxSide))
            throw Refusal.Malformed($"An avatar is a PNG of at most {MaxSide} by {MaxSide} pixels.");

        await avatars.SaveAsync(uid, call.Origin, png);
        return Answer.Done;
    }

    private Answer Locate(Call call)
    {
        var uid = call.Form.TextOrEmpty("uid");
        var known = rivals.Find(uid) is not null || avatars.Find(uid) is not null;
        return Answer.Data(call.UrlOf($"{DownloadPath}/{(known ? uid : Nobody)}"));
    }

    private Answer Download(Call call)
    {
        var uid = call.Route("uid");
        return new Answer(rivals.Find(uid)?.Avatar ?? avatars.Find(uid) ?? defaultPicture.Value, "image/png");
    }
}
