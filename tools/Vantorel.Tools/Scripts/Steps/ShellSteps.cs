using System.Globalization;
using Vantorel.Core.Audio;
using Vantorel.Core.Notifications;

namespace Vantorel.Tools.Scripts.Steps;

/// <summary>Checks what the player hears and is reminded of, and the way the game copes with leaving.</summary>
public static class ShellSteps
{
    private const float Moment = 3;

    /// <summary>The window loses or regains the focus, as when the player switches to another program.</summary>
    [ScriptStep]
    public static void Focus(Script script, string state)
    {
        World.NotifyFocused(
            state switch
            {
                "on" => true,
                "off" => false,
                _ => throw new ScriptFailure($"focus is on or off, not '{state}'"),
            }
        );
        script.Run.Step();
    }

    /// <summary>A reminder waits for delivery so many days from today, at that hour; a day of -1 says that none waits.</summary>
    [ScriptStep]
    public static void Notified(Script script, int id, int days, int hour)
    {
        var pending = GameNotification.Instance?.Pending.Where(notification => notification.Id == id).ToList() ?? [];
        if (days < 0)
        {
            if (pending.Count > 0)
                throw new ScriptFailure($"reminder {id} waits for {pending[0].DeliveryTime:s}");
            return;
        }

        var expected = Clock.Today.AddDays(days).AddHours(hour);
        if (pending is not [var only] || only.DeliveryTime != expected)
            throw new ScriptFailure(
                $"reminder {id} should wait once for {expected:s}, but waits for "
                    + (
                        pending.Count == 0
                            ? "nothing"
                            : string.Join(", ", pending.Select(each => $"{each.DeliveryTime:s}"))
                    )
            );
    }

    /// <summary>The music plays a piece of the home, match or boss list.</summary>
    [ScriptStep]
    public static void Music(Script script, string place)
    {
        bool Plays()
        {
            if (SoundManager.Optional is not { } sound || !sound.backgroundMusic.IsPlaying)
                return false;
            var pieces = place.ToLower(CultureInfo.InvariantCulture) switch
            {
                "home" => sound.homeBGSounds,
                "match" => sound.ingameBGSounds,
                "boss" => sound.bossBGSounds,
                _ => throw new ScriptFailure($"there is no music for '{place}'"),
            };
            return pieces.Contains(sound.backgroundMusic.clip);
        }

        if (!script.Run.WaitUntil(Plays, Moment))
            throw new ScriptFailure(
                $"the music plays {SoundManager.Optional?.backgroundMusic.clip?.AssetPath ?? "nothing"}, not a {place} piece"
            );
    }

    /// <summary>The scene that the game is in, by name.</summary>
    [ScriptStep]
    public static void Scene(Script script, string name)
    {
        if (!script.Run.WaitUntil(() => Scenes.ActiveName == name, Moment))
            throw new ScriptFailure($"the game is in the scene '{Scenes.ActiveName}'");
    }

    /// <summary>Ends the game as a power cut would, with no save on the way out. A later step starts it again.</summary>
    [ScriptStep(NeedsGame = false)]
    public static void Halt(Script script) => script.Run.Halt();
}
