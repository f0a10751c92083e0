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

    /// <summary>Turns away plain HTTP from other machines, and knows the caller by the key, if it has a good one.</summary>
    public static Task IdentifyAsync(HttpContext context, RequestDelegate next)
    {
        if (!context.Request.IsHttps && !IsLoopback(context.Connection.RemoteIpAddress))
            return Answer.Error(StatusCodes.Status403Forbidden, "Use https.").SendAsync(context.Response);

        var header = context.Request.Headers.Authorization.ToString();
        var key = header.StartsWith(KeyPrefix, StringComparison.OrdinalIgnoreCase) ? header[KeyPrefix.Length..] : null;
        var moves = context.RequestServices.GetRequiredService<GameServices>().Accounts;
        if (AccountKey.IsWellFormed(key) && moves.AccountOf(AccountKey.UserIdOf(key)) is { } uid)
        {
            // The hubs know a connection's user by this claim.
            var account = new Claim(ClaimTypes.NameIdentifier, uid);
            context.User = new ClaimsPrincipal(new ClaimsIdentity([account], AccountKey.Scheme));
        }

        return next(context);
    }

    /// <summary>Lets a request through, the few open paths aside, only with an account key.</summary>
    public static Task RequireAsync(HttpContext context, RequestDelegate next)
    {
        if (OpenPaths.Contains(context.Request.Path.Value ?? "") || AccountOf(context) is not null)
            return next(context);

        context.Response.Headers.WWWAuthenticate = AccountKey.Scheme;
        return Answer.Error(StatusCodes.Status401Unauthorized, "Sign in first.").SendAsync(context.Response);
    }

    public static string CallerOf(HttpContext context) =>
        AccountOf(context) ?? throw new InvalidOperationException("An open path has no caller.");

    /// <summary>The account whose key came with the request; none on an open path.</summary>
    public static string? AccountOf(HttpContext context) => context.User.FindFirstValue(ClaimTypes.NameIdentifier);

    private static bool IsLoopback(IPAddress? address) =>
        address is not null && IPAddress.IsLoopback(address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address);
}
