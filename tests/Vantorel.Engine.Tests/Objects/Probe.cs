/*
 * Records the hooks a component receives as "name.hook" entries in one static journal, which tests
 * empty and compare through Take. Each override passes its word to Note, which writes it down
 * before running During, so hooks set off by that action appear after the one that caused them.
 */
namespace Vantorel.Engine.Tests.Objects;

/// <summary>Writes down each hook that it is given, and can act inside one.</summary>
public class Probe : Component
{
    /// <summary>
    /// Shared by probes of different worlds and not cleared by a restart, so a test must call Take
    /// before it starts counting.
    /// </summary>
    public static List<string> Journal { get; } = [];

    public Action<string>? During { get; set; }

    /// <summary>What has been written down since the last call.</summary>
    public static string Take()
    {
        var text = string.Join(' ', Journal);
        Journal.Clear();
        return text;
    }

    protected override void OnCreate() => Note("create");

    protected override void OnEnabled() => Note("enabled");

    protected override void OnStarted() => Note("started");

    protected override void Update() => Note("update");

    protected override void OnDisabled() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");

    protected override void OnApplicationPaused(bool paused) => Note(paused ? "paused" : "resumed");

    protected override void OnApplicationFocused(bool focused) => Note(focused ? "focused" : "unfocused");

    protected override void OnApplicationQuitting() => Note("quit");

    private void Note(string hook)
    {
        Journal.Add($"{Object.Name}.{hook}");
        During?.Invoke(hook);
    }
}
