using System.Globalization;
using Vantorel.Server;

namespace Vantorel.Tools.Sim;

/// <summary>
/// Two games, each a process of its own, on one server over real sockets: both go through the hub, take the same bet,
/// meet in its room and fight. One cannot be hurt and flies on the autopilot, the other does not fight back, so they
/// must see opposite results; then both ask for a rematch and must meet again.
/// </summary>
public static class PvpSim
{
    private const string ToTheDuel = """
        profile advanced
        until HomePanel 120
        greeted
        until PlayPanel/multiplayerButton
        click multiplayerButton
        if GetRewardPopup click GetRewardPopup/panel/buttons/closeButton
        until PvPModePanel/card/select1vs1Button
        click select1vs1Button
        until PvPQuickMatchPopup/panel/body/rooms/room/selectButton
        click PvPQuickMatchPopup/panel/body/rooms/room/selectButton
        until PvPPregame1vs1/cards/infoCompetitor/haveData 2900
        until PvPIngamePanel 120
        """;

    private static readonly (string Name, string Steps)[] pilots =
    [
        (
            "winner",
            ToTheDuel
                + "\ninvulnerable true\nautopilot on\nuntil PvPWinGame 900\nexpect VICTORY\nexpect (+\nautopilot off\nclick PvPWinGame/panel/buttons/rematch\nuntil PvPIngamePanel 600\n"
        ),
        (
            "loser",
            ToTheDuel
                + "\nuntil PvPGameOver 900\nexpect DEFEAT\nexpect (-\nclick PvPGameOver/panel/buttons/rematch\nuntil PvPIngamePanel 600\n"
        ),
    ];

    /// <summary>
    /// Two processes that start apart step their frames faster than the clock, so the usual search would send each a
    /// bot before the other is there: this server lets the search wait far longer.
    /// </summary>
    private static readonly Dictionary<string, string> longSearch = new()
    {
        ["FindMatchingTotalTimeKey"] = "3002",
        ["FindBotAfterTimeKey"] = "3000",
    };

    /// <summary>How many times as fast as the clock each game plays: a scene that loads slowly must not outlast the waits for it.</summary>
    private const string Pace = "3";

    public static int Run()
    {
        using var folder = new TemporaryFolder();
        var server = GameServer
            .StartAsync(new() { DatabasePath = Path.Combine(folder.Path, "server.db"), RemoteValues = longSearch })
            .GetAwaiter()
            .GetResult();
        try
        {
            var plays = pilots.Select(pilot => Play(folder.Path, pilot.Name, pilot.Steps, server.Address)).ToArray();
            var held = 0;
            foreach (var (pilot, play) in pilots.Zip(plays))
            {
                var outcome = play.GetAwaiter().GetResult();
                held += outcome.Held ? 1 : 0;
                var last = outcome.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? "";
                Console.WriteLine($"pvp {pilot.Name}: {(outcome.Held ? "held" : "failed")}: {last.Trim()}");
                if (!outcome.Held)
                    Console.Error.WriteLine(outcome.Output);
            }

            Console.WriteLine(
                string.Create(CultureInfo.InvariantCulture, $"sim pvp: {held} passed, {pilots.Length - held} failed")
            );
            return held == pilots.Length ? 0 : 1;
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        }
    }

    private static Task<Outcome> Play(string folder, string name, string steps, Uri server)
    {
        var data = Path.Combine(folder, name);
        Directory.CreateDirectory(data);
        var script = Path.Combine(folder, name + ".txt");
        File.WriteAllText(script, steps);
        return ChildProcess.RunAsync("script", script, "--data", data, "--server", server.AbsoluteUri, "--pace", Pace);
    }
}
