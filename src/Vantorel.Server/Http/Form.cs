using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Net.Http.Headers;

namespace Vantorel.Server.Http;

/// <summary>The fields of a posted form. Asking for one that is missing or unfit refuses the request.</summary>
internal sealed class Form
{
    public const int MaxBodyBytes = 1024 * 1024;

    private const int MaxFields = 32;
    private const int MaxTextLength = 256;

    // A text that is not UTF-8 would reach other players' games altered, or not at all.
    private static readonly UTF8Encoding Strict = new(
        encoderShouldEmitUTF8Identifier: false,
        throwOnInvalidBytes: true
    );

    private readonly Dictionary<string, string> texts = [];
    private readonly Dictionary<string, byte[]> parts = [];

    /// <exception cref="Refusal">The body is there, but is not a form whose texts can be read.</exception>
    public static async Task<Form> ReadAsync(HttpRequest request)
    {
        var form = new Form();
        var hasBody = request.ContentLength > 0 || request.Headers.TransferEncoding.Count > 0;
        if (!MediaTypeHeaderValue.TryParse(request.ContentType, out var type))
            return hasBody ? throw Refusal.Malformed("The body is not a form.") : form;

        try
        {
            if (type.MediaType.Equals("multipart/form-data", StringComparison.OrdinalIgnoreCase))
                await form.ReadPartsAsync(request, HeaderUtilities.RemoveQuotes(type.Boundary).ToString());
            else if (type.MediaType.Equals("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase))
                await form.ReadTextsAsync(request);
            else if (hasBody)
                throw Refusal.Malformed("The body is not a form.");
        }
        catch (DecoderFallbackException)
        {
            throw Refusal.Malformed("A text in the form is not UTF-8.");
        }
        catch (BadHttpRequestException error)
        {
            throw new Refusal(error.StatusCode, "The body is too large or was cut short.");
        }
        catch (Exception error) when (error is IOException or InvalidDataException or ArgumentException)
        {
            throw Refusal.Malformed("The body is not a form.");
        }

        return form;
    }

    /// <summary>A field that has to be there and not empty.</summary>
    public string Text(string name, int maxLength = MaxTextLength) =>
        TextOrEmpty(name, maxLength) is { Length: > 0 } text ? text : throw Missing(name);

    /// <summary>A field that older games leave out: empty when it is not there.</summary>
    public string Optional(string name, int maxLength = MaxTextLength) =>
        texts.ContainsKey(name) || parts.ContainsKey(name) ? TextOrEmpty(name, maxLength) : "";

    /// <summary>A field that has to be there, but may be empty.</summary>
    public string TextOrEmpty(string name, int maxLength = MaxTextLength)
    {
        if (!texts.TryGetValue(name, out var text))
            text = parts.TryGetValue(name, out var bytes) ? TextOf(bytes) : throw Missing(name);
        return text.Length <= maxLength ? text : throw Refusal.TooLarge(name);
    }

    public int Integer(string name) =>
        int.TryParse(Text(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Refusal.Malformed($"\"{name}\" is not a whole number.");

    /// <summary>The bytes of a file part; never none.</summary>
    public byte[] File(string name, int maxBytes)
    {
        if (!parts.TryGetValue(name, out var bytes) || bytes.Length == 0)
            throw Missing(name);
        return bytes.Length <= maxBytes ? bytes : throw Refusal.TooLarge(name);
    }

    private static Refusal Missing(string name) => Refusal.Malformed($"\"{name}\" is missing.");

    private static string TextOf(byte[] bytes)
    {
        try
        {
            return Strict.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw Refusal.Malformed("A text in the form is not UTF-8.");
        }
    }

    /// <summary>Reads "a=1&amp;b=2", each name and value percent-escaped UTF-8; of two fields with one name, the first.</summary>
    private async Task ReadTextsAsync(HttpRequest request)
    {
        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        var fields = body.ToArray().AsSpan();
        var count = 0;
        foreach (var range in fields.Split((byte)'&'))
        {
            var field = fields[range];
            if (field.IsEmpty)
                continue;
            if (++count > MaxFields)
                throw Refusal.Malformed("The form has too many fields.");

            var equals = field.IndexOf((byte)'=');
            var name = Unescape(equals < 0 ? field : field[..equals]);
            texts.TryAdd(name, equals < 0 ? "" : Unescape(field[(equals + 1)..]));
        }
    }

    /// <summary>Decodes "+" and "%XX"; a "%" without two hex digits after it stands for itself.</summary>
    private static string Unescape(ReadOnlySpan<byte> escaped)
    {
        var bytes = new byte[escaped.Length];
        var length = 0;
        for (var index = 0; index < escaped.Length; index++)
        {
            var symbol = escaped[index];
            if (symbol == '+')
                symbol = (byte)' ';
            else if (
                symbol == '%'
                && index + 2 < escaped.Length
                && HexOf(escaped[index + 1]) is >= 0 and var high
                && HexOf(escaped[index + 2]) is >= 0 and var low
            )
            {
                symbol = (byte)(high * 16 + low);
                index += 2;
            }
            bytes[length++] = symbol;
        }

        return Strict.GetString(bytes, 0, length);
    }

    private static int HexOf(byte digit) =>
        digit switch
        {
            >= (byte)'0' and <= (byte)'9' => digit - '0',
            >= (byte)'a' and <= (byte)'f' => digit - 'a' + 10,
            >= (byte)'A' and <= (byte)'F' => digit - 'A' + 10,
            _ => -1,
        };

    // The framework's form reader would decode an avatar as text, because it comes with an empty file name.
    private async Task ReadPartsAsync(HttpRequest request, string boundary)
    {
        var reader = new MultipartReader(boundary, request.Body);
        for (var count = 0; await reader.ReadNextSectionAsync() is { } section; count++)
        {
            if (count == MaxFields || section.GetContentDispositionHeader() is not { } disposition)
                throw Refusal.Malformed("The form has too many parts, or one without a name.");

            using var bytes = new MemoryStream();
            await section.Body.CopyToAsync(bytes);
            var name = HeaderUtilities.RemoveQuotes(disposition.Name).ToString();
            // A part without a file name is a text, and is read as one now.
            if (!disposition.FileName.HasValue && !disposition.FileNameStar.HasValue)
                TextOf(bytes.ToArray());
            parts.TryAdd(name, bytes.ToArray());
        }
    }
}
