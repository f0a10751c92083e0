using System.Net;
using Vantorel.Platform.Web;
using Vantorel.Protocol;

namespace Vantorel.Platform.Accounts;

/// <summary>
/// The player's account: a random secret in the data folder, from which the game makes a key of its own for each
/// server. Copying that file signs in a second device.
/// </summary>
public static class Account
{
    public const string KeyFile = "account-secret";

    /// <summary>
    /// The one key that games used to send to every server. A profile from then keeps it, and moves each of its
    /// accounts, where one is found, to the key made for that server; it is never used for anything else.
    /// </summary>
    public const string FormerKeyFile = "account-key";

    private const string PicturePath = "Art/Brand/avatar_female";
    private const int NameDigits = 4;

    private static string? secret;
    private static string? formerKey;
    private static bool formerKeyRead;

    static Account() => World.Stopped += () => (secret, formerKey, formerKeyRead, Id) = (null, null, false, "");

    /// <summary>
    /// The key for this run's game server: null until its address is known, or while the disk will neither give nor
    /// keep a secret. Never log it.
    /// </summary>
    public static string? Key =>
        Device.ServerAddress is { IsCompletedSuccessfully: true } server ? KeyFor(server.Result) : null;

    /// <summary>The server has accepted the key during this run.</summary>
    public static bool IsSignedIn => Id.Length > 0;

    /// <summary>Empty until signed in.</summary>
    public static string Id { get; private set; } = "";

    /// <summary>Follows from the id, so every device of the account shows the same one.</summary>
    public static string Name => IsSignedIn ? $"Pilot {Id[..NameDigits].ToUpperInvariant()}" : "";

    public static Sprite? Picture => IsSignedIn ? Assets.Load<Sprite>(PicturePath) : null;

    private static string? Secret => secret ??= ReadOrMakeSecret();

    private static string? FormerKey
    {
        get
        {
            if (!formerKeyRead)
                (formerKey, formerKeyRead) = (ReadFormerKey(), true);
            return formerKey;
        }
    }

    /// <summary>
    /// Makes the key that proves the account to a server, and to no other; null without a secret. Ask for it on the
    /// main thread, which reads the secret; the maker may then be used on any.
    /// </summary>
    public static Func<Uri, string>? KeyMaker =>
        Secret is { } known ? server => AccountKey.For(known, AccountKey.IdentityOf(server)) : null;

    public static string? KeyFor(Uri server) => KeyMaker?.Invoke(server);

    /// <summary>Proves the key to the server, and answers on the main thread in a later frame.</summary>
    /// <param name="isWanted">Asked when the answer is in; one that nobody waits for any more signs nobody in.</param>
    public static void SignIn(Action<bool> answer, Func<bool>? isWanted = null) =>
        MainThread.When(
            SignInAsync(FormerKey),
            request =>
            {
                if (isWanted?.Invoke() != false)
                    answer(Accept(request.Result));
            }
        );

    /// <summary>Signs in and, where the server holds the account of the former key, moves it to this server's key.</summary>
    private static async Task<HttpAnswer> SignInAsync(string? former)
    {
        var form = new FormBody();
        if (former is not null)
            form.AddField("former", AccountKey.UserIdOf(former));
        var reply = await Http.Post(ApiPaths.SignIn, form.ToContent());
        if (former is null || reply.Failed || !LenientJson.Parse(reply.Text)["data"]["moves"].AsBool)
            return reply;

        Log.Info("Moving this profile's account on the server to the key made for it");
        var move = new FormBody();
        move.AddField("key", former);
        var moved = await Http.Post(ApiPaths.MoveAccount, move.ToContent());

        // Only the server's refusal leaves the two accounts apart. A move that did not happen this time fails the
        // sign-in, so that no progress goes to a new, empty account, whose copies would keep the old one from moving.
        return moved.Status == (int)HttpStatusCode.Conflict ? reply : moved;
    }

    private static bool Accept(HttpAnswer reply)
    {
        var id = LenientJson.Parse(reply.Text)["data"]["uid"].AsText;
        var key = Key;
        var accepted =
            !reply.Failed
            && key is not null
            && (id == AccountKey.UserIdOf(key) || (FormerKey is { } former && id == AccountKey.UserIdOf(former)));
        Id = accepted ? id : "";
        if (!accepted)
            Log.Warning($"Could not sign in: {reply.Error ?? "the answer does not name this account"}");
        return accepted;
    }

    private static string? ReadOrMakeSecret()
    {
        var path = Device.PathOf(KeyFile);
        try
        {
            if (File.Exists(path) && File.ReadAllText(path).Trim() is var stored && AccountKey.IsWellFormed(stored))
                return stored;

            // A damaged secret may still be mended by hand, and nothing else opens its accounts.
            SafeFile.KeepAside(path);
            var made = AccountKey.Create();
            SafeFile.Write(path, made, ownerOnly: true);
            return made;
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            Log.Error($"The account's secret is not available: {failure.Message}");
            return null;
        }
    }

    private static string? ReadFormerKey()
    {
        try
        {
            var path = Device.PathOf(FormerKeyFile);
            return File.Exists(path) && File.ReadAllText(path).Trim() is var stored && AccountKey.IsWellFormed(stored)
                ? stored
                : null;
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            Log.Warning($"The former account key is not available: {failure.Message}");
            return null;
        }
    }
}
