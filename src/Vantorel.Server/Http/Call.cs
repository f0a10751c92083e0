using Vantorel.Server.Identity;

namespace Vantorel.Server.Http;

/// <summary>One request, with its form read and its caller known.</summary>
internal sealed class Call(HttpContext context, Form form, string publicAddress, string origin)
{
    public Form Form => form;

    /// <summary>Where the request comes from, as the limits count it.</summary>
    public string Origin => origin;

    /// <summary>The user id that the request's key proves.</summary>
    public string Caller => KeyCheck.CallerOf(context);

    /// <summary>The form's "uid", which has to be the caller's own.</summary>
    public string OwnId() => form.Text("uid") == Caller ? Caller : throw Refusal.NotYours();

    public string Route(string name) => (string)context.GetRouteValue(name)!;

    /// <summary>
    /// An absolute address below the server's base address, to which the game will send its key. It is the address
    /// that the server is set to have, never one that the request names.
    /// </summary>
    public string UrlOf(string path) => publicAddress.TrimEnd('/') + path;
}
