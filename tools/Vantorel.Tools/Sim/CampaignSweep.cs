using Vantorel.Data.Modes;
using Vantorel.Match;
using Vantorel.Tools.Playing;
using Vantorel.Tools.Sim.Career;

namespace Vantorel.Tools.Sim;

/// <summary>
/// Flies campaign levels on their three difficulties, vulnerable and at the strength that a career pilot has: on the
/// first difficulty what it flew on reaching the level, on the second and third what it flew 20 and 40 levels later,
/// or at the career's end where that is further. A level passes when it is won within a few tries. A flight into
/// the enemies, which must be lost, comes first: a sweep of a ship that nothing can hurt cannot pass.
/// </summary>
internal static class CampaignSweep
{
    public const int MostTries = 5;

    /// <summary>How many levels later the career's strength is taken for each difficulty after the first.</summary>
    public const int LevelsAheadPerDifficulty = 20;

    public static int Sweep(GameRun run, Autopilot autopilot, IReadOnlyList<int> levels)
    {
        var table = Loadout.ReadTable(Loadout.TablePath);
        if (levels.Count == 0 || Loadout.At(table, levels[0]) is null)
        {
            Console.WriteLine(
                $"sim campaign: no career loadouts in {Loadout.TablePath}; record them with sim career --record"
            );
            return 1;
        }

        if (!Control(run, autopilot, levels[0], Loadout.At(table, levels[0])!))
        {
            // Whatever the ship would win after that proves nothing.
            Console.WriteLine(
                "sim campaign: control flight FAILED; no level flown, since the ship could not be brought down"
            );
            return 1;
        }

        var (played, held) = (0, 0);
        foreach (var level in levels)
        {
            foreach (var (step, difficulty) in Difficulties.All.Index())
            {
                played++;
                var flown = Loadout.At(table, level + step * LevelsAheadPerDifficulty)!;
                var (line, ok) = Conquer(run, autopilot, level, difficulty, flown);
                held += ok ? 1 : 0;
                Console.WriteLine(line);
            }
        }

        Console.WriteLine($"sim campaign: {held} passed, {played - held} failed; control flight held");
        return held == played ? 0 : 1;
    }

    /// <summary>The first level, flown into the enemies with the strength of its first difficulty: it must be lost.</summary>
    private static bool Control(GameRun run, Autopilot autopilot, int level, Loadout flown)
    {
        var match = new SimMatch(
            $"control {level}, flown into the enemies",
            ModePlay.Campaign,
            level,
            DifficultMode.Medium,
            ToWin: false,
            Invulnerable: false,
            flown
        );
        var played = Fly(run, autopilot, match);
        var held = played.Ok && !played.Won && played.LivesLost > 0;
        Console.WriteLine(played.Line + (held ? "" : "; a ship flown into the enemies must lose"));
        return held;
    }

    /// <summary>Up to five tries, each with habits of its own; a match that breaks ends the level at once.</summary>
    private static (string line, bool ok) Conquer(
        GameRun run,
        Autopilot autopilot,
        int level,
        DifficultMode difficulty,
        Loadout flown
    )
    {
        var label = $"campaign {level} {Difficulties.Name(difficulty)}";
        var lives = new List<int>();
        var hits = new List<string>();
        for (var tries = 1; tries <= MostTries; tries++)
        {
            autopilot.Vary(tries == 1 ? 0 : (level * 10 + (int)difficulty) * 100 + tries);
            var played = Fly(
                run,
                autopilot,
                new SimMatch(
                    label,
                    ModePlay.Campaign,
                    level,
                    difficulty,
                    ToWin: true,
                    Invulnerable: false,
                    flown,
                    tries
                )
            );
            lives.Add(played.LivesLost);
            if (played.Broken)
                return ($"{played.Line}; try {tries} with {Strength(flown)}", false);
            if (played.Won)
                return (
                    FormattableString.Invariant(
                        $"{label}: won at try {tries} with {Strength(flown)}, lives lost {string.Join(", ", lives)}"
                    ),
                    true
                );
            if (played.HitBy is { } by)
                hits.Add(by);
        }

        return (
            FormattableString.Invariant(
                $"{label}: failed: lost {MostTries} tries with {Strength(flown)}, lives lost {string.Join(", ", lives)}; last hit by {string.Join("; ", hits)}"
            ),
            false
        );
    }

    private static string Strength(Loadout flown) =>
        FormattableString.Invariant($"the career's ship of level {flown.Level} (power {flown.Power})");

    private static Played Fly(GameRun run, Autopilot autopilot, SimMatch match)
    {
        try
        {
            return MatchFlight.Fly(run, autopilot, match);
        }
        catch (Exception fault)
        {
            autopilot.Disengage();
            return Played.Fault($"{match.Label}: failed: {fault.GetBaseException().Message}");
        }
        finally
        {
            autopilot.Vary(0);
        }
    }
}
