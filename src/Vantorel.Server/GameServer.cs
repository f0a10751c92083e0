using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.Configuration.Json;
using Vantorel.Protocol;
using Vantorel.Server.Configuration;

namespace Vantorel.Server;

/// <summary>The game server, running inside another program's process on a loopback port, or as its own program.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private readonly WebApplication app;
    private bool stopped;

    private GameServer(WebApplication app)
    {
        this.app = app;
        Address = new Uri(app.Urls.Single());
        AccountKey.ServeHere(Address, serving: true);
    }

    /// <summary>The base address, such as http://127.0.0.1:40123/.</summary>
    public Uri Address { get; }

    /// <summary>The route pattern and the methods of each path that the server answers.</summary>
    internal IEnumerable<(string Pattern, IReadOnlyList<string> Methods)> Paths =>
        app
            .Services.GetRequiredService<EndpointDataSource>()
            .Endpoints.OfType<RouteEndpoint>()
            .Select(endpoint =>
                (
                    endpoint.RoutePattern.RawText!,
                    endpoint.Metadata.GetMetadata<HttpMethodMetadata>()?.HttpMethods ?? (IReadOnlyList<string>)[]
                )
            );

    /// <summary>Starts a server on worker threads. It leaves the console and the process's signals to its host.</summary>
    public static Task<GameServer> StartAsync(GameServerOptions options) =>
        Task.Run(async () =>
        {
            var configuration = new ConfigurationBuilder().Add(Defaults());
            if (options.SettingsFile is { } file)
                configuration.AddJsonFile(Path.GetFullPath(file), optional: true);
            configuration.AddInMemoryCollection(options.ToConfiguration());
            var settings = ServerSettings.From(configuration.Build());
            var services = Task.Run(() => new GameServices(settings, options.Clock));

            var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
            builder.WebHost.UseKestrelCore().ConfigureKestrel(web => web.Listen(IPAddress.Loopback, options.Port));
            builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
            if (options.Log is { } log)
                builder.Logging.AddProvider(log);

            var app = await ServerApplication.BuildAsync(builder, settings, options.Clock, services);
            try
            {
                await app.StartAsync();
                return new GameServer(app);
            }
            catch
            {
                await app.DisposeAsync();
                throw;
            }
        });

    /// <summary>Finishes the requests under way, then closes the database.</summary>
    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref stopped, true))
            return;

        AccountKey.ServeHere(Address, serving: false);
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }

    /// <summary>
    /// Runs the server as its own program, set up by appsettings.json, the environment and the arguments. A start that
    /// the operator can mend ends with one line that says how, and the status 1.
    /// </summary>
    internal static async Task<int> RunAsync(string[] args)
    {
        var builder = WebApplication.CreateBuilder(args);
        var defaults = new ConfigurationBuilder().Add(Defaults()).Build();
        builder.Configuration.Sources.Insert(0, new ChainedConfigurationSource { Configuration = defaults });
        // The host would log a failed start with its whole stack; what is wrong is said below instead.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.None);

        var settings = ServerSettings.From(builder.Configuration);
        var services = new GameServices(settings, TimeProvider.System);
        await using var app = await ServerApplication.BuildAsync(
            builder,
            settings,
            TimeProvider.System,
            Task.FromResult(services)
        );
        try
        {
            await app.StartAsync();
        }
        catch (IOException error) when (error.InnerException is AddressInUseException)
        {
            var taken = builder.Configuration["Urls"];
            Console.Error.WriteLine(
                $"error: another program already listens at {taken}; start the server at another port with "
                    + "--Urls http://127.0.0.1:5180 (or the setting Urls), and give the games that address"
            );
            return 1;
        }

        try
        {
            ServerApplication.PublicAddressOf(app, settings);
        }
        catch (InvalidOperationException error)
        {
            Console.Error.WriteLine($"error: {error.Message}");
            return 1;
        }

        await app.WaitForShutdownAsync();
        return 0;
    }

    private static JsonStreamConfigurationSource Defaults() =>
        new() { Stream = typeof(GameServer).Assembly.GetManifestResourceStream("defaults.json")! };

    /// <summary>Takes the place of the console lifetime, which would claim Ctrl+C and SIGTERM.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
