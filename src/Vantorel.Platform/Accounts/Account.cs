using Vantorel.Platform.Web;
using Vantorel.Protocol;

namespace Vantorel.Platform.Accounts;

/// <summary>The player's account: a random key in the data folder. Copying that file signs in a second device.</summary>
public static class Account
{
    public const string KeyFile = "account-key";

    private const string PicturePath = "Art/Brand/avatar_female";
    private const int NameDigits = 4;

    private static string? key;

    static Account() => World.Stopped += () => (key, Id) = (null, "");

    /// <summary>Made on first use. Null while the disk will neither give nor keep one. Never log it.</summary>
    public static string? Key => key ??= ReadOrMakeKey();

    /// <summary>The server has accepted the key during this run.</summary>
    public static bool IsSignedIn => Id.Length > 0;

    /// <summary>Empty until signed in.</summary>
    public static string Id { get; private set; } = "";

    /// <summary>Follows from the id, so every device of the account shows the same one.</summary>
    public static string Name => IsSignedIn ? $"Pilot {Id[..NameDigits].ToUpperInvariant()}" : "";

    public static Sprite? Picture => IsSignedIn ? Assets.Load<Sprite>(PicturePath) : null;

    /// <summary>Proves the key to the server, and answers on the main thread in a later frame.</summary>
    /// <param name="isWanted">Asked when the answer is in; one that nobody waits for any more signs nobody in.</param>
    public static void SignIn(Action<bool> answer, Func<bool>? isWanted = null) =>
        MainThread.When(
            Http.Post(ApiPaths.SignIn, new FormBody().ToContent()),
            request =>
            {
                if (isWanted?.Invoke() != false)
                    answer(Accept(request.Result));
            }
        );

    private static bool Accept(HttpAnswer reply)
    {
        var id = LenientJson.Parse(reply.Text)["data"]["uid"].AsText;
        var accepted = !reply.Failed && key is not null && id == AccountKey.UserIdOf(key);
        Id = accepted ? id : "";
        if (!accepted)
            Log.Warning($"Could not sign in: {reply.Error ?? "the answer does not name this account"}");
        return accepted;
    }

    private static string? ReadOrMakeKey()
    {
        var path = Device.PathOf(KeyFile);
        try
        {
            if (File.Exists(path) && File.ReadAllText(path).Trim() is var stored && AccountKey.IsWellFormed(stored))
                return stored;

            // A damaged key may still be mended by hand, and nothing else opens its account.
            SafeFile.KeepAside(path);
            var made = AccountKey.Create();
            SafeFile.Write(path, made, ownerOnly: true);
            return made;
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            Log.Error($"The account key is not available: {failure.Message}");
            return null;
        }
    }
}
