using Vantorel.Tools.Playing;

namespace Vantorel.Tools.Scripts.Steps;

/// <summary>What a player does: wait, click, drag, type and leave.</summary>
public static class PlayerSteps
{
    /// <summary>How long a click waits for its target, as a player waits for a screen to slide in.</summary>
    private const float ClickPatience = 3;

    [ScriptStep]
    public static void Wait(Script script, float seconds) => script.Run.Wait(seconds);

    [ScriptStep]
    public static void Click(Script script, string name) => script.Run.ClickAt(Aim(script.Run, name));

    /// <summary>Clicks twice as fast as a mouse can, wherever the second click lands.</summary>
    [ScriptStep]
    public static void DoubleClick(Script script, string name)
    {
        var point = Aim(script.Run, name);
        script.Run.ClickAt(point);
        script.Run.ClickAt(point);
    }

    /// <summary>
    /// Prints where a click on the control would land, in design pixels from the top-left corner, for a driver of the
    /// real window.
    /// </summary>
    [ScriptStep]
    public static void Locate(Script script, string name)
    {
        var point = Aim(script.Run, name);
        Console.WriteLine(FormattableString.Invariant($"at {name} {point.X:0} {Screen.Height - point.Y:0}"));
    }

    /// <summary>In design pixels from the top-left corner, as on a picture.</summary>
    [ScriptStep]
    public static void Drag(Script script, float x1, float y1, float x2, float y2, float seconds) =>
        script.Run.Drag(new(x1, Screen.Height - y1), new(x2, Screen.Height - y2), seconds);

    [ScriptStep]
    public static void Back(Script script) => script.Run.PressBack();

    /// <summary>"\n" is the enter key.</summary>
    [ScriptStep]
    public static void Type(Script script, string text)
    {
        InputQueue.Type(text.Replace(@"\n", "\n"));
        script.Run.Step();
    }

    /// <summary>Moves the calendar of the game and of its server.</summary>
    [ScriptStep(NeedsGame = false)]
    public static void Clock(Script script, double hours) => script.Run.Calendar.Advance(TimeSpan.FromHours(hours));

    /// <summary>Draws the game's chances afresh from this seed, for a draw that a script must see come one way.</summary>
    [ScriptStep]
    public static void Seed(Script script, int seed) => Rng.Source = new RandomSource(seed);

    /// <summary>Closes the game. A later step starts it again on the same profile.</summary>
    [ScriptStep(NeedsGame = false)]
    public static void Quit(Script script) => script.Run.Quit();

    /// <summary>Plays another script, named relative to this one.</summary>
    [ScriptStep(NeedsGame = false)]
    public static void Include(Script script, string file)
    {
        var path = Path.Combine(Path.GetDirectoryName(script.Place.File)!, file);
        script.Play(
            path,
            File.Exists(path) ? File.ReadAllLines(path) : throw new ScriptFailure($"there is no '{path}'")
        );
    }

    /// <summary>Where to click, once the control is within reach and has stopped moving.</summary>
    private static Vector2 Aim(GameRun run, string name)
    {
        Vector2? point = null;
        return run.WaitUntil(IsSteady, ClickPatience) ? point!.Value : throw new ScriptFailure(WhyUnreachable(name));

        bool IsSteady()
        {
            var before = point;
            point = Reachable(name);
            return point is { } now && before is { } then && Vector2.Distance(now, then) < 2;
        }
    }

    private static Vector2? Reachable(string name)
    {
        var candidates = Sight.Named(name);
        return candidates.Select(PointOn).FirstOrDefault(point => point is not null)
            ?? candidates.Select(PointAfterScrolling).FirstOrDefault(point => point is not null);

        static Vector2? PointOn(SceneObject each) => each.ReachAt(out var point) == Reach.Clickable ? point : null;

        static Vector2? PointAfterScrolling(SceneObject each)
        {
            each.ScrollIntoView();
            return PointOn(each);
        }
    }

    private static string WhyUnreachable(string name) =>
        Sight.Named(name).FirstOrDefault()?.ReachAt(out _) switch
        {
            null => $"nothing active is named '{name}'",
            Reach.Covered => $"'{name}' is covered by {HitTest.At(Sight.Named(name)[0].VisibleArea()!.Value.Center)}",
            var reach => $"'{name}' cannot be clicked: {reach}",
        };
}
