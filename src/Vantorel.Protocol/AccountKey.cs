using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Vantorel.Protocol;

/// <summary>
/// A player's account: a secret of 256 random bits that never leaves the game, and for each server a key made from it
/// that only that server is shown. Keys and secrets are written as 64 hex digits.
/// </summary>
public static class AccountKey
{
    /// <summary>The scheme of the Authorization header that carries the key.</summary>
    public const string Scheme = "Bearer";

    public const int UserIdDigits = 20;

    /// <summary>What the server inside the game's own process is known as: its port changes at every start.</summary>
    public const string BuiltInServer = "built-in";

    private const int KeyDigits = 64;

    private static readonly ConcurrentDictionary<Uri, bool> builtIn = new();

    public static string Create() => RandomNumberGenerator.GetHexString(KeyDigits, lowercase: true);

    public static bool IsWellFormed([NotNullWhen(true)] string? key) =>
        key is { Length: KeyDigits } && key.All(char.IsAsciiHexDigit);

    /// <summary>
    /// The key that proves the account to the server known by the identity. A server that is shown it learns nothing
    /// that would open the account on another.
    /// </summary>
    public static string For(string secret, string serverIdentity) =>
        Convert.ToHexStringLower(
            HMACSHA256.HashData(Convert.FromHexString(secret), Encoding.UTF8.GetBytes("account for " + serverIdentity))
        );

    /// <summary>A shared server is known by its address; the one that runs in this process by a name of its own.</summary>
    public static string IdentityOf(Uri server) =>
        builtIn.ContainsKey(server) ? BuiltInServer : server.GetLeftPart(UriPartial.Path).TrimEnd('/');

    /// <summary>Marks the address as that of a server inside this process, until it stops.</summary>
    public static void ServeHere(Uri server, bool serving)
    {
        if (serving)
            builtIn[server] = true;
        else
            builtIn.TryRemove(server, out _);
    }

    /// <summary>The public id of the account: only the key's holder can produce a key that hashes to it.</summary>
    public static string UserIdOf(string key) =>
        Convert.ToHexStringLower(SHA256.HashData(Convert.FromHexString(key)), 0, UserIdDigits / 2);

    /// <summary>Whether a key may be sent to the address: encrypted, or without leaving the machine.</summary>
    public static bool MayTravelTo(Uri address) =>
        address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback);
}
