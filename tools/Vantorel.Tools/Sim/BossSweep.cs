using Vantorel.Characters.Bosses;
using Vantorel.Match;
using Vantorel.Tools.Playing;
using Vantorel.Tools.Sim.Career;

namespace Vantorel.Tools.Sim;

/// <summary>
/// Fights every boss and mini-boss on every difficulty, vulnerable and at the strength that a career pilot has when the
/// foe first comes in the campaign (on the second and third difficulties, what it has 20 and 40 levels later). First
/// the ship only dodges for a whole rotation of the patterns, and the lives that each pattern cost are told; then, out
/// of harm's way, it watches the patterns run on with all but the strongest part shot off; then, in a battle of its
/// own, it fights the foe down, with up to five tries. A flight into the first foe, which must be lost, comes first: a
/// sweep of a ship that nothing can hurt cannot pass.
/// </summary>
internal static class BossSweep
{
    private const int BossCount = 30;
    private const int MiniBossCount = 11;

    /// <param name="CampaignLevel">The campaign level in which it first comes, as the levels' formulas place it.</param>
    internal sealed record Foe(string Name, string Template, int BattleLevel, int CampaignLevel);

    /// <summary>The bosses in order, then the mini-bosses; counted from 1 by the list.</summary>
    private static IEnumerable<Foe> Roster(IReadOnlyList<int> chosen)
    {
        // Boss n closes campaign level 4n; mini-boss m first comes in wave 4 of level 6 + 4(m - 1).
        var all = Enumerable
            .Range(1, BossCount)
            .Select(n => new Foe($"boss {n}", $"Bosses/Boss{n:00}", n, 4 * n))
            .Concat(
                Enumerable
                    .Range(1, MiniBossCount)
                    .Select(n => new Foe($"mini-boss {n}", $"MiniBosses/MiniBoss{n:00}", 1, 6 + 4 * (n - 1)))
            )
            .ToList();
        return chosen.Where(number => number <= all.Count).Select(number => all[number - 1]);
    }

    public static int Sweep(GameRun run, Autopilot autopilot, IReadOnlyList<int> chosen)
    {
        var table = Loadout.ReadTable(Loadout.TablePath);
        var foes = Roster(chosen).ToList();
        if (foes.Count == 0 || Loadout.At(table, foes[0].CampaignLevel) is null)
        {
            Console.WriteLine($"sim bosses: no foes, or no career loadouts in {Loadout.TablePath}");
            return 1;
        }

        if (!Control(run, autopilot, foes[0], Loadout.At(table, foes[0].CampaignLevel)!))
        {
            // Whatever the ship would win after that proves nothing.
            Console.WriteLine(
                "sim bosses: control flight FAILED; no foe flown, since the ship could not be brought down"
            );
            return 1;
        }

        var (played, held) = (0, 0);
        foreach (var foe in foes)
        {
            foreach (var (step, difficulty) in Difficulties.All.Index())
            {
                played++;
                var flown = Loadout.At(table, foe.CampaignLevel + step * CampaignSweep.LevelsAheadPerDifficulty)!;
                string line;
                var ok = false;
                try
                {
                    line = Fight(run, autopilot, foe, difficulty, flown, out ok);
                }
                catch (Exception fault)
                {
                    line = $"failed: {fault.GetBaseException().Message}";
                }
                finally
                {
                    autopilot.Disengage();
                    Invulnerability.Set(false);
                }

                held += ok ? 1 : 0;
                Console.WriteLine($"{foe.Name} {Difficulties.Name(difficulty)}: {line}");
            }
        }

        Console.WriteLine($"sim bosses: {held} passed, {played - held} failed; control flight held");
        return played > 0 && held == played ? 0 : 1;
    }

    /// <summary>The first foe on the first difficulty, flown into: the ship must lose its lives and the battle.</summary>
    private static bool Control(GameRun run, Autopilot autopilot, Foe foe, Loadout flown)
    {
        var line = "the battle did not start";
        var held = false;
        try
        {
            if (
                BossBattle.StartBattle(run, foe, DifficultMode.Medium, flown, "flown into") is { } game
                && BossBattle.Bring(run, game, foe, DifficultMode.Medium) is not null
            )
            {
                var (seconds, won, lives, _) = BossBattle.FightDown(run, autopilot, game, reckless: true);
                held = !won && lives > 0 && game.Exists() && game.IsState(GameState.Lose);
                line = FormattableString.Invariant(
                    $"{(won ? "won" : game.Exists() && game.IsState(GameState.Lose) ? "lost" : "not lost")} in {seconds:0.0} s, {lives} lives lost"
                );
            }
        }
        finally
        {
            autopilot.Disengage();
        }

        Console.WriteLine(
            $"control {foe.Name}, flown into it: {line}{(held ? "" : "; a ship flown into the foe must lose")}"
        );
        return held;
    }

    private static string Fight(
        GameRun run,
        Autopilot autopilot,
        Foe foe,
        DifficultMode difficulty,
        Loadout flown,
        out bool ok
    )
    {
        ok = false;
        var notes = new List<string>();
        var problems = new List<string>();
        if (
            BossRotations.Watch(run, autopilot, foe, difficulty, flown, unhurt: false, notes, problems) is not { } watch
        )
            return "failed: " + string.Join("; ", problems);

        var lives = new List<int>();
        var hits = new List<string>();
        var won = false;
        for (var tries = 1; tries <= CampaignSweep.MostTries && !won; tries++)
        {
            autopilot.Vary(tries == 1 ? 0 : (foe.CampaignLevel * 10 + (int)difficulty) * 100 + tries);
            try
            {
                if (
                    BossBattle.StartBattle(run, foe, difficulty, flown, $"try {tries}") is not { } battle
                    || BossBattle.Bring(run, battle, foe, difficulty) is not { } again
                )
                {
                    problems.Add("the boss battle did not start again");
                    break;
                }

                PatternWatch? seen = again.Attacker is BossAttack fightDriver ? new(fightDriver) : null;
                if (seen is not null)
                    run.BeforeFrame += seen.Look;
                try
                {
                    var (seconds, down, lost, hitBy) = BossBattle.FightDown(run, autopilot, battle, reckless: false);
                    lives.Add(lost);
                    if (!down && hitBy is not null)
                        hits.Add(hitBy);
                    won = down;
                    if (down)
                        notes.Add(FormattableString.Invariant($"down at try {tries} in {seconds:0.0} s"));
                    else if (battle.Exists() && battle.IsState(GameState.Win))
                    {
                        problems.Add("the match ended with enemies left over");
                        break;
                    }
                    else if (seconds > BossBattle.FightSeconds)
                    {
                        problems.Add(
                            FormattableString.Invariant($"still fighting after {BossBattle.FightSeconds:0} s")
                        );
                        break;
                    }
                }
                finally
                {
                    if (seen is not null)
                    {
                        run.BeforeFrame -= seen.Look;
                        seen.Unhook();
                        watch.Add(seen);
                    }
                }
            }
            finally
            {
                autopilot.Vary(0);
            }
        }

        notes.Add($"lives lost fighting {string.Join(", ", lives)}");
        if (!won && problems.Count == 0)
            problems.Add($"lost {CampaignSweep.MostTries} tries, last hit by {string.Join("; ", hits)}");
        problems.AddRange(watch.Problems());
        ok = problems.Count == 0;
        var counts = $"{watch.Fired}/{watch.Count} patterns fired";
        var strength = FormattableString.Invariant($"career level {flown.Level} (power {flown.Power})");
        return string.Join(", ", new[] { counts, strength }.Concat(notes).Where(note => note.Length > 0))
            + (ok ? "" : "; failed: " + string.Join("; ", problems));
    }
}
