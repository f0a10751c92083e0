using System.Security.Cryptography;
using System.Text;
using Vantorel.Protocol;
using Vantorel.Server.Avatars;
using Vantorel.Server.Boards;

namespace Vantorel.Server.Rivals;

/// <summary>The rivals, weakest first, the same at every start. They give a lone player bots and a ladder to climb.</summary>
internal sealed class RivalRoster
{
    private const int Seed = 7;
    private const int PointsPerWin = 24;
    private const int PointsPerLoss = 19;

    private readonly Dictionary<string, Rival> byId;

    public RivalRoster(RivalSettings settings)
    {
        Settings = settings;
        var random = new Random(Seed);
        All = [.. Enumerable.Range(0, settings.Count).Select(index => Make(index, random))];
        byId = All.ToDictionary(rival => rival.Row.Uid);
    }

    public RivalSettings Settings { get; }
    public IReadOnlyList<Rival> All { get; }

    public Rival? Find(string uid) => byId.GetValueOrDefault(uid);

    private Rival Make(int index, Random random)
    {
        // Power grows by a fixed ratio from one to the next, so rivals are as close a match early on as late.
        var progress = index / (double)Math.Max(Settings.Count - 1, 1);
        var power = Settings.MinPower * Math.Pow(Settings.MaxPower / (double)Settings.MinPower, progress);

        // Most sit low on the ladder, and the strong tend to sit higher.
        var points = (int)(Settings.TopPoints * Math.Pow(0.55 * progress + 0.45 * random.NextDouble(), 2));
        var losses = random.Next(6, 12 + points / 40);
        var wins = (points + losses * PointsPerLoss) / PointsPerWin;
        var streak = random.Next(1, 4) * (random.Next(3) == 0 ? -1 : 1);
        var counters = new Counters(RivalRecords.BestShip(progress), wins + losses, wins, streak, VipPoints: 0);

        var lastSeason = (int)(points * (0.6 + 0.6 * random.NextDouble()));
        var row = new BoardRow(
            IdOf(index),
            RivalNames.Of(index),
            (int)power / 100 * 100,
            points,
            lastSeason,
            counters.ToString()
        );
        return new Rival(index, progress, row, counters, PilotPortrait.Draw(random));
    }

    // A key is 32 bytes and this text is shorter, so no known key signs in as a rival.
    private static string IdOf(int index) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"rival {index}")))[..AccountKey.UserIdDigits];
}
