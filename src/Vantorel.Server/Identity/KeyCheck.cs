using System.Net;
using System.Security.Claims;
using Vantorel.Protocol;
using Vantorel.Server.Http;

namespace Vantorel.Server.Identity;

/// <summary>Lets a request through only over a safe line and, the few open paths aside, only with an account key.</summary>
internal static class KeyCheck
{
    private const string KeyPrefix = AccountKey.Scheme + " ";

    private static readonly HashSet<string> OpenPaths =
    [
        ApiPaths.UserDebug,
        ApiPaths.EventTime,
        ApiPaths.EventState,
        ApiPaths.RemoteConfig,
    ];

    public static Task InvokeAsync(HttpContext context, RequestDelegate next)
    {
        if (!context.Request.IsHttps && !IsLoopback(context.Connection.RemoteIpAddress))
            return Answer.Error(StatusCodes.Status403Forbidden, "Use https.").SendAsync(context.Response);
        if (OpenPaths.Contains(context.Request.Path.Value ?? ""))
            return next(context);

        var header = context.Request.Headers.Authorization.ToString();
        var key = header.StartsWith(KeyPrefix, StringComparison.OrdinalIgnoreCase) ? header[KeyPrefix.Length..] : null;
        if (!AccountKey.IsWellFormed(key))
        {
            context.Response.Headers.WWWAuthenticate = AccountKey.Scheme;
            return Answer.Error(StatusCodes.Status401Unauthorized, "Sign in first.").SendAsync(context.Response);
        }

        // The hubs know a connection's user by this claim.
        var account = new Claim(ClaimTypes.NameIdentifier, AccountKey.UserIdOf(key));
        context.User = new ClaimsPrincipal(new ClaimsIdentity([account], AccountKey.Scheme));
        return next(context);
    }

    public static string CallerOf(HttpContext context) =>
        context.User.FindFirstValue(ClaimTypes.NameIdentifier)
        ?? throw new InvalidOperationException("An open path has no caller.");

    private static bool IsLoopback(IPAddress? address) =>
        address is not null && IPAddress.IsLoopback(address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address);
}
