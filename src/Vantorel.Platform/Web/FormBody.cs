using System.Net.Http.Headers;
using System.Text;

namespace Vantorel.Platform.Web;

/// <summary>The fields and files of a POST, in order. With a file it travels as a multipart form.</summary>
public sealed class FormBody
{
    private const string FormType = "application/x-www-form-urlencoded";
    private const string RawType = "application/octet-stream";

    private readonly List<Part> parts = [];

    /// <summary>A body that is one escaped text, with no field name.</summary>
    public static HttpContent OfText(string text) =>
        Typed(Encoding.UTF8.GetBytes(Uri.EscapeDataString(text)), FormType);

    public void AddField(string name, string value) => parts.Add(new(name, Encoding.UTF8.GetBytes(value)));

    public void AddFile(string name, byte[] data, string fileName, string? contentType) =>
        parts.Add(new(name, data, fileName, contentType ?? RawType));

    public HttpContent ToContent() => parts.Exists(part => part.FileName is not null) ? Multipart() : Encoded();

    private static ByteArrayContent Typed(byte[] data, string contentType) =>
        new(data) { Headers = { ContentType = MediaTypeHeaderValue.Parse(contentType) } };

    private static string Quoted(string text) => $"\"{Uri.EscapeDataString(text)}\"";

    private FormUrlEncodedContent Encoded() =>
        new(parts.Select(part => KeyValuePair.Create(part.Name, Encoding.UTF8.GetString(part.Data))));

    private MultipartFormDataContent Multipart()
    {
        var form = new MultipartFormDataContent();
        foreach (var part in parts)
        {
            // Written by hand, because the framework's own overloads refuse an empty file name.
            var content = Typed(part.Data, part.ContentType);
            content.Headers.ContentDisposition = new("form-data") { Name = Quoted(part.Name) };
            if (part.FileName is not null)
                content.Headers.ContentDisposition.Parameters.Add(new("filename", Quoted(part.FileName)));
            form.Add(content);
        }

        return form;
    }

    private sealed record Part(
        string Name,
        byte[] Data,
        string? FileName = null,
        string ContentType = "text/plain; charset=utf-8"
    );
}
