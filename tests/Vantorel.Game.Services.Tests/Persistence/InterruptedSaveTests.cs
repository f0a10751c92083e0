using System.Diagnostics;
using Vantorel.SaveLoop;

namespace Vantorel.Tests.Persistence;

public sealed class InterruptedSaveTests : IDisposable
{
    private const int Kills = 25;

    /// <summary>Kills that must land during a write; a loaded machine takes more kills to get them.</summary>
    private const int KillsInMidWrite = 5;
    private const int MostKills = 200;

    private readonly string folder = Directory.CreateTempSubdirectory("vantorel-kill-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_process_killed_in_mid_save_leaves_a_whole_profile()
    {
        var path = Path.Combine(folder, "data.dat");
        var random = new Random(7);
        var lastSeen = -1;
        var caughtWriting = 0;

        var kill = 0;
        for (; kill < MostKills && (kill < Kills || caughtWriting < KillsInMidWrite); kill++)
        {
            using var saver = Process.Start(
                new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Vantorel.SaveLoop.dll"), path])
            )!;
            try
            {
                // Once its first save is under way, at some moment of that save or of the next ones; every other
                // time only after a save has landed, so that a slow machine still sees whole files replaced.
                var landed = kill % 2 == 1;
                Assert.True(
                    SpinWait.SpinUntil(
                        () => (landed ? File.Exists(path) : File.Exists(path + ".tmp")) || saver.HasExited,
                        60_000
                    )
                );
                Thread.Sleep(random.Next(0, 60));
                caughtWriting += File.Exists(path + ".tmp") ? 1 : 0;
            }
            finally
            {
                saver.Kill();
                saver.WaitForExit();
            }
            Assert.NotEqual(0, saver.ExitCode);

            if (!File.Exists(path))
            {
                Assert.Equal(-1, lastSeen);
                continue;
            }

            var number = Saves.NumberOf(File.ReadAllText(path));
            Assert.NotNull(number);
            lastSeen = number.Value;
        }

        Assert.NotEqual(-1, lastSeen);
        Assert.True(caughtWriting >= KillsInMidWrite, $"Only {caughtWriting} of {kill} kills came during a write.");
    }
}
