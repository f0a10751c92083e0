using System.Globalization;
using Vantorel.Match;
using Vantorel.Persistence;
using Vantorel.Tools.Playing;
using Vantorel.Tools.Scripts;
using Vantorel.Tools.Sim;

namespace Vantorel.Tools.Soak;

/// <summary>
/// One player's stretch of play, through the pointer alone: random presses, the back key now and then, matches flown
/// by the autopilot, the calendar moved on, and the game closed and started again. It stops at the first thing that
/// does not hold.
/// </summary>
public sealed class SoakSession(int seed, bool advanced, double minutes)
{
    /// <summary>Game seconds with nothing that a click reaches, no match flown and nothing loading, that count as stuck.</summary>
    public const float StuckSeconds = 60;

    /// <summary>The chances of each step, out of a thousand steps off the field.</summary>
    private const int BackChance = 60;
    private const int ClockChance = 15;
    private const int RestartChance = 8;

    /// <summary>In a match the ship flies a second at a time, and now and then the player reaches for the back key.</summary>
    private const float FlightSeconds = 1;
    private const int PauseChance = 15;

    private const int RememberedSteps = 12;

    private readonly Random random = new(seed);
    private readonly Queue<string> lastSteps = new();
    private readonly List<string> errors = [];
    private long frames;
    private int steps,
        matches,
        restarts,
        clockJumps;
    private double stuckSince;
    private (DateTime Day, int ClockJumps) started;

    private double GameSeconds => frames * (double)Time.FrameSeconds;

    public string Kind => advanced ? "advanced" : "fresh";

    /// <summary>Plays the session and prints its line; 0 if all held.</summary>
    public int Play()
    {
        using var run = new GameRun(new RunOptions(seed));
        run.AfterFrame += () => frames++;
        Log.Written += Watch;
        string? failure;
        try
        {
            failure = Wander(run);
        }
        catch (SoakFailure trouble)
        {
            failure = trouble.Message;
        }
        catch (Exception fault)
        {
            failure = $"{fault.GetBaseException().GetType().Name}: {fault.GetBaseException().Message}\n{fault}";
        }
        finally
        {
            Log.Written -= Watch;
        }

        lock (errors)
            failure ??= errors.FirstOrDefault();
        if (failure is not null)
        {
            Console.WriteLine($"the last steps of session {seed}:");
            foreach (var step in lastSteps)
                Console.WriteLine($"  {step}");
        }

        Console.WriteLine(
            FormattableString.Invariant(
                $"session {seed} {Kind}: {GameSeconds / 60:0.0} game minutes, {steps} steps, {matches} matches, {restarts} restarts, {clockJumps} clock jumps: {failure ?? "held"}"
            )
        );
        return failure is null ? 0 : 1;
    }

    private string? Wander(GameRun run)
    {
        if (advanced)
            new Script(run).PlayStep("profile advanced");
        Begin(run);

        var wanderer = new Wanderer(run, random);
        var autopilot = new Autopilot(run);
        Game? lastMatch = null;
        while (GameSeconds < minutes * 60)
        {
            steps++;
            string step;
            if (SessionChecks.IsFlying)
            {
                if (Game.Instance != lastMatch)
                {
                    lastMatch = Game.Instance;
                    matches++;
                    Remember(
                        FormattableString.Invariant(
                            $"a match of {PrefData.ModePlay}, campaign level {PrefData.CurrentLevelCampain + 1}, wave {Game.Instance.GetWaveIndex + 1}"
                        )
                    );
                }
                autopilot.Engage();
                if (random.Next(1000) < PauseChance)
                {
                    autopilot.Disengage();
                    wanderer.PressBack();
                    step = "back in a match";
                }
                else
                {
                    run.Wait(FlightSeconds);
                    step = "fly";
                }
            }
            else
            {
                autopilot.Disengage();
                step = Stroll(run, wanderer);
            }

            Remember(step);
            if (World.QuitRequested)
            {
                Remember("the game asked to close");
                if (Restart(run) is { } reload)
                    return reload;
            }

            if (Check() is { } trouble)
                return trouble;
        }

        SavedProfile.Quit(run);
        return null;
    }

    /// <summary>One step off the field: a press, the back key, the calendar or a restart, then a moment to look.</summary>
    private string Stroll(GameRun run, Wanderer wanderer)
    {
        var roll = random.Next(1000);
        string step;
        if (roll < RestartChance)
        {
            step = "restart";
            if (Restart(run) is { } reload)
                throw new SoakFailure(reload);
        }
        else if ((roll -= RestartChance) < ClockChance)
        {
            var hours = random.Next(2) == 0 ? random.Next(1, 13) : 24 * random.Next(1, 4);
            run.Calendar.Advance(TimeSpan.FromHours(hours));
            clockJumps++;
            step = $"clock +{hours.ToString(CultureInfo.InvariantCulture)} h";
        }
        else if ((roll -= ClockChance) < BackChance || !wanderer.PressSomething())
        {
            wanderer.PressBack();
            step = wanderer.LastPress;
        }
        else
        {
            step = wanderer.LastPress;
        }

        run.Wait(0.2f + (float)random.NextDouble());
        return step;
    }

    /// <summary>Closes the game, checks that its profile reloads as saved, and starts it again; the trouble if not.</summary>
    private string? Restart(GameRun run)
    {
        restarts++;
        var calendarMoved = run.Calendar.GetUtcNow().Date != started.Day || clockJumps != started.ClockJumps;
        var saved = SavedProfile.Quit(run);
        var differences = saved.Reload(run, calendarMoved).ToList();
        Begin(run);
        stuckSince = GameSeconds;
        return differences.Count > 0 ? $"the profile did not reload as saved: {string.Join("; ", differences)}" : null;
    }

    private void Begin(GameRun run)
    {
        run.Start();
        started = (run.Calendar.GetUtcNow().Date, clockJumps);
    }

    private string? Check()
    {
        lock (errors)
        {
            if (errors.Count > 0)
                return errors[0];
        }
        if (SessionChecks.NegativeAmounts().FirstOrDefault() is { } negative)
            return $"the inventory holds {negative}";

        if (SessionChecks.IsFlying || SessionChecks.IsWaiting || Wanderer.Reachable().Count > 0)
            stuckSince = GameSeconds;
        else if (GameSeconds - stuckSince > StuckSeconds)
            return FormattableString.Invariant(
                $"stuck for {StuckSeconds:0} s in {Scenes.ActiveName} with nothing to press:\n{string.Join('\n', Sight.Describe())}"
            );

        return null;
    }

    private void Remember(string step)
    {
        lastSteps.Enqueue(FormattableString.Invariant($"{GameSeconds:0.0} s {Scenes.ActiveName}: {step}"));
        if (lastSteps.Count > RememberedSteps)
            lastSteps.Dequeue();
    }

    private void Watch(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error)
            return;
        // Where it was logged from tells more than the words.
        lock (errors)
            errors.Add(
                $"the game logged an error: {entry.Message}\n{entry.Exception?.ToString() ?? Environment.StackTrace}"
            );
    }
}

/// <summary>Something that must hold did not.</summary>
public sealed class SoakFailure(string message) : Exception(message);
