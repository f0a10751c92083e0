using System.Globalization;
using Vantorel.Server;

namespace Vantorel.Tools.Sim;

/// <summary>
/// Two games, each a process of its own, on one server over real sockets: both go through the hub, take the same bet,
/// meet in its room and fight. One cannot be hurt and flies on the autopilot, the other does not fight back, so they
/// must see opposite results; then both ask for a rematch, fight it to its end, and find their points, win rates and
/// duels in the hub.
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

    // Both start with no points and no duels, in the same rank and, by their power, in the comet league, which adds 5: a
    // win is worth 20 + 5 and a loss costs 15 + 5. In the rematch a rival met before takes a fifth of a win, 25 - 5,
    // and adds a fifth to a loss, 20 + 4; but points never go below 0, so the loser, who has none, is shown none taken.
    private static readonly (string Name, string Steps)[] pilots =
    [
        (
            "winner",
            ToTheDuel
                + """

                invulnerable true
                autopilot on
                until PvPWinGame 900
                expect VICTORY
                expect (+25)
                click PvPWinGame/panel/buttons/rematch
                until PvPIngamePanel 600
                until PvPWinGame 900
                expect VICTORY
                expect (+20)
                autopilot off
                click PvPWinGame/panel/buttons/selectMode
                """
                + ToTheLadder("45", "100%", "VICTORY")
        ),
        (
            "loser",
            ToTheDuel
                + """

                until PvPGameOver 900
                expect DEFEAT
                expect (0)
                click PvPGameOver/panel/buttons/rematch
                until PvPIngamePanel 600
                until PvPGameOver 900
                expect DEFEAT
                expect (0)
                click PvPGameOver/panel/buttons/selectMode
                """
                + ToTheLadder("0", "0%", "DEFEAT")
        ),
    ];

    /// <summary>The pilot's own row of the leaderboard holds his points, his profile his win rate, his history his duels.</summary>
    private static string ToTheLadder(string points, string winRate, string result) =>
        $"""

            until PvPPanel/tabs/leaderboardTab 60
            click leaderboardTab
            until PvPLeaderboard/you/curPlayer/background
            expect {points}
            click PvPLeaderboard/you/curPlayer/background
            until ProfilePopup/historyButton
            expect {winRate}
            click ProfilePopup/historyButton
            until PvpHistoryPopup/panel/body/matches/content
            expect {result}

            """;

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
    private const int Pace = 6;

    /// <summary>
    /// A game played faster than the clock sends as many times as much in a second of the clock, which the room limits
    /// would cut short as a flood.
    /// </summary>
    private static readonly Dictionary<string, string> pacedLimits = new()
    {
        ["Rooms:RequestsPerSecond"] = (200 * Pace).ToString(CultureInfo.InvariantCulture),
        ["Rooms:BytesPerSecond"] = (65536 * Pace).ToString(CultureInfo.InvariantCulture),
    };

    public static int Run()
    {
        using var folder = new TemporaryFolder();
        var server = GameServer
            .StartAsync(
                new()
                {
                    DatabasePath = Path.Combine(folder.Path, "server.db"),
                    RemoteValues = longSearch,
                    Settings = pacedLimits,
                }
            )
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
        return ChildProcess.RunAsync(
            "script",
            script,
            "--data",
            data,
            "--server",
            server.AbsoluteUri,
            "--pace",
            Pace.ToString(CultureInfo.InvariantCulture)
        );
    }
}
