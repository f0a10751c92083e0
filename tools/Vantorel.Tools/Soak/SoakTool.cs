/*
 * Runs a long soak of the game by splitting the hours asked into sessions, starting a child
 * process for each, and adding up what the children report. The one command serves parent and
 * child alike: hidden options make a child play a single session, save into a folder or start on a
 * damaged profile, while the visible ones pick a kill run, a damage run or the plain soak. In a
 * plain soak, Soak sets the session length and count, Play starts a child and collects its exit
 * code and output, and GameMinutes reads the time played out of the summary line. The exit code is
 * 0 only if every session held and the time played adds up to the hours asked.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vantorel.Tools.Soak;

/// <summary>
/// Plays the real game for many hours of game time, in sessions on seeds of their own, each in a process of its own;
/// or, with <c>--kills</c>, kills the game in the middle of its saves; or, with <c>--damage</c>, damages its profile
/// before each start.
/// </summary>
public sealed partial class SoakTool : ITool
{
    /// <summary>A session plays at most half an hour, and a short soak still plays a few of each kind.</summary>
    private const double LongestSessionMinutes = 30;
    private const double ShortestSessionMinutes = 1;
    /// <summary>
    /// Fresh and advanced sessions alternate, so four sessions give two of each kind.
    /// </summary>
    private const int FewestSessions = 4;
    private const int DefaultKills = 200;

    private readonly Option<double> hours = new("--hours")
    {
        Description = "The game time to play over all sessions.",
        DefaultValueFactory = _ => 24,
    };
    private readonly Option<int> seed = new("--seed")
    {
        Description = "The seed of the first session; each next one takes the next seed.",
        DefaultValueFactory = _ => 1,
    };
    private readonly Option<int?> kills = new("--kills")
    {
        Description =
            $"Instead of playing, kill the game so many times in the middle of its saves ({DefaultKills} if no number is given).",
        Arity = ArgumentArity.ZeroOrOne,
    };
    private readonly Option<bool> damage = new("--damage")
    {
        Description =
            "Instead of playing, damage a profile that the server holds a copy of, in a new way for each start of the game.",
    };
    private readonly Option<int> jobs = new("--jobs")
    {
        Description = "How many games play side by side.",
        DefaultValueFactory = _ => Environment.ProcessorCount,
    };

    // How a child process is told to play one session, or to save until it is killed.
    private readonly Option<int?> session = new("--session") { Hidden = true };
    /// <summary>
    /// Read only together with --session, as is --advanced; --prepare is read only together with
    /// --damaged.
    /// </summary>
    private readonly Option<double> minutes = new("--minutes") { Hidden = true };
    private readonly Option<bool> advanced = new("--advanced") { Hidden = true };
    private readonly Option<string?> saver = new("--saver") { Hidden = true };
    private readonly Option<string?> damaged = new("--damaged") { Hidden = true };
    private readonly Option<bool> prepare = new("--prepare") { Hidden = true };

    public Command Command
    {
        get
        {
            var command = new Command(
                "soak",
                "Random presses, back keys, matches, restarts and clock jumps over many sessions; one line a session."
            )
            {
                hours,
                seed,
                kills,
                damage,
                jobs,
                session,
                minutes,
                advanced,
                saver,
                damaged,
                prepare,
            };
            command.SetAction(given =>
            {
                var first = given.GetValue(seed);
                // The first match wins, so the order matters. The child modes --saver and
                // --damaged come before all else, and --damage wins over --kills if both are
                // given.
                if (given.GetValue(saver) is { } folder)
                    return Saver.Run(folder, first);
                if (given.GetValue(damaged) is { } start)
                    return DamagedStart.Run(start, given.GetValue(prepare), first);
                if (given.GetValue(damage))
                    return DamageSoak.Run(first, given.GetValue(jobs));
                if (given.GetValue(session) is { } one)
                    return new SoakSession(one, given.GetValue(advanced), given.GetValue(minutes)).Play();
                // The value alone is null both when --kills is absent and when it has no number,
                // so the option's presence is tested first and the default is filled in after.
                if (given.GetResult(kills) is not null)
                    return KillSoak.Run(given.GetValue(kills) ?? DefaultKills, first, given.GetValue(jobs));
                return Soak(given.GetValue(hours), first, given.GetValue(jobs));
            });
            return command;
        }
    }

    private static int Soak(double hours, int firstSeed, int jobs)
    {
        var clock = Stopwatch.StartNew();
        // 24 hours give 1440 / 4 = 360 minutes, cut to 30, and so 48 sessions. One hour gives 4
        // sessions of 15 minutes. 0.05 hours give 0.75, raised to 1, and still 4 sessions, so more
        // is played than was asked.
        var length = Math.Clamp(hours * 60 / FewestSessions, ShortestSessionMinutes, LongestSessionMinutes);
        var count = Math.Max(FewestSessions, (int)Math.Ceiling(hours * 60 / length));
        var lanes = new SemaphoreSlim(Math.Max(1, jobs));
        // Sessions finish on different threads, so this lock guards the tallies below as well as
        // the console.
        var printing = new Lock();
        var (played, held, fresh, advanced) = (0.0, 0, 0, 0);

        // ToArray starts all the tasks at once; the semaphore then lets only as many children run
        // as there are lanes.
        var sessions = Enumerable
            .Range(firstSeed, count)
            .Select(async sessionSeed =>
            {
                await lanes.WaitAsync();
                try
                {
                    // Counted from the first seed, not from the seed's own parity, so the first
                    // session is fresh whatever seed is given.
                    var isAdvanced = (sessionSeed - firstSeed) % 2 == 1;
                    var outcome = await Play(sessionSeed, isAdvanced, length);
                    lock (printing)
                    {
                        var line = outcome.Summary;
                        if (!outcome.Held)
                            Console.WriteLine(outcome.Output.TrimEnd());
                        else
                            Console.WriteLine(line);
                        played += GameMinutes(line);
                        held += outcome.Held ? 1 : 0;
                        (fresh, advanced) = isAdvanced ? (fresh, advanced + 1) : (fresh + 1, advanced);
                    }
                }
                finally
                {
                    // Released even when a session throws, or the sessions still waiting for a
                    // lane would never start and WaitAll would hang.
                    lanes.Release();
                }
            })
            .ToArray();
        Task.WaitAll(sessions);

        // The hundredth of a minute of slack keeps small rounding losses in the summed minutes
        // from failing a full run.
        var enough = played >= hours * 60 - 0.01;
        Console.WriteLine(
            FormattableString.Invariant(
                $"soak: {played / 60:0.00} game hours in {count} sessions ({fresh} fresh, {advanced} advanced) from seed {firstSeed}, {held} held, {count - held} failed, in {clock.Elapsed.TotalMinutes:0.0} minutes{(enough ? "" : ", short of the hours asked")}"
            )
        );
        return held == count && enough ? 0 : 1;
    }

    private static async Task<Outcome> Play(int sessionSeed, bool isAdvanced, double length)
    {
        string[] arguments =
        [
            "soak",
            "--session",
            sessionSeed.ToString(CultureInfo.InvariantCulture),
            "--minutes",
            length.ToString(CultureInfo.InvariantCulture),
            .. isAdvanced ? ["--advanced"] : Array.Empty<string>(),
        ];
        using var process = ChildProcess.Start(arguments);
        // The game's warnings go to the error stream, and are left out of the report.
        var (_, output) = (process.StandardError.ReadToEndAsync(), process.StandardOutput.ReadToEndAsync());
        // Both streams are already being read here; a child that filled an unread pipe would block
        // and never exit.
        await process.WaitForExitAsync();
        return new(process.ExitCode, await output);
    }

    /// <summary>
    /// "session 7 fresh: 12.5 game minutes" gives 12.5. A line of another form counts as 0, so that
    /// session adds nothing towards the hours asked.
    /// </summary>
    private static double GameMinutes(string line) =>
        GameMinutesSaid().Match(line) is { Success: true } said
            ? double.Parse(said.Groups[1].Value, CultureInfo.InvariantCulture)
            : 0;

    [GeneratedRegex(@"^session \d+ \w+: ([\d.]+) game minutes")]
    private static partial Regex GameMinutesSaid();
}
