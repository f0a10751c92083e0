using Vantorel.Protocol;
using Vantorel.Services.Web;

namespace Vantorel.Services.Cloud;

/// <summary>The pictures of players, downloaded once for the run.</summary>
internal sealed class AvatarCache
{
    private const string parthDefaulAvata = "Art/Brand/avatar_female";

    private readonly Dictionary<string, Sprite> byUser = [];
    private Sprite? fallback;

    /// <summary>Delivers the player's picture or the default one, but nothing if the server cannot be asked.</summary>
    public void Load(Action<Sprite>? afterLoad, string userId)
    {
        if (userId.Length > 0 && byUser.TryGetValue(userId, out var known))
            afterLoad?.Invoke(known);
        else
            WebRequest.Send(ApiPaths.GetAvatar, WebForm.Create(APIConfig.uid, userId), Download);

        void Download(string answer)
        {
            if (GameCenter.DataOf(answer).AsText is { Length: > 0 } url)
                WebRequest.Send(url, Keep, () => LoadDefault(afterLoad, userId));
            else
                LoadDefault(afterLoad, userId);
        }

        void Keep(Sprite picture)
        {
            byUser[userId] = picture;
            afterLoad?.Invoke(picture);
        }
    }

    /// <summary>The first player to fall back is asked for again next time; later ones keep the default.</summary>
    public void LoadDefault(Action<Sprite>? afterLoad, string userId)
    {
        if (fallback is null)
            fallback = Assets.Load<Sprite>(parthDefaulAvata);
        else
            byUser[userId] = fallback;
        afterLoad?.Invoke(fallback);
    }
}
