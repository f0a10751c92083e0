using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Vantorel.Protocol;

namespace Vantorel.Tools.Attack;

/// <summary>A fresh account, which costs nothing: a random key, speaking from one address.</summary>
public sealed class Account(Target target, string key, IPAddress from, string? forwardedFor)
{
    public string Key => key;
    public string Uid { get; } = AccountKey.UserIdOf(key);
    public IPAddress From => from;
    public string? ForwardedFor => forwardedFor;

    /// <summary>A form of texts; the values are escaped.</summary>
    public Task<Reply> PostAsync(string path, params (string Name, string Value)[] fields) =>
        PostAsync(
            path,
            new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value)))
        );

    public Task<Reply> PostAsync(
        string path,
        HttpContent body,
        string? host = null,
        CancellationToken cancel = default
    ) => target.SendAsync(HttpMethod.Post, path, body, from, key, forwardedFor, host, cancel);

    public Task<Reply> GetAsync(string pathOrUrl, CancellationToken cancel = default) =>
        target.SendAsync(HttpMethod.Get, pathOrUrl, null, from, key, forwardedFor, cancel: cancel);

    /// <summary>Stores a cloud copy of one node, as a game does.</summary>
    public Task<Reply> SaveAsync(string node, byte[] bytes, CancellationToken cancel = default) =>
        PostAsync(ApiPaths.SaveData, Upload(("uid", Uid), ("node", node)).WithFile("data", bytes), cancel: cancel);

    public Task<Reply> UploadAvatarAsync(byte[] png, CancellationToken cancel = default) =>
        PostAsync(ApiPaths.UploadAvatar, Upload(("uid", Uid)).WithFile("avatar", png), cancel: cancel);

    public static MultipartFormDataContent Upload(params (string Name, string Value)[] fields)
    {
        var form = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
            form.Add(new StringContent(value, Encoding.UTF8), name);
        return form;
    }

    /// <summary>A form whose body is exactly these bytes, for text that no well-behaved encoder would write.</summary>
    public static ByteArrayContent RawForm(byte[] body)
    {
        var content = new ByteArrayContent(body);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
        return content;
    }
}

internal static class UploadForms
{
    /// <summary>Adds a file part with an empty file name, as a game sends it.</summary>
    public static MultipartFormDataContent WithFile(this MultipartFormDataContent form, string name, byte[] bytes)
    {
        var file = new ByteArrayContent(bytes);
        file.Headers.TryAddWithoutValidation("Content-Disposition", $"form-data; name=\"{name}\"; filename=\"\"");
        form.Add(file);
        return form;
    }
}
