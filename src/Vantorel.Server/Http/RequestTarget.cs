using System.Text;
using Microsoft.AspNetCore.Http.Features;

namespace Vantorel.Server.Http;

/// <summary>
/// The address that a request asks for, as it was sent. Its escapes are decoded before routing, and one that is not
/// UTF-8 would otherwise reach a handler as some other text, naming a player or record that no one asked for.
/// </summary>
internal static class RequestTarget
{
    private static readonly UTF8Encoding Strict = new(
        encoderShouldEmitUTF8Identifier: false,
        throwOnInvalidBytes: true
    );

    /// <exception cref="Refusal">The path or the query holds an escaped text that is not UTF-8.</exception>
    public static void Check(HttpContext context)
    {
        var target = context.Features.Get<IHttpRequestFeature>()?.RawTarget ?? context.Request.Path.Value ?? "";
        if (!IsReadable(target))
            throw Refusal.Malformed("The address asked for is not UTF-8.");
    }

    /// <summary>Whether the text, with its escapes decoded, is UTF-8 throughout.</summary>
    public static bool IsReadable(string target)
    {
        var bytes = new List<byte>(target.Length);
        for (var at = 0; at < target.Length; at++)
        {
            if (target[at] == '%' && at + 2 < target.Length && IsHex(target[at + 1]) && IsHex(target[at + 2]))
            {
                bytes.Add(Convert.ToByte(target.Substring(at + 1, 2), 16));
                at += 2;
            }
            else if (target[at] < 0x80)
                bytes.Add((byte)target[at]);
            else
                bytes.AddRange(Encoding.UTF8.GetBytes(target[at].ToString()));
        }

        try
        {
            Strict.GetString([.. bytes]);
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }

    private static bool IsHex(char c) => char.IsAsciiHexDigit(c);
}
