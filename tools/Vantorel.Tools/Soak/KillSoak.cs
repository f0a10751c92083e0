using System.Diagnostics;
using System.Globalization;

namespace Vantorel.Tools.Soak;

/// <summary>
/// Kills the real game, in a process of its own, in the middle of its saves, and checks after each kill that the
/// files and the server's database are whole and agree (<see cref="KilledFolder"/>), and that the next start loads
/// the profile whole: the last save that landed or the one that was under way, never less.
/// </summary>
public static class KillSoak
{
    private const int BootMilliseconds = 180_000;
    private const int SaveMilliseconds = 20_000;

    /// <summary>
    /// The longest wait between seeing a save begin and the kill: a save of the whole profile takes some 4 to 40 ms,
    /// and most near 8.
    /// </summary>
    private const int LongestDelayMicroseconds = 6_000;

    public static int Run(int kills, int seed, int lanes)
    {
        var started = Stopwatch.StartNew();
        lanes = Math.Clamp(lanes, 1, Math.Max(1, kills));
        var results = Enumerable
            .Range(0, lanes)
            .Select(lane => Task.Run(() => Lane(seed + lane, kills / lanes + (lane < kills % lanes ? 1 : 0))))
            .ToArray();
        Task.WaitAll(results);

        var (done, caught, failures) = (0, 0, new List<string>());
        foreach (var result in results.Select(task => task.Result))
        {
            done += result.Kills;
            caught += result.CaughtWriting;
            failures.AddRange(result.Failures);
        }

        foreach (var failure in failures)
            Console.WriteLine($"soak kills: {failure}");
        Console.WriteLine(
            FormattableString.Invariant(
                $"soak kills: {done} kills, {caught} in the middle of a file's write, {failures.Count} profiles lost or damaged, in {started.Elapsed.TotalSeconds:0} s"
            )
        );
        return failures.Count == 0 && done == kills ? 0 : 1;
    }

    private sealed record LaneResult(int Kills, int CaughtWriting, List<string> Failures);

    /// <summary>One profile, killed again and again; a last start checks what the last kill left.</summary>
    private static LaneResult Lane(int seed, int kills)
    {
        using var folder = new TemporaryFolder();
        var random = new Random(seed);
        var failures = new List<string>();
        var (done, caught) = (0, 0);

        // The coins of the last save known to have landed, and of the last one begun; the checksum of the first.
        (long Landed, long Begun)? expected = null;
        string? sealedAs = null;
        for (var kill = 0; kill <= kills && failures.Count == 0; kill++)
        {
            if (expected is { } left)
                failures.AddRange(
                    KilledFolder
                        .Problems(folder.Path, left.Landed, left.Begun, sealedAs)
                        .Select(problem => $"kill {kill - 1}: {problem}")
                );
            if (failures.Count > 0)
                break;

            using var game = new GameProcess(folder.Path, seed * 1000 + kill);

            // One kill in four comes at the first save of the start, before the home screen is up, but never the
            // first, which makes the profile; the last start only shows what the last kill left.
            var early = kill % 4 == 3 && kill < kills;
            if (!early)
            {
                if (game.WaitFor("loaded", BootMilliseconds) is null)
                {
                    failures.Add($"kill {kill}: the game did not come up: {game.Trouble()}");
                    break;
                }
                for (var saves = kill < kills ? random.Next(0, 4) : 0; saves > 0; saves--)
                    game.WaitFor("saving", SaveMilliseconds);
            }

            if (kill < kills)
            {
                if (!game.WaitForWrite(SaveMilliseconds))
                {
                    failures.Add($"kill {kill}: no save was seen: {game.Trouble()}");
                    break;
                }

                var delay =
                    Stopwatch.GetTimestamp() + random.Next(LongestDelayMicroseconds) * Stopwatch.Frequency / 1_000_000;
                while (Stopwatch.GetTimestamp() < delay)
                    Thread.SpinWait(10);
                game.Kill();
                done++;
                caught += game.IsWriting() ? 1 : 0;
            }

            if (game.First("loaded") is { } coins)
            {
                if (expected is { } bounds && (coins < bounds.Landed || coins > bounds.Begun))
                    failures.Add(
                        $"kill {kill}: the profile loaded with {coins} coins, not between {bounds.Landed} and {bounds.Begun}"
                    );
                expected = (game.Last("saved") ?? coins, game.Last("saving") ?? coins);
            }
            // A start killed before it was up may have saved what it loaded, with the same coins and other times.
            sealedAs = game.LastText("sealed");
            if (game.Trouble() is { Length: > 0 } trouble)
                failures.Add($"kill {kill}: {trouble}");
        }

        return new(done, caught, failures);
    }

    /// <summary>The game saving over and over in a child process, and what it has said so far.</summary>
    private sealed class GameProcess : IDisposable
    {
        private readonly Process process;
        private readonly string folder;
        private readonly List<string> lines = [];
        private readonly Task reading;

        /// <summary>The temporary files that an earlier kill left, and when each was last written.</summary>
        private readonly Dictionary<string, DateTime> leftOver;

        public GameProcess(string folder, int seed)
        {
            this.folder = folder;
            leftOver = Writes();
            process = ChildProcess.Start(
                "soak",
                "--saver",
                folder,
                "--seed",
                seed.ToString(CultureInfo.InvariantCulture)
            );
            reading = Task.Run(() =>
            {
                while (process.StandardOutput.ReadLine() is { } line)
                    lock (lines)
                        lines.Add(line);
            });
            _ = process.StandardError.ReadToEndAsync();
        }

        /// <summary>Waits for the next line that begins with the word; its number, or none if the game said nothing or ended.</summary>
        public long? WaitFor(string word, int milliseconds)
        {
            var seen = Count(word);
            long? number = null;
            SpinWait.SpinUntil(
                () =>
                {
                    lock (lines)
                    {
                        var found = lines.Where(line => line.StartsWith(word + ' ', StringComparison.Ordinal)).ToList();
                        if (found.Count > seen)
                            number = long.Parse(found[seen][(word.Length + 1)..], CultureInfo.InvariantCulture);
                    }
                    return number is not null || process.HasExited;
                },
                milliseconds
            );
            return number;
        }

        /// <summary>Waits until one of the profile's files is being written.</summary>
        public bool WaitForWrite(int milliseconds) =>
            SpinWait.SpinUntil(() => IsWriting() || process.HasExited, milliseconds) && !process.HasExited;

        /// <summary>
        /// The game is a single process: killing a whole tree first walks the system's process list, which takes
        /// longer than most writes of the profile.
        /// </summary>
        public void Kill()
        {
            process.Kill();
            process.WaitForExit();
            reading.Wait();
        }

        /// <summary>What the game logged as errors, or why it ended by itself.</summary>
        public string Trouble()
        {
            lock (lines)
            {
                var errors = lines.Where(line => line.StartsWith("error:", StringComparison.Ordinal));
                return string.Join("; ", errors);
            }
        }

        public void Dispose()
        {
            if (!process.HasExited)
                Kill();
            process.Dispose();
        }

        /// <summary>Whether a save has begun a file since this game started, and not yet put it in place.</summary>
        public bool IsWriting() =>
            Writes().Any(write => !leftOver.TryGetValue(write.Key, out var before) || before != write.Value);

        public string? LastText(string word)
        {
            lock (lines)
                return lines
                    .LastOrDefault(line => line.StartsWith(word + ' ', StringComparison.Ordinal))
                    ?[(word.Length + 1)..];
        }

        public long? First(string word)
        {
            lock (lines)
                return lines.FirstOrDefault(line => line.StartsWith(word + ' ', StringComparison.Ordinal)) is { } line
                    ? long.Parse(line[(word.Length + 1)..], CultureInfo.InvariantCulture)
                    : null;
        }

        private Dictionary<string, DateTime> Writes()
        {
            var writes = new Dictionary<string, DateTime>();
            foreach (var file in Directory.EnumerateFiles(folder, "*.tmp", SearchOption.AllDirectories))
            {
                try
                {
                    writes[file] = File.GetLastWriteTimeUtc(file);
                }
                catch (IOException) { }
            }

            return writes;
        }

        private int Count(string word)
        {
            lock (lines)
                return lines.Count(line => line.StartsWith(word + ' ', StringComparison.Ordinal));
        }

        public long? Last(string word)
        {
            lock (lines)
                return lines.LastOrDefault(line => line.StartsWith(word + ' ', StringComparison.Ordinal)) is { } line
                    ? long.Parse(line[(word.Length + 1)..], CultureInfo.InvariantCulture)
                    : null;
        }
    }
}
