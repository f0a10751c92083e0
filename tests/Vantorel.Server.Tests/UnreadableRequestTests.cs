using System.Net;
using System.Net.Http.Headers;
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests;

public class UnreadableRequestTests : ServerTest
{
    /// <summary>Bodies that no endpoint can read, whichever fields it asks for.</summary>
    private static IEnumerable<(string Name, Func<string, HttpContent> Body)> Unreadable()
    {
        yield return ("a byte that is not UTF-8", uid => Bytes($"uid={uid}&node=PVPData&n=", [0xFF]));
        yield return ("an escaped half of a surrogate pair", uid => Text($"uid={uid}&node=PVPData&n=%ED%A0%80"));
        yield return ("a sequence cut short", uid => Text($"uid={uid}&name=%E2%82&min=1"));
        yield return ("a name that is not UTF-8", uid => Text($"uid={uid}&%C0%AF=1"));
        yield return ("a multipart text that is not UTF-8", uid => Multipart(uid, [0xED, 0xA0, 0x80]));
        yield return ("a multipart form without a boundary", _ => Typed("multipart/form-data", "--x"));
        yield return ("JSON in place of a form", uid => Typed("application/json", $$"""{"uid":"{{uid}}"}"""));
        yield return ("plain text in place of a form", uid => Typed("text/plain", $"uid={uid}"));
    }

    [Fact]
    public async Task Every_path_refuses_a_body_that_it_cannot_read_with_400_and_a_reason()
    {
        var player = NewPlayer();
        await player.SaveAsync("PVPData", """{"rp":1}""");
        var paths = Server.Paths.Where(path => path.Pattern.StartsWith("/api/", StringComparison.Ordinal)).ToList();
        Assert.True(paths.Count > 15, "The server's paths were not found.");

        List<string> wrong = [];
        foreach (var (pattern, methods) in paths)
        {
            var path = pattern.Replace("{uid}", player.Id).Replace("{node}", "PVPData");
            var method = methods.Contains("POST") ? HttpMethod.Post : HttpMethod.Get;
            foreach (var (name, body) in Unreadable())
            {
                using var answer = await player.SendAsync(method, path, body(player.Id));
                var text = await answer.Content.ReadAsStringAsync();
                if (answer.StatusCode != HttpStatusCode.BadRequest || !HasReason(text))
                    wrong.Add($"{method} {path} with {name}: {(int)answer.StatusCode} {text}");
            }
        }

        Assert.Empty(wrong);
    }

    [Fact]
    public async Task A_form_of_good_texts_still_reads_as_before()
    {
        var player = NewPlayer();
        // Escapes, plus signs, a lone percent sign, an empty field and a second field of one name.
        await player.PostAsync(
            ApiPaths.BoardSave,
            $"uid={player.Id}&n=Zo%C3%AB+%F0%9F%9A%80%&&cp=1&rp=5&prp=0&info=&rp=9"
        );
        var row = (await player.BoardAsync(ApiPaths.BoardByPoints, 0, 10)).Single(row =>
            (string)row["uid"]! == player.Id
        );
        Assert.Equal("Zoë 🚀%", (string)row["n"]!);
        Assert.Equal(5, (int)row["rp"]!);
    }

    private static bool HasReason(string text) =>
        JsonNode.Parse(text) is JsonObject answer
        && (string?)answer["status"] == "error"
        && ((string?)answer["message"])?.Length > 0;

    private static ByteArrayContent Bytes(string start, byte[] end)
    {
        var body = new ByteArrayContent([.. System.Text.Encoding.ASCII.GetBytes(start), .. end]);
        body.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
        return body;
    }

    private static HttpContent Text(string fields) => Player.Form(fields);

    private static StringContent Typed(string type, string text) => new(text, MediaTypeHeaderValue.Parse(type));

    private static MultipartFormDataContent Multipart(string uid, byte[] text) =>
        new()
        {
            { new StringContent(uid), "uid" },
            { new StringContent("PVPData"), "node" },
            { new ByteArrayContent(text), "n" },
            { new ByteArrayContent("""{"rp":1}"""u8.ToArray()), "data", "PVPData" },
        };
}
