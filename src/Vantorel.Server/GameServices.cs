/*
 * Builds the stores over one shared database and holds them for the rest of the server. The order
 * in the constructor matters: the database comes before the stores that take it, and the rivals
 * before the leaderboard that writes them.
 */
using Vantorel.Server.Avatars;
using Vantorel.Server.Boards;
using Vantorel.Server.Configuration;
using Vantorel.Server.Identity;
using Vantorel.Server.Players;
using Vantorel.Server.Rivals;
using Vantorel.Server.Saves;
using Vantorel.Server.Storage;

namespace Vantorel.Server;

/// <summary>The server's stored state. It is opened beside the web host, since each takes a while to start.</summary>
internal sealed class GameServices : IDisposable
{
    private readonly Database database;

    public GameServices(ServerSettings settings, TimeProvider clock)
    {
        Settings = settings;
        Clock = clock;
        database = new Database(settings.Database);
        Rivals = new RivalRoster(settings.Rivals);
        Accounts = new MovedAccounts(database);
        // One instance goes to the players, saves, avatars and leaderboard, so all four go by the
        // same limits and clock.
        var footprints = new Footprints(settings.Limits, clock);
        Players = new PlayerStore(database, footprints, clock);
        Saves = new SaveStore(database, clock, settings.Limits, footprints);
        Avatars = new AvatarStore(database, footprints);
        Board = new Leaderboard(database, footprints, Rivals.All.Select(rival => rival.Row));
    }

    public ServerSettings Settings { get; }
    public TimeProvider Clock { get; }
    public RivalRoster Rivals { get; }
    public MovedAccounts Accounts { get; }
    public PlayerStore Players { get; }
    public SaveStore Saves { get; }
    public AvatarStore Avatars { get; }
    public Leaderboard Board { get; }

    /// <summary>
    /// The database is created here and so is closed here; nothing may use the stores afterwards.
    /// </summary>
    public void Dispose() => database.Dispose();
}
