namespace Vantorel.Core.Debugging;

/// <summary>Makes the log console in a test scene.</summary>
public sealed class TestConsole : Component
{
    protected override void OnStarted() => Console.Instance.Preload();
}
