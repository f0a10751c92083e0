using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Vantorel.Server.Tests;

public class HostileRequestTests : ServerTest
{
    private const string Info = """{"fs":501,"mc":1,"mw":1,"ws":1,"vp":0}""";

    private static readonly byte[] Loot = "gems=9999"u8.ToArray();

    [Fact]
    public async Task Each_is_refused_changes_nothing_and_logs_no_key()
    {
        var (victim, thief) = (NewPlayer(), NewPlayer());
        await victim.SaveAsync("UserData", "gems=5");
        await thief.SaveAsync("UserData", "gems=1");
        await victim.ReportAsync(points: 40, info: Info);
        await victim.PostAsync(ApiPaths.PlayerCheck, $"uid={victim.Id}&device=home");
        await victim.RequestMatchAsync("bet");
        var before = Everything();

        List<string> wrong = [];
        foreach (var (status, sender, path, body) in Requests(victim, thief))
        {
            using var answer = await sender.SendAsync(body is null ? HttpMethod.Get : HttpMethod.Post, path, body);
            var text = await answer.Content.ReadAsStringAsync();
            if ((int)answer.StatusCode != status)
                wrong.Add($"{path} answered {(int)answer.StatusCode}, not {status}: {text}");
            // Every refusal of a path says why.
            else if (path.StartsWith("/api/", StringComparison.Ordinal) && !HasReason(text))
                wrong.Add($"{path} answered {status} without a reason: {text}");
        }

        Assert.Empty(wrong);
        Assert.Equal(before, Everything());
        await thief.RequestMatchAsync("bet");
        Assert.Equal(victim.Id, await thief.PartnerAsync());

        Assert.Contains(LogLines, line => line.Contains(ApiPaths.SaveData));
        Assert.DoesNotContain(LogLines, line => line.Contains(victim.Key[..32]) || line.Contains(thief.Key[..32]));
        Assert.DoesNotContain(LogLines, line => line.StartsWith("Error", StringComparison.Ordinal));
    }

    private static bool HasReason(string text)
    {
        try
        {
            return JsonDocument.Parse(text).RootElement.GetProperty("message").GetString() is { Length: > 0 };
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return false;
        }
    }

    private IEnumerable<(int Status, Player Sender, string Path, HttpContent? Body)> Requests(
        Player victim,
        Player thief
    )
    {
        var (other, own) = ($"uid={victim.Id}", $"uid={thief.Id}");
        static HttpContent Form(string fields) => Player.Form(fields);
        static HttpContent Save(string fields, byte[]? bytes = null) => Player.Upload(fields, "data", bytes ?? Loot);
        HttpContent Avatar(byte[] bytes) => Player.Upload(own, "avatar", bytes);
        HttpContent Row(string rest) => Form($"{own}&n=Eve&cp=1&prp=0&e=&{rest}");

        // Another player's id
        yield return (403, thief, ApiPaths.SaveData, Save($"{other}&node=UserData"));
        yield return (403, thief, ApiPaths.SaveData, Save($"{other}&node=PVPData"));
        yield return (403, thief, ApiPaths.RequestUrl, Form($"{other}&node=UserData"));
        yield return (403, thief, ApiPaths.RequestUrl, Form($"{other}&node=UserInfo"));
        yield return (403, thief, $"/api/game/data/{victim.Id}/UserData", null);
        yield return (403, thief, ApiPaths.UploadAvatar, Player.Upload(other, "avatar", Pictures.Png(128)));
        yield return (403, thief, ApiPaths.UserRegister, Form($"{other}&name=Eve&email=&device=d&token=t"));
        yield return (403, thief, ApiPaths.PlayerCheck, Form($"{other}&device=home"));
        yield return (403, thief, ApiPaths.BoardSave, Form($"{other}&n=Eve&cp=1&rp=0&prp=0&e=&info="));
        yield return (403, thief, ApiPaths.PlayerRequest, Form($"{other}&status=2&bet=bet"));
        yield return (403, thief, ApiPaths.PlayerFinder, Form(other));
        yield return (403, thief, ApiPaths.PlayerPing, Form(other));

        // No key, or a wrong one
        foreach (var key in new[] { null, victim.Id, victim.Key[..^1], victim.Key[..^1] + "z" })
        {
            var stranger = new Player(Server.Address, key);
            yield return (401, stranger, ApiPaths.SignIn, Form(""));
            yield return (401, stranger, ApiPaths.SaveData, Save($"{other}&node=UserData"));
            yield return (401, stranger, $"/api/game/data/{victim.Id}/PVPData", null);
            yield return (401, stranger, ApiPaths.BoardByPoints, Form("min=0&max=9"));
            yield return (401, stranger, ApiPaths.RoomHub + "/negotiate", Form(""));
            yield return (401, stranger, ApiPaths.PushHub, null);
        }

        // Node names
        foreach (var node in new[] { "../UserData", "/etc/passwd", "userdata", "UserData'; DROP TABLE saves; --" })
        {
            yield return (400, thief, ApiPaths.SaveData, Save($"{own}&node={node}"));
            yield return (400, thief, ApiPaths.RequestUrl, Form($"{own}&node={Uri.EscapeDataString(node)}"));
        }
        yield return (400, thief, $"/api/game/data/{thief.Id}/..%2F{victim.Id}%2FUserData", null);

        // Malformed public records
        foreach (var (node, record) in MalformedRecords())
            yield return (400, thief, ApiPaths.SaveData, Save($"{own}&node={node}", Encoding.UTF8.GetBytes(record)));

        // Too much
        yield return (413, thief, ApiPaths.SaveData, Save($"{own}&node=UserData", new byte[600_000]));
        yield return (413, thief, ApiPaths.SaveData, Save($"{own}&node=UserData", new byte[5_000_000]));
        yield return (413, thief, ApiPaths.UploadAvatar, Avatar(new byte[200_000]));
        yield return (413, thief, ApiPaths.BoardSave, Form($"{own}&n={new string('x', 65)}&cp=1&rp=1&prp=0&info="));
        yield return (413, thief, ApiPaths.BoardRanks, Form("uids=" + string.Join(',', Enumerable.Range(0, 51))));

        // False pictures
        var png = Pictures.Png(128);
        yield return (400, thief, ApiPaths.UploadAvatar, Avatar("<script>"u8.ToArray()));
        yield return (400, thief, ApiPaths.UploadAvatar, Avatar([.. png[..8], .. new byte[100]]));
        yield return (400, thief, ApiPaths.UploadAvatar, Avatar(png[..^20]));
        yield return (400, thief, ApiPaths.UploadAvatar, Avatar([.. png[..80], (byte)~png[80], .. png[81..]]));
        yield return (400, thief, ApiPaths.UploadAvatar, Avatar([.. png, .. Loot]));
        yield return (400, thief, ApiPaths.UploadAvatar, Avatar([.. Pictures.Png(64)[..33], .. png[33..]]));
        yield return (400, thief, ApiPaths.UploadAvatar, Avatar(Pictures.Png(2000)));

        // Missing and malformed fields
        yield return (400, thief, ApiPaths.SaveData, Form($"{own}&node=UserData"));
        yield return (400, thief, ApiPaths.SaveData, Save($"{own}&node=UserData", []));
        yield return (400, thief, ApiPaths.SaveData, Save("node=UserData"));
        yield return (400, thief, ApiPaths.SaveData, Raw("multipart/form-data", "--x"));
        yield return (400, thief, ApiPaths.SaveData, Raw("multipart/form-data; boundary=x", "--x\r\nno headers"));
        yield return (400, thief, ApiPaths.PlayerCheck, Raw("application/json", "{}"));
        yield return (400, thief, ApiPaths.PlayerCheck, Form(own));
        yield return (400, thief, ApiPaths.PlayerRequest, Form($"{own}&status=7&bet=bet"));
        yield return (400, thief, ApiPaths.PlayerRequest, Form($"{own}&status=1"));
        yield return (400, thief, ApiPaths.BoardByPower, Form("min=0&max=1%20OR%201"));
        yield return (400, thief, ApiPaths.BoardSave, Row("rp=2147483648&info="));
        foreach (var info in new[] { "{", "[]", "{}", Info.Replace("501", "\"x\""), Info.Replace("501", "1.5") })
            yield return (400, thief, ApiPaths.BoardSave, Row($"rp=1&info={info}"));
    }

    /// <summary>Public records that other players' games would have to read.</summary>
    private static IEnumerable<(string Node, string Record)> MalformedRecords()
    {
        yield return ("PVPData", "gems=9999");
        yield return ("PVPData", "[1]");
        yield return ("PVPData", """{"rp":"lots"}""");
        yield return ("PVPData", """{"rp":1.5}""");
        yield return ("PVPData", """{"n":["Eve"]}""");
        yield return ("PVPData", """{"info":7}""");
        yield return ("PVPData", $$"""{"n":"{{new string('x', 300)}}"}""");
        // A rating's name is shown to opponents, so it carries nothing that a nickname may not.
        yield return ("PVPData", """{"n":"Ann\u0007\u001b[2J\r\nAdmin","rp":1200}""");
        yield return ("PVPData", """{"n":"\u202eEve"}""");
        yield return ("UserProfile", """{"matches":[1]}""");
        yield return ("UserProfile", """{"ships":{}}""");
        yield return ("UserProfile", """{"cards":[{"id":{"x":[[[1]]]}}]}""");
        yield return ("UserProfile", $$"""{"drones":[{{string.Join(",", Enumerable.Repeat("{}", 300))}}]}""");
        yield return ("UserProfile", "{\"cp\":1");
        yield return ("PVPData", """{"n":"Eve\ud800"}""");
        yield return ("UserProfile", """{"\udc00":1}""");
    }

    private static StringContent Raw(string type, string text) => new(text, MediaTypeHeaderValue.Parse(type));

    private List<string> Everything() =>
        [
            .. Query<string>("SELECT name FROM sqlite_schema WHERE type = 'table'")
                .SelectMany(table => Query<dynamic>($"SELECT * FROM {table}"))
                .Select(row => (string)JsonSerializer.Serialize<object>(row)),
        ];
}
