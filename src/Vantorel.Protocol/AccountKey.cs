using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;

namespace Vantorel.Protocol;

/// <summary>The secret that is a player's account: 256 random bits, written as 64 hex digits.</summary>
public static class AccountKey
{
    /// <summary>The scheme of the Authorization header that carries the key.</summary>
    public const string Scheme = "Bearer";

    public const int UserIdDigits = 20;

    private const int KeyDigits = 64;

    public static string Create() => RandomNumberGenerator.GetHexString(KeyDigits, lowercase: true);

    public static bool IsWellFormed([NotNullWhen(true)] string? key) =>
        key is { Length: KeyDigits } && key.All(char.IsAsciiHexDigit);

    /// <summary>The public id of the account: only the key's holder can produce a key that hashes to it.</summary>
    public static string UserIdOf(string key) =>
        Convert.ToHexStringLower(SHA256.HashData(Convert.FromHexString(key)), 0, UserIdDigits / 2);

    /// <summary>Whether a key may be sent to the address: encrypted, or without leaving the machine.</summary>
    public static bool MayTravelTo(Uri address) =>
        address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback);
}
