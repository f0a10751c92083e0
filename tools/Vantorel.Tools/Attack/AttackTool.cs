using System.CommandLine;
using System.Diagnostics;
using Vantorel.Server;

namespace Vantorel.Tools.Attack;

/// <summary>
/// Tries, against a real server of ours on loopback, what a stranger with free accounts might do to other players.
/// One line an attack, held or got through with the figure that decides it, and a summary last.
/// </summary>
public sealed class AttackTool : ITool
{
    private readonly Option<string?> server = new("--server")
    {
        Description = "Attack the server at this loopback address instead of starting one for each attack.",
    };

    private readonly Option<bool> small = new("--small")
    {
        Description = "Send less, for CI: the whole run takes well under a minute.",
    };

    public Command Command
    {
        get
        {
            var command = new Command("attack", "Attack a real server on loopback; exits 0 only if every attack held.")
            {
                server,
                small,
            };
            command.SetAction(given => Run(given.GetValue(server), given.GetValue(small)));
            return command;
        }
    }

    private static int Run(string? address, bool small)
    {
        Uri? given = null;
        if (address is not null && (!Uri.TryCreate(address, UriKind.Absolute, out given) || !given.IsLoopback))
        {
            Console.Error.WriteLine($"attack: {address} is not a loopback address; only our own machine is attacked");
            return 2;
        }

        var attacks = Discovery.All<IAttack>().ToList();
        var watch = Stopwatch.StartNew();
        var outcomes = attacks.Select(attack => RunOne(attack, given, small)).ToList();

        var count = (Verdict verdict) => outcomes.Count(outcome => outcome.Verdict == verdict);
        Console.WriteLine(
            $"attack: {attacks.Count} attacks in {watch.Elapsed.TotalSeconds:0} s, {count(Verdict.Held)} held, "
                + $"{count(Verdict.Through)} got through, {count(Verdict.NotMeasurable)} not measurable"
        );
        return count(Verdict.Held) == attacks.Count ? 0 : 1;
    }

    private static Outcome RunOne(IAttack attack, Uri? given, bool small)
    {
        var watch = Stopwatch.StartNew();
        var outcome = Task.Run(() => AttackAsync(attack, given, small)).GetAwaiter().GetResult();
        Console.WriteLine($"{attack.Name, -30} {outcome} [{watch.Elapsed.TotalSeconds:0.0} s]");
        return outcome;
    }

    private static async Task<Outcome> AttackAsync(IAttack attack, Uri? given, bool small)
    {
        using var time = new CancellationTokenSource(TimeSpan.FromSeconds(small ? 15 : 60));
        using var folder = new TemporaryFolder();
        GameServer? own = null;
        try
        {
            if (given is null)
                own = await GameServer.StartAsync(
                    new() { DatabasePath = Path.Combine(folder.Path, "server.db"), Settings = SettingsOf(attack) }
                );
            using var target = new Target(given ?? own!.Address, ownsSettings: own is not null, small);
            return await attack.RunAsync(target, time.Token);
        }
        catch (OperationCanceledException) when (time.IsCancellationRequested)
        {
            return Outcome.NotMeasurable("the attack ran out of time");
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException)
        {
            return Outcome.NotMeasurable($"the server could not be reached: {failure.Message}");
        }
        finally
        {
            if (own is not null)
                await own.DisposeAsync();
        }
    }

    /// <summary>
    /// Each attack's own settings over limits on requests high enough that they stop nothing else; a setting that
    /// the server does not know is left unread.
    /// </summary>
    private static Dictionary<string, string> SettingsOf(IAttack attack)
    {
        var settings = new Dictionary<string, string>();
        foreach (var rate in new[] { "Address", "Account", "Uploads" })
            (settings[$"Limits:{rate}:PerSecond"], settings[$"Limits:{rate}:Burst"]) = ("100000", "100000");
        foreach (var (key, value) in attack.Settings)
            settings[key] = value;
        return settings;
    }
}
