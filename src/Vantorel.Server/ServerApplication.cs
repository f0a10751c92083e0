/*
 * Builds the web application and hands it back unstarted. Services and limits are registered
 * first, then the middleware and the two hubs. Only when the opening task has finished are the
 * game's services taken from the container and the API classes mapped onto them. The public
 * address is worked out last, on first use, because it may depend on where the server came to
 * listen.
 */
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.SignalR;
using Vantorel.Protocol;
using Vantorel.Protocol.Rooms;
using Vantorel.Server.Avatars;
using Vantorel.Server.Boards;
using Vantorel.Server.Calendar;
using Vantorel.Server.Configuration;
using Vantorel.Server.Http;
using Vantorel.Server.Identity;
using Vantorel.Server.Matching;
using Vantorel.Server.Players;
using Vantorel.Server.Push;
using Vantorel.Server.Rooms;
using Vantorel.Server.Saves;

namespace Vantorel.Server;

/// <summary>Puts the web application together, the same way inside the game and alone.</summary>
internal static class ServerApplication
{
    private const int MaxHubMessageBytes = 8 * 1024;

    public static async Task<WebApplication> BuildAsync(
        WebApplicationBuilder builder,
        ServerSettings settings,
        TimeProvider clock,
        Task<GameServices> opening
    )
    {
        builder.WebHost.ConfigureKestrel(web => web.Limits.MaxRequestBodySize = Form.MaxBodyBytes);
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(3));
        // The factory blocks on the task if it runs too early, so nothing may resolve GameServices
        // before the await below has passed.
        builder.Services.AddSingleton(_ => opening.Result);
        var origin = new Origin([.. settings.Limits.TrustedProxies.Select(System.Net.IPAddress.Parse)]);
        builder.Services.AddRateLimits(settings.Limits, origin, clock);
        builder.Services.AddSingleton<PushConnections>();
        builder.Services.AddSingleton<RoomService>();
        builder.Services.AddSingleton<RoomConnections>();
        // Forwards to the singleton above, so the hub and whoever asks for RoomConnections share
        // one instance; registering the type again would create a second.
        builder.Services.AddSingleton<HubLifetimeManager<RoomHub>>(services =>
            services.GetRequiredService<RoomConnections>()
        );
        builder
            .Services.AddSignalR(hub =>
            {
                hub.MaximumReceiveMessageSize = MaxHubMessageBytes;
                hub.KeepAliveInterval = TimeSpan.FromSeconds(2);
            })
            .AddJsonProtocol(json => RoomWire.MakeStrict(json.PayloadSerializerOptions));

        var app = builder.Build();
        // Order matters: the limiter runs after IdentifyAsync, and before RequireAsync can turn a
        // request away, so refused requests pass through the limiter too.
        app.Use(KeyCheck.IdentifyAsync);
        app.UseRateLimiter();
        app.Use(KeyCheck.RequireAsync);
        app.MapHub<PushHub>(ApiPaths.PushHub);
        app.MapHub<RoomHub>(ApiPaths.RoomHub);
        var push = new PushSender(app.Services);

        // Rethrows a failed opening as it was, where Result would wrap it in an
        // AggregateException.
        await opening;
        // Asking the container makes it the owner, which closes the database when the application ends.
        var game = app.Services.GetRequiredService<GameServices>();
        // Lazy, since a port chosen by the system is known only once the server has started. The
        // first outcome is kept, even an exception, so it must not be read before then.
        var publicAddress = new Lazy<string>(() => PublicAddressOf(app, game.Settings));
        var api = new ApiMap(app, () => publicAddress.Value, origin);
        new SettingsApi(game.Settings).Map(api);
        new CalendarApi(game.Settings, game.Clock).Map(api);
        new PlayerApi(game.Players, game.Accounts).Map(api);
        new SaveApi(game.Saves, game.Rivals, game.Clock).Map(api);
        new AvatarApi(game.Avatars, game.Rivals).Map(api);
        new BoardApi(game.Board).Map(api);
        new MatchingApi(new PairingQueue(game.Clock), push, app.Services.GetRequiredService<RoomService>()).Map(api);
        return app;
    }

    /// <summary>
    /// The address that players use: the one set, or else the one that the server listens on. Download addresses are
    /// made from it, never from the address that a request names, which its sender chooses.
    /// </summary>
    public static string PublicAddressOf(WebApplication app, ServerSettings settings)
    {
        if (settings.PublicAddress.Length > 0)
            return settings.PublicAddress;

        var listening = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses;
        return listening.FirstOrDefault(address => !IsWildcard(address))
            ?? throw new InvalidOperationException(
                "The server listens on every address of this machine, so it cannot tell which one players use: "
                    + "set PublicAddress, such as --PublicAddress https://games.example:5171"
            );
    }

    private static bool IsWildcard(string address) =>
        new Uri(address.Replace("://*", "://0.0.0.0").Replace("://+", "://0.0.0.0")).Host is "0.0.0.0" or "[::]";
}
