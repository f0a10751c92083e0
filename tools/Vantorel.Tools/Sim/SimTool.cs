/*
 * Turns a sweep name, a set of levels and a list of seeds into autopiloted matches, and their
 * outcome into an exit code. The command calls Sweep once per seed and returns the largest code,
 * so one failing seed fails the whole call. PvP and career branch off early, career because it
 * starts games of its own; the other sweeps share one booted game and one autopilot. Boot must
 * succeed before a match is flown, since it leaves the game on the home screen with the tutorial
 * marked as done. Campaign, bosses, weapons and feel go on to their own classes, while modes runs
 * in the loop here.
 */
using System.CommandLine;
using System.Globalization;
using Vantorel.Characters.Enemies;
using Vantorel.Characters.Players;
using Vantorel.Core.Events;
using Vantorel.Core.Loading;
using Vantorel.Data.Modes;
using Vantorel.Match;
using Vantorel.Persistence;
using Vantorel.Tools.Playing;

namespace Vantorel.Tools.Sim;

/// <summary>Lets the autopilot play sweeps of matches, one line each.</summary>
public sealed class SimTool : ITool
{
    /// <summary>
    /// The longest wait for the home screen, in Boot and Resume alike; running past it comes back
    /// as a trouble text, not as an exception.
    /// </summary>
    private const float BootSeconds = 60;
    private const float SceneSeconds = 30;

    /// <summary>
    /// The order here is the order of play. Each mode gives two matches in ModesPlan, one to win
    /// and one to lose, so these nine make 18.
    /// </summary>
    private static readonly ModePlay[] modes =
    [
        ModePlay.Tutorial,
        ModePlay.Campaign,
        ModePlay.Endless,
        ModePlay.BossBattle,
        ModePlay.Try,
        ModePlay.Drone,
        ModePlay.Ship,
        ModePlay.OrvexConquer,
        ModePlay.ZoverUzed,
    ];

    /// <summary>
    /// The name is matched by hand in Sweep, so a new sweep needs its branch there, a place in the
    /// list of known names, and a mention here and in the error message.
    /// </summary>
    private readonly Argument<string> sweep = new("sweep")
    {
        Description =
            "campaign, modes, bosses, weapons, feel, pvp or career. Feel flies levels 1, 10, 41, 81 and 119 (or the "
            + "levels given as 1,41) on each difficulty, and each ship as it comes through level 1, and holds when the "
            + "stream of shots, the enemy fire and the waves feel as they should. A career is a fresh pilot who plays the campaign "
            + "vulnerable up to the last level of --levels, spends only what it earns in the hangar and the missions, "
            + "replays the last level won for coins after a loss and moves the clock on when out of energy; before it, "
            + "the first ship as it comes must lose level 20, and a ship that stands still must lose level 4. It holds when levels "
            + "1 to 8 fall at the first try, none takes more than 10, replays are at most twice the tries, PvP opens by "
            + "level 30, the last level is won and most levels take 2 to 5 minutes (over 30 levels or more). With --data it goes on from the "
            + "last level won there, and skips the control flights.",
    };
    /// <summary>
    /// Sweep compares this default word for word to tell that no levels were given for bosses and
    /// feel, so a change here must be made there too. Career reads only the end of the range.
    /// </summary>
    private readonly Option<string> levels = new("--levels")
    {
        Description =
            "The campaign levels to play, or for bosses the foes (1-30 bosses, 31-41 mini-bosses), as FIRST-LAST, "
            + "or several as 1,40,80-82.",
        DefaultValueFactory = _ => "1-120",
    };

    private readonly Option<string?> seeds = new("--seeds")
    {
        Description = "Several seeds to play one after another, as 1,2,3, in place of --seed.",
    };

    private readonly Option<string?> record = new("--record")
    {
        Description =
            "For career: the file to write, a line a level, what the pilot flies with on reaching it, as the campaign "
            + "and boss sweeps read it from Sim/Career/Loadouts.jsonl.",
    };

    /// <summary>
    /// Sweep applies this before each frame rather than once, because the player comes and goes
    /// with its match. PvP and career return before that point and so do not heed it.
    /// </summary>
    private readonly Option<bool> unhurtable = new("--unhurtable")
    {
        Description =
            "Turn every hit away from the ship, as a build would whose ship cannot be hurt: the campaign and boss "
            + "sweeps must then fail.",
    };

    public Command Command =>
        RunOptions.Bind(
            new("sim", "The autopilot plays, steering only through the pointer; one line per match.")
            {
                sweep,
                levels,
                seeds,
                record,
                unhurtable,
            },
            (given, options) =>
                Seeds(given.GetValue(seeds), options)
                    .Select(each =>
                        Sweep(
                            given.GetRequiredValue(sweep),
                            new(given.GetRequiredValue(levels), given.GetValue(record), given.GetValue(unhurtable)),
                            each
                        )
                    )
                    .ToList()
                    .Max()
        );

    /// <summary>
    /// The seeds are parsed one at a time as the sweeps run: with 1,x the sweep for seed 1 is
    /// played before x throws. Everything but the seed stays as in the given options.
    /// </summary>
    private static IEnumerable<RunOptions> Seeds(string? seeds, RunOptions options) =>
        seeds is null
            ? [options]
            : seeds.Split(',').Select(seed => options with { Seed = int.Parse(seed, CultureInfo.InvariantCulture) });

    private static int Sweep(string sweep, SweepOptions given, RunOptions options)
    {
        var levels = given.Levels;
        if (sweep == "pvp")
            return PvpSim.Run();
        if (sweep == "career")
            return Career(levels, given.Record, options);

        // Only modes has a plan to loop over; the other known sweeps return before the loop, and
        // an unknown name is turned down just below.
        IEnumerable<SimMatch> plan = sweep switch
        {
            "modes" => ModesPlan(),
            _ => [],
        };
        // Checked before the game is created, so that a mistyped name costs no start-up.
        if (sweep is not ("campaign" or "modes" or "bosses" or "weapons" or "feel"))
        {
            Console.Error.WriteLine(
                $"There is no sweep '{sweep}': campaign, modes, bosses, weapons, feel, pvp or career."
            );
            return 1;
        }

        using var run = new GameRun(options);
        // Null from Boot means that the game is up; a text is the reason why it is not.
        if (Boot(run) is { } trouble)
        {
            Console.WriteLine($"sim {sweep}: the game did not reach its first screen: {trouble}");
            return 1;
        }

        // A build whose ship cannot be hurt, for showing that the sweeps that fly vulnerable find it out.
        if (given.Unhurtable)
            run.BeforeFrame += () => Game.Optional?.Player?.SetImmortal(1);

        var autopilot = new Autopilot(run);
        if (sweep == "campaign")
            return CampaignSweep.Sweep(run, autopilot, LevelList.Parse(levels));
        // The untouched default stands for no choice, and the foes end at 41, so 1-120 becomes
        // 1-41. Any other value, such as 5-8, goes through as it is.
        if (sweep == "bosses")
            return BossSweep.Sweep(run, autopilot, LevelList.Parse(levels == "1-120" ? "1-41" : levels));
        if (sweep == "weapons")
            return WeaponSweep.Sweep(run);
        if (sweep == "feel")
            return Feel.FeelSweep.Sweep(run, autopilot, levels == "1-120" ? Feel.FeelSweep.Levels : levels);

        var (played, held) = (0, 0);
        foreach (var match in plan)
        {
            // Counted before the match is flown, so that one that throws still counts as played
            // and therefore as failed: 18 played and 17 held prints 17 passed, 1 failed, and
            // returns 1.
            played++;
            string line;
            try
            {
                line = Play(run, autopilot, match, out var ok);
                // Reached only when Play returns, so a match that throws adds nothing here.
                held += ok ? 1 : 0;
            }
            catch (Exception fault)
            {
                line = $"{match.Label}: failed: {fault.GetBaseException().Message}";
                // The throw may have left the autopilot in mid flight, and the same one flies the
                // next match.
                autopilot.Disengage();
            }

            Console.WriteLine(line);
        }

        Console.WriteLine($"sim {sweep}: {held} passed, {played - held} failed");
        return held == played ? 0 : 1;
    }

    /// <summary>The control flights on a profile of their own, then the career; a played folder goes on without them.</summary>
    private static int Career(string levels, string? record, RunOptions options)
    {
        // Only the number after a single dash counts: 1-30 gives 30, while 30 alone or 1-10,20-30
        // does not split into two and falls back to 120.
        var last = levels.Split('-') is [_, var to] ? int.Parse(to, CultureInfo.InvariantCulture) : 120;
        Console.WriteLine($"sim career: seed {options.Seed}");
        // Starts true so that a run on a given data folder, which skips the control flights, is
        // not failed for them at the end.
        var controlled = true;
        if (options.DataFolder is null)
        {
            // Scoped to this block, so that the game of the control flights is disposed of before
            // the career's own game is created.
            using var controls = new GameRun(options);
            if (Boot(controls) is { } trouble)
            {
                Console.WriteLine($"sim career: the game did not reach its first screen: {trouble}");
                return 1;
            }

            controlled = Sim.Career.ControlFlights.Fly(controls, new Autopilot(controls), Console.Out);
        }

        using var run = new GameRun(options);
        // A folder alone is not enough: without server.db in it the career begins through Boot as
        // a fresh pilot, though the control flights are still skipped.
        var resumed = options.DataFolder is not null && File.Exists(Path.Combine(options.DataFolder, "server.db"));
        if ((resumed ? Resume(run) : Boot(run)) is { } failure)
        {
            Console.WriteLine($"sim career: the game did not reach its first screen: {failure}");
            return 1;
        }

        // An existing file is overwritten. Flushing after each write keeps the lines of the levels
        // already reached if the career breaks off.
        using var loadouts = record is null ? null : new StreamWriter(record) { AutoFlush = true };
        var held = new Sim.Career.CareerSweep(run, new Autopilot(run), Console.Out, loadouts).Play(last);
        run.Quit();
        // The data folder is asked about first, because controlled is still true when the flights
        // were skipped and would read as held.
        var told =
            options.DataFolder is not null ? "not flown on a played folder"
            : controlled ? "held"
            : "FAILED";
        Console.WriteLine($"sim career: control flights {told}");
        return held && controlled ? 0 : 1;
    }

    /// <summary>Starts the game on a profile that has been played before.</summary>
    private static string? Resume(GameRun run)
    {
        run.Start();
        return run.WaitUntil(() => Scenes.ActiveIndex == SceneDefined.ByIndex.Home, BootSeconds)
            ? null
            : "the home screen never came";
    }

    /// <summary>Starts the game as a player who has been through the tutorial; the trouble if it does not come up.</summary>
    internal static string? Boot(GameRun run)
    {
        // Failures of either start become the returned text, so that callers have one check for a
        // timeout and an exception.
        try
        {
            // The game starts twice: the first start only makes a profile, and the second comes up
            // on it and heads for the home screen instead of the tutorial.
            run.StartEmpty();
            PrefDatas.IsGuest = true;
            PrefDatas.LoadUserDataFromLocal();
            SaveLoad.Load();
            // Set after the loads, which could otherwise put the stored value back, and saved
            // before Quit, so that the second start finds it.
            PrefData.IsCompleteTutorial = true;
            PrefDatas.Save(onlyLocal: true);
            run.Quit();
            run.Start();
            return run.WaitUntil(() => Scenes.ActiveIndex == SceneDefined.ByIndex.Home, BootSeconds)
                ? null
                : "the home screen never came";
        }
        catch (Exception fault)
        {
            return fault.GetBaseException().Message;
        }
    }

    private static IEnumerable<SimMatch> ModesPlan()
    {
        foreach (var mode in modes)
        {
            // The ship is shielded from harm in the matches meant to be won, except in the
            // tutorial; the losing match below leaves it vulnerable, since it has to fall.
            yield return new(
                $"{mode} win",
                mode,
                1,
                DifficultMode.Medium,
                ToWin: true,
                Invulnerable: mode != ModePlay.Tutorial
            );
            yield return new($"{mode} loss", mode, 1, DifficultMode.Medium, ToWin: false, Invulnerable: false);
        }
    }

    /// <summary>A circle about the origin that holds the whole field.</summary>
    private const float FieldReach = 7.5f;

    private static readonly LayerMask playerShots = LayerMask.Of("PlayerBullet");
    /// <summary>
    /// A buffer reused from call to call; only the count that the overlap returns is read, never
    /// what is left in it.
    /// </summary>
    private static readonly Collider[] shots = new Collider[1024];

    /// <summary>What holds a wave open: each enemy still counted, where it is and how it fares.</summary>
    internal static string Stragglers(Game game)
    {
        var left = game.gameLoader.Enemies;
        // Describes the first four at most, though the count in the result covers them all: with
        // six enemies it reads 6 left and names four. Existence is tested first, since a destroyed
        // enemy has no place or health to read.
        var told = left.Take(4)
            .Select(enemy =>
                !enemy.Exists()
                    ? "a destroyed enemy"
                    : FormattableString.Invariant(
                        $"{enemy.Object.Name} at ({enemy.Object.Position.X:0.0}, {enemy.Object.Position.Y:0.0}) {(enemy.Object.ActiveInHierarchy ? "" : "inactive ")}hp {enemy.Hp:0}/{enemy.HpMax:0}{(enemy is EnemyBasic { IsShielding: true } ? " shielded" : "")}"
                    )
            );
        // Which ship, how strong and whether its guns are at work tell a gun that cannot reach from one that is weak.
        var ship = game.Player is { } player
            ? FormattableString.Invariant(
                $"; the ship at ({player.Object.Position.X:0.0}, {player.Object.Position.Y:0.0}), ship {player.CurrentShipIndex + 1} at power {player.CurrentLevelPower}{(player.Attacker?.LockAttack == true ? ", its guns locked" : "")}, {Overlaps.Circle(Vector2.Zero, FieldReach, playerShots, shots)} of its shots in the field"
            )
            : "";
        return $"{left.Count} left: {string.Join(", ", told)}{ship}";
    }

    /// <summary>Plays one match to its end and describes it; <paramref name="ok"/> says whether it ended as meant.</summary>
    internal static string Play(GameRun run, Autopilot autopilot, SimMatch match, out bool ok)
    {
        var played = MatchFlight.Fly(run, autopilot, match);
        ok = played.Ok;
        return played.Line;
    }
}

/// <summary>What a sweep is told beyond the game's own options.</summary>
internal sealed record SweepOptions(string Levels, string? Record, bool Unhurtable);
