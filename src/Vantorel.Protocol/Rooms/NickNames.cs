using System.Buffers;
using System.Text;

namespace Vantorel.Protocol.Rooms;

/// <summary>
/// A nickname is shown on other players' screens, so it keeps none of what could break them: control characters,
/// halves of characters and the marks that turn the direction of the text around it.
/// </summary>
public static class NickNames
{
    public static string Clean(string nickName)
    {
        var clean = new StringBuilder(nickName.Length);
        foreach (var rune in Runes(nickName))
        {
            if (rune is { } whole && IsShown(whole))
                clean.Append(whole.ToString());
        }

        return clean.Length == nickName.Length ? nickName : clean.ToString();
    }

    /// <summary>Each character of the text; null for half of one that has lost its other half.</summary>
    private static IEnumerable<Rune?> Runes(string text)
    {
        for (var at = 0; at < text.Length; )
        {
            if (Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out var used) == OperationStatus.Done)
                yield return rune;
            else
                yield return null;
            at += Math.Max(1, used);
        }
    }

    private static bool IsShown(Rune rune) => !Rune.IsControl(rune) && !TurnsDirection(rune.Value);

    private static bool TurnsDirection(int code) =>
        code is 0x061C or 0x200E or 0x200F or (>= 0x202A and <= 0x202E) or (>= 0x2066 and <= 0x2069);
}
