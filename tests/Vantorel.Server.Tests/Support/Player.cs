using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Support;

/// <summary>Speaks to the server over HTTP the way a game does. Forms are written as "a=1&amp;b=2".</summary>
public sealed class Player(Uri server, string? key)
{
    private static readonly HttpClient Http = new();

    /// <summary>The address that a trusted proxy says it forwards this player's requests for.</summary>
    public string? From { get; init; }

    public string Key => key!;
    public string Id => AccountKey.UserIdOf(Key);

    public static HttpContent Form(string fields) =>
        new StringContent(fields, Encoding.UTF8, "application/x-www-form-urlencoded");

    /// <summary>A multipart form with one file. Its name is empty, as an avatar's is.</summary>
    public static HttpContent Upload(string fields, string fileField, byte[] bytes)
    {
        var form = new MultipartFormDataContent();
        foreach (var field in fields.Split('&').Select(field => field.Split('=', 2)))
            form.Add(new StringContent(field[1]), field[0]);

        var file = new ByteArrayContent(bytes);
        file.Headers.TryAddWithoutValidation("Content-Disposition", $"form-data; name=\"{fileField}\"; filename=\"\"");
        form.Add(file);
        return form;
    }

    public Task<HttpResponseMessage> SendAsync(HttpMethod method, string path, HttpContent? body = null)
    {
        var request = new HttpRequestMessage(method, new Uri(server, path)) { Content = body };
        if (key is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue(AccountKey.Scheme, key);
        if (From is not null)
            request.Headers.Add("X-Forwarded-For", From);
        // Lets the server turn down a large body before it is sent, and not by closing the line in its middle.
        request.Headers.ExpectContinue = body?.Headers.ContentLength > 100_000;
        return Http.SendAsync(request);
    }

    public Task<JsonNode> PostAsync(string path, string fields = "") => PostAsync(path, Form(fields));

    public async Task<JsonNode> PostAsync(string path, HttpContent body)
    {
        using var answer = await SendAsync(HttpMethod.Post, path, body);
        return JsonNode.Parse(await answer.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
    }

    public async Task<JsonNode> DataAsync(string path, string fields = "") => (await PostAsync(path, fields))["data"]!;

    public async Task<byte[]> DownloadAsync(string url)
    {
        Assert.StartsWith(server.AbsoluteUri, url, StringComparison.Ordinal);
        using var answer = await SendAsync(HttpMethod.Get, url);
        return await answer.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync();
    }

    public Task SaveAsync(string node, string text) =>
        PostAsync(ApiPaths.SaveData, Upload($"uid={Id}&node={node}", "data", Encoding.UTF8.GetBytes(text)));

    /// <summary>None when the server has no such copy.</summary>
    public async Task<string?> LoadAsync(string node, string? owner = null)
    {
        var url = (string)(await DataAsync(ApiPaths.RequestUrl, $"uid={owner ?? Id}&node={node}"))["url"]!;
        return url.Length == 0 ? null : Encoding.UTF8.GetString(await DownloadAsync(url));
    }

    public async Task<byte[]> AvatarAsync(string owner) =>
        await DownloadAsync((string)(await DataAsync(ApiPaths.GetAvatar, $"uid={owner}"))!);

    public Task ReportAsync(int points, int power = 60_000, string info = "") =>
        PostAsync(
            ApiPaths.BoardSave,
            string.Create(CultureInfo.InvariantCulture, $"uid={Id}&n=Ann&cp={power}&rp={points}&prp=0&e=&info={info}")
        );

    public async Task<List<JsonNode>> BoardAsync(string path, int min, int max) =>
        [.. (await DataAsync(path, $"min={min}&max={max}")).AsArray().Select(row => row!)];

    public Task RequestMatchAsync(string bet, int status = 1) =>
        PostAsync(ApiPaths.PlayerRequest, $"uid={Id}&cp=60000&rank=1&status={status}&bet={bet}&device=d");

    public async Task<string> PartnerAsync() => (string)(await DataAsync(ApiPaths.PlayerFinder, $"uid={Id}"))!;
}
