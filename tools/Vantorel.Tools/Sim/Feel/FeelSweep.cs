using System.Globalization;
using Vantorel.Core.Loading;
using Vantorel.Data;
using Vantorel.Data.Modes;
using Vantorel.Match;
using Vantorel.Persistence;
using Vantorel.Tools.Playing;

namespace Vantorel.Tools.Sim.Feel;

/// <summary>
/// Flies campaign levels on each difficulty at a career pilot's strength, and each ship as it comes through the first
/// level, and says whether the match feels as it should: a full stream of shots, enemy fire that grows through the
/// campaign and comes near the ship often but not always, and no wave held open by enemies out of reach.
/// </summary>
internal static class FeelSweep
{
    public const string Levels = "1,10,41,81,119";

    private const float SceneSeconds = 30;

    /// <summary>Long enough for every figure to settle; a level that runs longer is cut off and measured so far.</summary>
    private const float MostSeconds = 300;

    private const float FewestShotsOnScreen = 6;
    private const float LongestStall = 8;
    private const float LeastThreat = 0.1f;
    private const float MostThreat = 0.6f;

    /// <summary>A beam flickers off for a frame when its ship changes form or is struck, so nearly every frame will do.</summary>
    private const float BeamDrawnShare = 0.98f;

    private static readonly DifficultMode[] difficulties =
    [
        DifficultMode.Medium,
        DifficultMode.Hard,
        DifficultMode.Crazy,
    ];

    public static int Sweep(GameRun run, Autopilot autopilot, string levels)
    {
        var chosen = levels.Split(',').Select(each => int.Parse(each, CultureInfo.InvariantCulture)).Order().ToArray();
        var problems = new List<string>();

        foreach (var difficulty in difficulties)
        {
            var fire = new List<(int Level, float PerMinute)>();
            foreach (var level in chosen)
            {
                var label = $"level {level} {SimTool.Name(difficulty)}";
                CareerPower.Give(level);
                if (Fly(run, autopilot, level, difficulty, ship: 0, firstPowerOnly: false) is not { } feeling)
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
                        $"{label}: player_shots_on_screen {feeling.ShotsOnScreen:0.0}, enemy_shots_per_minute {feeling.EnemyShotsPerMinute:0}, longest_stall_s {feeling.LongestStall:0.0}, threat_share {feeling.ThreatShare:0.00}, flown {feeling.Seconds:0} s"
                    ) + (faults.Count > 0 ? $", failed: {string.Join(", ", faults)}" : "")
                );
            }

            if (fire.Count >= 2 && fire[^1].PerMinute <= fire[0].PerMinute)
                problems.Add(
                    FormattableString.Invariant(
                        $"{SimTool.Name(difficulty)}: enemy fire does not rise from level {fire[0].Level} ({fire[0].PerMinute:0} a minute) to level {fire[^1].Level} ({fire[^1].PerMinute:0})"
                    )
                );
        }

        for (var ship = 0; ship < GameResource.ShipData.ships.Length; ship++)
        {
            var label = $"ship {ship + 1} level 1";
            CareerPower.AsItComes(GameResource.ShipData.ships[ship]);
            if (Fly(run, autopilot, 1, DifficultMode.Medium, ship, firstPowerOnly: true) is not { } feeling)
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

        CareerPower.Give(1);
        foreach (var problem in problems)
            Console.WriteLine(problem);
        Console.WriteLine(problems.Count == 0 ? "sim feel: held" : $"sim feel: {problems.Count} failed");
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>Flies one campaign level without being hurt, so that each level is seen to its end.</summary>
    private static Feeling? Fly(
        GameRun run,
        Autopilot autopilot,
        int level,
        DifficultMode difficulty,
        int ship,
        bool firstPowerOnly
    )
    {
        var previous = Game.Optional;
        if (previous is not null)
        {
            Time.Scale = 1;
            SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.Home);
            if (!run.WaitUntil(() => !previous.Exists() && !SceneLoader.Instance.IsLoading, SceneSeconds))
                return null;
        }

        PrefData.ModePlay = ModePlay.Campaign;
        PrefData.DifficultMode = difficulty;
        PrefData.CurrentShipIndex = ship;
        PrefData.UnlockLevelCampain = Math.Max(PrefData.UnlockLevelCampain, level - 1);
        PrefData.CurrentLevelCampain = level - 1;
        PrefData.CurrentWaveCampaign = 0;
        SceneLoader.Instance.LoadSceneAsyn(SceneDefined.ByIndex.GamePlay);
        if (!run.WaitUntil(() => Game.Optional is { } fresh && fresh != previous && fresh.Exists(), SceneSeconds))
            return null;

        var game = Game.Instance;
        var meter = new FeelMeter();
        try
        {
            Invulnerability.Set(true);
            autopilot.Reckless = false;
            autopilot.Engage();
            var started = Time.Now;
            while (!game.IsState(GameState.Win) && !game.IsState(GameState.Lose) && Time.Now - started < MostSeconds)
            {
                run.Step();
                if (!game.Exists())
                    return null;
                // A ship picked up in the field, or the super power, is not the ship as it comes.
                var asItComes = game.Player is { } player && player.CurrentShipIndex == ship && !player.IsSuperPower();
                meter.Watch(game, streamCounts: !firstPowerOnly || asItComes);
            }

            return meter.Sum();
        }
        finally
        {
            autopilot.Disengage();
            Invulnerability.Set(false);
        }
    }
}
