/*
 * Builds a whole response in memory before any of it is sent. Data and Error wrap their content in
 * an envelope and go through Json, which writes the bytes; SendAsync then copies status, type and
 * body to the response.
 */
using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantorel.Server.Http;

/// <summary>The body and status that a request is answered with.</summary>
internal readonly record struct Answer(
    ReadOnlyMemory<byte> Body,
    string ContentType,
    int Status = StatusCodes.Status200OK
)
{
    private static readonly JsonWriterOptions PlainEscapes = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static Answer Done => Data("");

    /// <summary>The usual envelope: <c>{"status":"ok","data":…}</c>.</summary>
    public static Answer Data(JsonNode data) => Json(new JsonObject { ["status"] = "ok", ["data"] = data });

    public static Answer Error(int status, string reason) =>
        Json(new JsonObject { ["status"] = "error", ["message"] = reason }) with
        {
            Status = status,
        };

    public static Answer Json(JsonNode json)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it, so the buffer is complete only after this statement.
        using (var writer = new Utf8JsonWriter(buffer, PlainEscapes))
            json.WriteTo(writer);
        return new(buffer.WrittenMemory, "application/json; charset=utf-8");
    }

    public async Task SendAsync(HttpResponse response)
    {
        // Status and headers are set first, because writing the body starts the response and fixes
        // them.
        response.StatusCode = Status;
        response.ContentType = ContentType;
        response.ContentLength = Body.Length;
        await response.Body.WriteAsync(Body);
    }
}
