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

    private readonly Dictionary<string, string> texts = [];
    private readonly Dictionary<string, byte[]> parts = [];

    public static async Task<Form> ReadAsync(HttpRequest request)
    {
        var form = new Form();
        if (!MediaTypeHeaderValue.TryParse(request.ContentType, out var type))
            return form;

        try
        {
            if (type.MediaType.Equals("multipart/form-data", StringComparison.OrdinalIgnoreCase))
                await form.ReadPartsAsync(request, HeaderUtilities.RemoveQuotes(type.Boundary).ToString());
            else if (type.MediaType.Equals("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase))
                await form.ReadTextsAsync(request);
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
            text = parts.TryGetValue(name, out var bytes) ? Encoding.UTF8.GetString(bytes) : throw Missing(name);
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

    private async Task ReadTextsAsync(HttpRequest request)
    {
        var reader = new FormPipeReader(request.BodyReader) { ValueCountLimit = MaxFields };
        foreach (var (name, values) in await reader.ReadFormAsync())
            texts[name] = values[0] ?? "";
    }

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
            parts.TryAdd(HeaderUtilities.RemoveQuotes(disposition.Name).ToString(), bytes.ToArray());
        }
    }
}
