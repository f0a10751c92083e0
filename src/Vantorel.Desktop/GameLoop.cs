/*
 * Steps the world as often as the pacer says the elapsed time is worth, then draws once, or naps
 * when no frame is due. Besides a quit or a closed window, two things end the run: a signal, and a
 * content mistake that Report picks out of the log. Both only set a field, which IsOver reads
 * before the next step. The log and signal hooks last from construction until Dispose.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Vantorel.Desktop.Windowing;

namespace Vantorel.Desktop;

/// <summary>Runs the world in real time in a window, and tells it of pauses, focus and the end.</summary>
internal sealed class GameLoop : IDisposable
{
    private static readonly TimeSpan idleNap = TimeSpan.FromMilliseconds(1);
    private static readonly TimeSpan pausedNap = TimeSpan.FromMilliseconds(50);

    private readonly GameWindow window;
    private readonly StartReport? startReport;
    private readonly FramePacer pacer = new();
    private readonly PosixSignalRegistration[] signals;
    /// <summary>
    /// Signal handlers run on another thread, so the field is volatile for the loop to see the
    /// write.
    /// </summary>
    private volatile bool interrupted;
    private ContentException? mistake;
    private bool paused;
    private bool focused = true;

    public GameLoop(GameWindow window, StartReport? startReport = null)
    {
        this.window = window;
        this.startReport = startReport;
        Log.Written += Report;
        // Setting Cancel stops the signal from killing the process, so Run can leave its loop,
        // notify the world and let its caller clean up.
        signals = Array.ConvertAll(
            [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP],
            signal => PosixSignalRegistration.Create(signal, context => context.Cancel = interrupted = true)
        );
    }

    private bool IsOver => interrupted || mistake is not null || World.QuitRequested;

    /// <exception cref="ContentException">The game met a mistake in its content, which no later frame would mend.</exception>
    public void Run()
    {
        Scenes.Loading += load => load.WaitFor(Preload.Scene(load.Template));
        if (startReport is { } report)
            Scenes.Loading += report.Watch;

        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        while (!IsOver && !window.CloseRequested)
        {
            FollowWindow();
            var now = clock.Elapsed;
            var frames = paused ? 0 : pacer.FramesAfter(now - last);
            // This moves on during a pause too, so the time spent minimized is never owed as
            // frames afterwards.
            last = now;

            for (var frame = 0; frame < frames && !IsOver; frame++)
                World.Step();
            if (frames > 0)
            {
                window.Draw();
                startReport?.AfterFrame();
            }
            else
                window.Idle(paused ? pausedNap : idleNap);
        }

        // Thrown only here, outside any step, and in place of the quit notice.
        if (mistake is not null)
            throw mistake;
        World.NotifyQuit();
    }

    public void Dispose()
    {
        Log.Written -= Report;
        foreach (var signal in signals)
            signal.Dispose();
    }

    private void FollowWindow()
    {
        // The two differ, so flipping the field makes it equal to the window's state, and the
        // world hears of each change once.
        if (focused != window.IsFocused)
            World.NotifyFocused(focused = !focused);
        if (paused != window.IsMinimized)
            World.NotifyPaused(paused = !paused);
    }

    private void Report(LogEntry entry)
    {
        // The mistake may be wrapped in other exceptions, so the innermost one decides. The first
        // found is kept, and errors logged after it are not printed.
        if (entry.Exception?.GetBaseException() is ContentException found)
            mistake ??= found;
        else if (entry.Level == LogLevel.Error && mistake is null)
            Console.Error.WriteLine(entry.Exception?.ToString() ?? entry.Message);
    }
}
