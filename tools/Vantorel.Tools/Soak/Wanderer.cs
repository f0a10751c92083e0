using Vantorel.Tools.Playing;

namespace Vantorel.Tools.Soak;

/// <summary>Presses what a curious player would: any control that a click reaches, most often one that leads on.</summary>
public sealed class Wanderer(GameRun run, Random random)
{
    /// <summary>Words in the names of controls that open something, start something or take something.</summary>
    private static readonly string[] onward =
    [
        "play",
        "start",
        "battle",
        "fight",
        "go",
        "next",
        "continue",
        "ok",
        "claim",
        "collect",
        "get",
        "open",
        "upgrade",
        "buy",
        "select",
        "tab",
        "nav",
        "mission",
        "shop",
        "hangar",
    ];

    /// <summary>Words in the names of controls that only close or give up, so that a tour is not ended at once.</summary>
    private static readonly string[] backward = ["close", "back", "exit", "cancel", "skip", "quit", "home"];

    /// <summary>What the last press aimed at, for the report of a failure.</summary>
    public string LastPress { get; private set; } = "";

    /// <summary>The controls that a click would reach now, each with the point to click.</summary>
    public static List<(SceneObject Control, Vector2 Point)> Reachable()
    {
        var found = new List<(SceneObject, Vector2)>();
        foreach (var control in Sight.Controls)
        {
            if (control.ReachAt(out var point) == Reach.Clickable)
                found.Add((control, point));
        }

        return found;
    }

    /// <summary>Clicks one of the reachable controls; false when there is none.</summary>
    public bool PressSomething()
    {
        var choices = Reachable();
        if (choices.Count == 0)
            return false;

        var weights = choices.Select(choice => Weight(choice.Control.Name)).ToArray();
        var draw = random.Next(weights.Sum());
        var at = 0;
        while (draw >= weights[at])
            draw -= weights[at++];

        var (control, point) = choices[at];
        LastPress = $"click {control.Path}";
        run.ClickAt(point);
        return true;
    }

    public void PressBack()
    {
        LastPress = "back";
        run.PressBack();
    }

    private static int Weight(string name)
    {
        var lower = name.ToLowerInvariant();
        if (backward.Any(lower.Contains))
            return 1;
        return onward.Any(lower.Contains) ? 6 : 3;
    }
}
