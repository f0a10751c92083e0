using System.Globalization;
using Vantorel.Data;
using Vantorel.Data.Modes;
using Vantorel.Match;
using Vantorel.Persistence;
using Vantorel.Tools.Playing;
using Vantorel.Tools.Sim.Career;

namespace Vantorel.Tools.Sim.Feel;

/// <summary>
/// Flies campaign levels on each difficulty at the strength that the recorded career had on reaching the level, and
/// each ship as it comes through the first level, and says whether the match feels as it should: a full stream of shots, enemy fire that grows through the
/// campaign and comes near the ship often but not always, and no wave held open by enemies out of reach.
/// </summary>
internal static class FeelSweep
{
    public const string Levels = "1,10,41,81,119";

    /// <summary>Long enough for every figure to settle; a level that runs longer is cut off and measured so far.</summary>
    private const float MostSeconds = 300;

    private const float FewestShotsOnScreen = 6;
    private const float LongestStall = 8;
    private const float LeastThreat = 0.1f;
    private const float MostThreat = 0.6f;

    /// <summary>A beam flickers off for a frame when its ship changes form or is struck, so nearly every frame will do.</summary>
    private const float BeamDrawnShare = 0.98f;

    public static int Sweep(GameRun run, Autopilot autopilot, string levels)
    {
        var chosen = levels.Split(',').Select(each => int.Parse(each, CultureInfo.InvariantCulture)).Order().ToArray();
        var table = Loadout.ReadTable(Loadout.TablePath);
        if (chosen.Length == 0 || Loadout.At(table, chosen[0]) is null)
        {
            Console.WriteLine(
                $"sim feel: no career loadouts in {Loadout.TablePath}; record them with sim career --record"
            );
            return 1;
        }

        var problems = new List<string>();

        foreach (var difficulty in Difficulties.All)
        {
            var fire = new List<(int Level, float PerMinute)>();
            foreach (var level in chosen)
            {
                var label = $"level {level} {Difficulties.Name(difficulty)}";
                var flown = Loadout.At(table, level)!;
                if (
                    Fly(run, autopilot, label, level, difficulty, flown.Apply, firstPowerOnly: false) is not { } feeling
                )
                {
                    problems.Add($"{label} could not be flown");
                    Console.WriteLine($"{label}: failed: the match did not start");
                    continue;
                }

                fire.Add((level, feeling.EnemyShotsPerMinute));
                var faults = new List<string>();
                if (feeling.LongestStall > LongestStall)
                    faults.Add(
                        FormattableString.Invariant(
                            $"a wave stood {feeling.LongestStall:0.0} s unhit with {feeling.Stall}"
                        )
                    );
                if (feeling.ThreatShare is < LeastThreat or > MostThreat)
                    faults.Add(FormattableString.Invariant($"threat share {feeling.ThreatShare:0.00}"));
                problems.AddRange(faults.Select(fault => $"{label}: {fault}"));
                Console.WriteLine(
                    FormattableString.Invariant(
                        $"{label}: player_shots_on_screen {feeling.ShotsOnScreen:0.0}, enemy_shots_per_minute {feeling.EnemyShotsPerMinute:0}, longest_stall_s {feeling.LongestStall:0.0}, threat_share {feeling.ThreatShare:0.00}, flown {feeling.Seconds:0} s at career level {flown.Level} (power {flown.Power})"
                    ) + (faults.Count > 0 ? $", failed: {string.Join(", ", faults)}" : "")
                );
            }

            // A player who stops steering, or hides in a corner, must still see every wave come to them or go.
            foreach (
                var station in (Autopilot.Station[])[Autopilot.Station.StandsStill, Autopilot.Station.KeepsToCorner]
            )
            foreach (var level in chosen)
            {
                var label = $"level {level} {Difficulties.Name(difficulty)} {Told(station)}";
                var flown = Loadout.At(table, level)!;
                autopilot.Keeps = station;
                var feeling = Fly(run, autopilot, label, level, difficulty, flown.Apply, firstPowerOnly: false);
                autopilot.Keeps = Autopilot.Station.Roams;
                if (feeling is null)
                {
                    problems.Add($"{label} could not be flown");
                    Console.WriteLine($"{label}: failed: the match did not start");
                    continue;
                }

                var stalled = feeling.LongestStall > LongestStall;
                var fault = FormattableString.Invariant(
                    $"a wave stood {feeling.LongestStall:0.0} s unhit with {feeling.Stall}"
                );
                if (stalled)
                    problems.Add($"{label}: {fault}");
                Console.WriteLine(
                    FormattableString.Invariant(
                        $"{label}: longest_stall_s {feeling.LongestStall:0.0}, flown {feeling.Seconds:0} s"
                    )
                        + (feeling.CutOff is { } cut ? $", cut off at {cut}" : "")
                        + (stalled ? $", failed: {fault}" : "")
                );
            }

            if (fire.Count >= 2 && fire[^1].PerMinute <= fire[0].PerMinute)
                problems.Add(
                    FormattableString.Invariant(
                        $"{Difficulties.Name(difficulty)}: enemy fire does not rise from level {fire[0].Level} ({fire[0].PerMinute:0} a minute) to level {fire[^1].Level} ({fire[^1].PerMinute:0})"
                    )
                );
        }

        for (var ship = 0; ship < GameResource.ShipData.ships.Length; ship++)
        {
            var label = $"ship {ship + 1} level 1";
            var each = ship;
            if (
                Fly(run, autopilot, label, 1, DifficultMode.Medium, () => AsItComes(table, each), firstPowerOnly: true)
                is not { } feeling
            )
            {
                problems.Add($"{label} could not be flown");
                Console.WriteLine($"{label}: failed: the match did not start");
                continue;
            }

            var beam = feeling.BeamShare > 0;
            var held = beam ? feeling.BeamShare >= BeamDrawnShare : feeling.ShotsOnScreen >= FewestShotsOnScreen;
            var told = FormattableString.Invariant($"{label}: player_shots_on_screen {feeling.ShotsOnScreen:0.0}");
            if (beam)
                told += FormattableString.Invariant($", beam drawn in {feeling.BeamShare:P0} of the frames");
            if (!held)
            {
                told += ", failed: too thin a stream";
                problems.Add($"{label}: too thin a stream");
            }

            Console.WriteLine(told);
        }

        foreach (var problem in problems)
            Console.WriteLine(problem);
        Console.WriteLine(problems.Count == 0 ? "sim feel: held" : $"sim feel: {problems.Count} failed");
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>Flies one campaign level without being hurt, so that each level is seen to its end.</summary>
    /// <param name="equip">Puts in the hangar what the ship flies with, and chooses it.</param>
    private static Feeling? Fly(
        GameRun run,
        Autopilot autopilot,
        string label,
        int level,
        DifficultMode difficulty,
        Action equip,
        bool firstPowerOnly
    )
    {
        void Prepare()
        {
            equip();
            PrefData.ModePlay = ModePlay.Campaign;
            PrefData.DifficultMode = difficulty;
            PrefData.UnlockLevelCampain = Math.Max(PrefData.UnlockLevelCampain, level - 1);
            PrefData.CurrentLevelCampain = level - 1;
            PrefData.CurrentWaveCampaign = 0;
        }

        if (MatchStart.Load(run, Prepare, label, out _) is not { } game)
            return null;

        var ship = PrefData.CurrentShipIndex;
        var meter = new FeelMeter();
        try
        {
            Invulnerability.Set(true);
            autopilot.Reckless = false;
            autopilot.Engage();
            var started = Time.Now;
            while (!game.IsState(GameState.Win) && !game.IsState(GameState.Lose) && Time.Now - started < MostSeconds)
            {
                // The skills drawn at the start and the offer of a doubled attack hold the match until answered.
                if (MatchPopups.Answer(run))
                    continue;
                run.Step();
                if (!game.Exists())
                    return null;
                // A ship picked up in the field, or the super power, is not the ship as it comes.
                var asItComes = game.Player is { } player && player.CurrentShipIndex == ship && !player.IsSuperPower();
                meter.Watch(game, streamCounts: !firstPowerOnly || asItComes);
            }

            var ended = game.IsState(GameState.Win) || game.IsState(GameState.Lose);
            return meter.Sum() with
            {
                CutOff = ended ? null : $"wave {game.GetWaveIndex + 1} with {SimTool.Stragglers(game)}",
            };
        }
        finally
        {
            autopilot.Disengage();
            Invulnerability.Set(false);
        }
    }

    private static string Told(Autopilot.Station station) =>
        station == Autopilot.Station.StandsStill ? "standing still" : "in a corner";

    /// <summary>
    /// A new pilot's hangar, with the ship chosen as it comes from the shop, at its first level in every statistic.
    /// </summary>
    private static void AsItComes(SortedDictionary<int, Loadout> table, int ship)
    {
        table.Values.First().Apply();
        foreach (var stat in GameResource.ShipData.ships[ship].stats)
            stat.SetCurrentLevel(stat.StartupLevel);
        PrefData.CurrentShipIndex = ship;
    }
}
