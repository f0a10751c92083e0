/*
 * Enciphers text and numbers as Base64 strings with one shared AES key, and hashes text with MD5.
 * The typed methods end in EncryptString or DecryptString: an int is first packed as Base64 of its
 * four bytes, and a float as the int with the same bits. The Aes object is built from the device
 * settings on first use and dropped when World stops.
 */
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using Vantorel.Platform;

namespace Vantorel.Persistence;

/// <summary>
/// The text cipher and hashes of the old preference store. They hide values from a casual look, and are no protection
/// for anything new.
/// </summary>
public static class Encryption
{
    private const int KeyLength = 32;

    private static Aes? provider;

    static Encryption() => World.Stopped += () => provider = null;

    private static Aes Provider => provider ?? SetupProvider();

    public static byte[] ToBytes(string text) => Encoding.UTF8.GetBytes(text);

    public static string ToString(byte[]? bytes) => Encoding.UTF8.GetString(bytes ?? []);

    public static string GetMD5Hash(string? text) => GetMD5Hash(ToBytes(text ?? ""));

    public static string GetMD5Hash(byte[]? bytes) =>
        bytes is { Length: > 0 } ? Convert.ToHexString(MD5.HashData(bytes)) : "";

    /// <summary>The hash, below two levels of folders named after its start.</summary>
    public static string GetMD5HashPath(string? text)
    {
        if (GetMD5Hash(text) is not { Length: > 0 } hash)
            return "";
        // A hash that starts with AB12 lands in AB/12/.
        var path = $"{hash[..2]}/{hash[2..4]}/{hash}";
        Logs.Log($"<color = red>[Source]={text}, [HashPath]={path} </color>");
        return path;
    }

    /// <summary>
    /// ECB takes no IV, so equal text gives equal output. SecureStoredPrefs and UserDataEncrypted
    /// find entries by their enciphered keys and depend on this.
    /// </summary>
    public static string EncryptString(string text) =>
        Convert.ToBase64String(Provider.EncryptEcb(ToBytes(text), PaddingMode.PKCS7));

    public static string DecryptString(string text) =>
        ToString(Provider.DecryptEcb(Convert.FromBase64String(text), PaddingMode.PKCS7));

    public static string EncryptInt(int value) => EncryptString(Convert.ToBase64String(BitConverter.GetBytes(value)));

    public static int DecryptInt(string text) => BitConverter.ToInt32(Convert.FromBase64String(DecryptString(text)));

    public static string EncryptFloat(float value) => EncryptInt(BitConverter.SingleToInt32Bits(value));

    public static float DecryptFloat(string text) => BitConverter.Int32BitsToSingle(DecryptInt(text));

    public static byte[] ToBytesEncrypt(string text) => ToBytes(EncryptString(text));

    public static string ToStringFromEncrypt(byte[] bytes) => DecryptString(ToString(bytes));

    public static string EncryptStringWithChecksum(string? text) =>
        string.IsNullOrEmpty(text) ? "" : EncryptString($"{GetMD5Hash(text)},{text}");

    public static bool DecryptStringWithChecksum(string encrypted, [NotNullWhen(true)] out string? result)
    {
        // Splits at the first comma alone, since the hash is hexadecimal and the text may hold
        // commas. Text that does not decipher throws instead of returning false.
        var parts = DecryptString(encrypted).Split(',', 2);
        result = parts is [{ Length: > 0 } checksum, var text] && checksum == GetMD5Hash(text) ? text : null;
        return result is not null;
    }

    private static Aes SetupProvider()
    {
        var settings = Device.Settings;
        // Takes at most 31 characters and leaves out the identifier's last: 20 characters give 19
        // plus 13 of padding, which makes the 32 bytes of an AES-256 key. The identifier must not
        // be empty.
        var stem = settings.identifier[..Math.Min(settings.identifier.Length - 1, KeyLength - 1)];
        provider = Aes.Create();
        provider.Key = Encoding.ASCII.GetBytes(stem.PadRight(KeyLength, settings.keyPadding[0]));
        return provider;
    }
}
