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
    public async Task Every_path_refuses_an_address_that_it_cannot_read_with_400_and_a_reason()
    {
        var player = NewPlayer();
        await player.SaveAsync("PVPData", """{"rp":1}""");
        var paths = Server.Paths.Where(path => path.Pattern.StartsWith("/api/", StringComparison.Ordinal)).ToList();

        List<string> wrong = [];
        foreach (var (pattern, methods) in paths)
        {
            var method = methods.Contains("POST") ? HttpMethod.Post : HttpMethod.Get;
            foreach (var bad in new[] { "%FF", "%ED%A0%80", "%E2%82" })
            {
                var path = pattern.Contains('{')
                    ? pattern.Replace("{uid}", player.Id + bad).Replace("{node}", "PVPData")
                    : $"{pattern}?uid={bad}";
                using var answer = await player.SendAsync(method, path, Player.Form($"uid={player.Id}"));
                var text = await answer.Content.ReadAsStringAsync();
                if (answer.StatusCode != HttpStatusCode.BadRequest || !HasReason(text))
                    wrong.Add($"{method} {path}: {(int)answer.StatusCode} {text}");
            }
        }

        Assert.Empty(wrong);
        // Escapes of good text still name what they spell.
        var escaped = $"/api/game/data/%{(int)player.Id[0]:X2}{player.Id[1..]}/PVP%44ata";
        using var found = await player.SendAsync(HttpMethod.Get, escaped, null);
        Assert.Equal(HttpStatusCode.OK, found.StatusCode);
    }

    [Fact]
    public async Task A_form_of_good_texts_still_reads_as_before()
    {
        var player = NewPlayer();
        // Escapes, plus signs, a lone percent sign, an empty field and a second field of one name.
        var saved = await player.PostAsync(
            ApiPaths.BoardSave,
            $"uid={player.Id}&n=Zo%C3%AB+%F0%9F%9A%80%&&cp=1&rp=5&prp=0&info=&rp=9"
        );
        Assert.Equal("""{"status":"ok","data":""}""", saved.ToJsonString());
        var row = (await player.BoardAsync(ApiPaths.BoardByPoints, 0, 10)).Single(row =>
            (string)row["uid"]! == player.Id
        );
        Assert.Equal("Zoë 🚀%", (string)row["n"]!);
        Assert.Equal(5, (int)row["rp"]!);
    }

    [Theory]
    [InlineData("/api/a%E2%82%AC", true)]
    [InlineData("/api/%FF", false)]
    [InlineData("/api/a%E2a%82%AC", false)] // a plain letter within the bytes of one character
    [InlineData("/api/a%E2é%82%AC", false)]
    [InlineData("/api/é\u0080", true)] // characters that the address holds as they are
    [InlineData("/api/%4", true)] // a percent sign short of two digits stands for itself
    [InlineData("/api/%zz%4", true)]
    public void An_address_is_readable_when_its_escapes_and_characters_make_UTF_8(string target, bool readable) =>
        Assert.Equal(readable, Http.RequestTarget.IsReadable(target));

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
