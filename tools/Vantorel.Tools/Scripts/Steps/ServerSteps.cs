using System.Diagnostics;
using Vantorel.Core;
using Vantorel.Tools.Playing;

namespace Vantorel.Tools.Scripts.Steps;

/// <summary>What the player is left with when the game server goes away.</summary>
public static class ServerSteps
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    /// <summary>
    /// Shuts the built-in server down; then, with frames no faster than the clock, the named thing must be in sight
    /// within fifteen seconds, with a visible text that holds these words or the text of this key.
    /// </summary>
    [ScriptStep]
    public static void Offline(Script script, string name, string text)
    {
        if (Localization.TryGetTranslation(text, out var translation))
            text = translation;
        script.Run.StopServer();
        var clock = Stopwatch.StartNew();
        if (!script.Run.WaitUntilClock(() => SightSteps.IsVisible(name) && Sight.Shows(text), Patience))
            throw new ScriptFailure(
                $"'{name}' saying \"{text}\" was not there {Patience.TotalSeconds} s after the server went away"
            );
        Console.WriteLine($"offline: '{name}' after {clock.Elapsed.TotalSeconds:0.0} s");
    }
}
