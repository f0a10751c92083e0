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

    /// <summary>A second copy of the secret, so that one damaged file does not lose the account.</summary>
    public const string KeyCopyFile = "account-secret.copy";

    /// <summary>A key is 64 hex digits and a line end: a file far larger is damaged, and is not read.</summary>
    private const long LargestKeyFile = 1024;

    // The built-in server may still be starting.
    private static readonly TimeSpan AddressPatience = TimeSpan.FromSeconds(20);

    private const string PicturePath = "Art/Brand/avatar_female";
    private const int NameDigits = 4;

    private static string? secret;
    private static string? formerKey;
    private static bool formerKeyRead;

    /// <summary>The secret is damaged beyond mending: the rest of the run is offline, and says so once.</summary>
    private static bool secretLost;

    /// <summary>The secret was made in this run: the profile begins its own keys now.</summary>
    private static bool secretMade;

    static Account() =>
        World.Stopped += () =>
            (secret, formerKey, formerKeyRead, secretLost, secretMade, Id) = (null, null, false, false, false, "");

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

    private static string? Secret => secretLost ? null : secret ??= ReadOrMakeSecret();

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
            Device.ServerAddress.WaitAsync(AddressPatience),
            address =>
            {
                // The former key is weighed here, on the main thread, where its files are read.
                var server = address.IsCompletedSuccessfully ? AccountKey.IdentityOf(address.Result) : null;
                // The secret first: whether it is new decides whether the list of servers may be begun.
                var own = Key is { } key ? AccountKey.UserIdOf(key) : "";
                var servers =
                    FormerKey is not null && server is not null ? FormerKeyServers.OpenFor(server, secretMade) : null;
                var former = servers?.MayShow(server!) == true ? FormerKey : null;
                var movedBefore = former is not null && servers!.HasMoved(server!);
                MainThread.When(
                    SignInAsync(former, movedBefore, own),
                    request =>
                    {
                        if (request.Result.Moved)
                            servers!.MarkMoved(server!);
                        if (isWanted?.Invoke() != false)
                            answer(Accept(request.Result.Reply));
                    }
                );
            }
        );

    /// <summary>
    /// Signs in and, where the server holds the account of the former key, moves it to this server's key. The former
    /// key is given only for a server that has been shown it before.
    /// </summary>
    /// <param name="movedBefore">The account has moved on this server: the server is not asked again, unless it has lost the move.</param>
    /// <param name="ownId">The id of the account that this server's key opens on its own.</param>
    private static async Task<(HttpAnswer Reply, bool Moved)> SignInAsync(
        string? former,
        bool movedBefore,
        string ownId
    )
    {
        var form = new FormBody();
        if (former is not null && !movedBefore)
            form.AddField("former", AccountKey.UserIdOf(former));
        var reply = await Http.Post(ApiPaths.SignIn, form.ToContent());
        if (former is null || reply.Failed)
            return (reply, false);

        var data = LenientJson.Parse(reply.Text)["data"];
        var uid = data["uid"].AsText;
        if (uid == AccountKey.UserIdOf(former))
            return (reply, true);

        // A server whose database was rebuilt after damage has forgotten the move, and opens a new, empty account for
        // this key: the move is made again, before anything is stored there, so that the account keeps its id.
        var lost = movedBefore && uid.Length > 0 && uid == ownId;
        if (!lost && !data["moves"].AsBool)
            return (reply, false);

        Log.Info("Moving this profile's account on the server to the key made for it");
        var move = new FormBody();
        move.AddField("key", former);
        var moved = await Http.Post(ApiPaths.MoveAccount, move.ToContent());

        // Only the server's refusal leaves the two accounts apart. A move that did not happen this time fails the
        // sign-in, so that no progress goes to a new, empty account, whose copies would keep the old one from moving.
        return moved.Status == (int)HttpStatusCode.Conflict ? (reply, false) : (moved, !moved.Failed);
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

    /// <summary>
    /// The secret is the account: a damaged file is mended from its copy, and a new secret is made only where there has
    /// never been one. Without a whole one the start plays offline, and leaves the damaged files for mending by hand.
    /// </summary>
    private static string? ReadOrMakeSecret()
    {
        var (path, copy) = (Device.PathOf(KeyFile), Device.PathOf(KeyCopyFile));
        try
        {
            var stored = ReadKeyFile(path, "The account's secret");
            var spare = ReadKeyFile(copy, "The copy of the account's secret");
            if ((stored ?? spare) is { } known)
            {
                if (stored is null)
                    Log.Warning($"The account's secret is taken again from {copy}");
                if (stored != known)
                    Mend(path, known);
                if (spare != known)
                    Mend(copy, known);
                return known;
            }

            if (Directory.EnumerateFiles(Device.DataFolder, KeyFile + "*.damaged-*").Any())
            {
                Log.Error(
                    $"The account's secret is damaged and has no whole copy, so the game plays offline: mend a file "
                        + $"{KeyFile}*.damaged-N in {Device.DataFolder} and name it {KeyFile}, or remove them all to "
                        + "begin a new account"
                );
                secretLost = true;
                return null;
            }

            var made = AccountKey.Create();
            SafeFile.Write(path, made, ownerOnly: true);
            SafeFile.Write(copy, made, ownerOnly: true);
            secretMade = true;
            return made;
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            Log.Error($"The account's secret is not available: {failure.Message}");
            return null;
        }
    }

    /// <summary>A disk that will not take the mended file leaves the secret that was read as good as it was.</summary>
    private static void Mend(string path, string secret)
    {
        try
        {
            SafeFile.Write(path, secret, ownerOnly: true);
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            Log.Warning($"{path} could not be written: {failure.Message}");
        }
    }

    /// <summary>Damage to the former key is logged, and the file set aside; the account it opened can no longer move.</summary>
    private static string? ReadFormerKey()
    {
        try
        {
            return ReadKeyFile(Device.PathOf(FormerKeyFile), "The former account key");
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            Log.Warning($"The former account key is not available: {failure.Message}");
            return null;
        }
    }

    /// <summary>
    /// The key that the file holds, or null when it is missing or damaged: a damaged one, whatever its size, is logged
    /// as an error and set aside unread.
    /// </summary>
    private static string? ReadKeyFile(string path, string what)
    {
        if (!File.Exists(path))
            return null;

        var text = SafeFile.ReadSmall(path, LargestKeyFile);
        if (text?.Trim() is { } stored && AccountKey.IsWellFormed(stored))
            return stored;

        var problem = text is null ? $"it holds {new FileInfo(path).Length} bytes" : "it holds no key";
        Log.Error($"{what} in {path} is damaged: {problem}. It is kept as {SafeFile.MoveAside(path)}");
        return null;
    }
}
