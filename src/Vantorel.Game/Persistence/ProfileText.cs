using Vantorel.Persistence.Store;

namespace Vantorel.Persistence;

/// <summary>
/// The pairs as data.dat holds them, led by a checksum of the rest, so that a file cut short, even at the end of a
/// pair, or changed in a single byte is known for what it is. Files of earlier versions have none and are judged by
/// their form alone.
/// </summary>
public static class ProfileText
{
    private const char Mark = '#';

    /// <summary>The checksum is a piece without an equals sign, which every reader of the pairs passes over.</summary>
    public static string Seal(string pairs) => $"{Mark}{Encryption.GetMD5Hash(pairs)}|{pairs}";

    /// <summary>Whether the text is led by a checksum, as every file since has been.</summary>
    public static bool IsSealed(string text) => text.Length > 0 && text[0] == Mark && text.IndexOf('|') > 0;

    /// <summary>The pairs of a file's text, and what is wrong with it, or null when it is whole.</summary>
    public static string? Open(string text, out string pairs)
    {
        pairs = text;
        if (text.Length == 0)
            return "it is empty";

        if (IsSealed(text))
        {
            var bar = text.IndexOf('|');
            pairs = text[(bar + 1)..];
            return text.AsSpan(1, bar - 1).SequenceEqual(Encryption.GetMD5Hash(pairs))
                ? null
                : "it does not match its checksum, so it is cut short or changed";
        }

        if (text.AsSpan().IndexOfAnyInRange('\0', '\u001f') >= 0 || text.Contains('\uFFFD', StringComparison.Ordinal))
            return "it holds bytes that the game never writes";
        return ListPairs.FromStringData(text, out var read) && ListPairs.ToStringData(read) != text
            ? "it is cut short or holds broken pairs"
            : null;
    }
}
