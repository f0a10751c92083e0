using Vantorel.Desktop.Windowing;
using Vantorel.Tools.Playing;
using Vantorel.Tools.Shots;

namespace Vantorel.Tools.Bench;

/// <summary>
/// The game as the benchmarks of drawing time play it: in a window of 540 × 960 drawn on the processor alone, on its
/// way to its home screen.
/// </summary>
public sealed class DrawnGame : IDisposable
{
    private const int WindowHeight = 960;

    public DrawnGame(int seed)
    {
        VirtualScreen.EnsureDisplay();
        VirtualScreen.DrawInSoftware();
        Window = GameWindow.Open(WindowHeight, visible: true);
        Run = new GameRun(new RunOptions(Seed: seed));
    }

    public GameWindow Window { get; }
    public GameRun Run { get; }

    public void Boot()
    {
        if (Sim.SimTool.Boot(Run) is { } trouble)
            throw new InvalidOperationException($"The game did not reach its home screen: {trouble}");
    }

    public void Dispose()
    {
        Run.Dispose();
        Window.Dispose();
    }
}
