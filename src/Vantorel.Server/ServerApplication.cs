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
        builder.Services.AddSingleton(_ => opening.Result);
        builder.Services.AddRateLimits(settings.Limits, clock);
        builder.Services.AddSingleton<RoomService>();
        builder.Services.AddSingleton<RoomConnections>();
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
        app.Use(KeyCheck.IdentifyAsync);
        app.UseRateLimiter();
        app.Use(KeyCheck.RequireAsync);
        app.MapHub<PushHub>(ApiPaths.PushHub);
        app.MapHub<RoomHub>(ApiPaths.RoomHub);
        var push = new PushSender(app.Services);

        await opening;
        // Asking the container makes it the owner, which closes the database when the application ends.
        var game = app.Services.GetRequiredService<GameServices>();
        var api = new ApiMap(app, game.Settings.PublicAddress);
        new SettingsApi(game.Settings).Map(api);
        new CalendarApi(game.Settings, game.Clock).Map(api);
        new PlayerApi(game.Players, game.Accounts).Map(api);
        new SaveApi(game.Saves, game.Rivals, game.Clock).Map(api);
        new AvatarApi(game.Avatars, game.Rivals).Map(api);
        new BoardApi(game.Board).Map(api);
        new MatchingApi(new PairingQueue(game.Clock), push, app.Services.GetRequiredService<RoomService>()).Map(api);
        return app;
    }
}
