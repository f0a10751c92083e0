using System.Diagnostics;
using Vantorel.Desktop.Windowing;
using Vantorel.Tools.Playing;
using Vantorel.Tools.Shots;

namespace Vantorel.Tools.Bench;

/// <summary>
/// Times the frames of the busiest boss fight, drawn in a window of 540 × 960 on the processor alone: the logic step by
/// itself, and the logic with the drawing.
/// </summary>
public sealed class MatchBenchmark : IBenchmark
{
    /// <summary>
    /// Of all thirty on the hardest difficulty, boss 19 keeps the most enemy bullets on the field, about seventy at a
    /// time and three hundred at its peak, with the strongest ship and its drone and skills firing into it.
    /// </summary>
    private const int BusiestBoss = 19;

    private const float WarmUpSeconds = 10;
    private const float MeasuredSeconds = 40;

    /// <summary>The bullets are counted now and then, since counting them is no part of the game's work.</summary>
    private const int CountEvery = 10;

    /// <summary>A player without a graphics card may well have no more than this, and the drawing must hold there too.</summary>
    private const int FewCores = 2;

    public string Name => "match";

    /// <summary>
    /// The fight is flown once on the whole machine, and once more in a process of its own that may use only two cores,
    /// with its screen server on the same two. A process that has no more than two is that second run.
    /// </summary>
    public IEnumerable<Figure> Measure(int seed)
    {
        if (Environment.ProcessorCount <= FewCores)
            return Fly(seed, onFewCores: true);
        if (!Pinned.CanPin(FewCores))
            throw new PlatformNotSupportedException($"The fight on {FewCores} cores needs a process pinned to them.");

        var whole = Fly(seed, onFewCores: false);
        return
        [
            .. whole,
            .. BenchTool.Alone(Name, seed, arguments => Pinned.Start(Pinned.LastCores(FewCores), arguments)),
        ];
    }

    private static Figure[] Fly(int seed, bool onFewCores)
    {
        using var game = new DrawnGame(seed);
        var (run, window) = (game.Run, game.Window);
        Scenes.Loading += PreparePictures;
        try
        {
            game.Boot();
            if (BossFight.Begin(run, BusiestBoss) is not { } fight)
                throw new InvalidOperationException($"The battle of boss {BusiestBoss} did not begin.");

            try
            {
                return Measure(run, window, fight, onFewCores);
            }
            finally
            {
                fight.End();
            }
        }
        finally
        {
            Scenes.Loading -= PreparePictures;
        }
    }

    // As the game's own window does, so that a scene shows its pictures from its first frame.
    private static void PreparePictures(SceneLoad load) => load.WaitFor(Preload.Scene(load.Template));

    private static Figure[] Measure(GameRun run, GameWindow window, BossFight fight, bool onFewCores)
    {
        var frames = (int)(MeasuredSeconds / Time.FrameSeconds);
        var (logic, whole) = (new double[frames], new double[frames]);
        var (logicBytes, drawBytes, bullets, counts) = (0L, 0L, 0L, 0);
        var (started, bytes) = (0L, 0L);

        void Begin()
        {
            (started, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            fight.PressSkills();
        }

        void Frame(int frame, bool measured)
        {
            run.Step();
            var (logicEnd, logicBytesEnd) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            window.Draw();
            var (drawEnd, drawBytesEnd) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            if (!fight.IsOn)
                throw new InvalidOperationException($"The boss fight ended {Time.Now:0} s into the match.");
            if (!measured)
                return;

            logic[frame] = Stopwatch.GetElapsedTime(started, logicEnd).TotalMilliseconds;
            whole[frame] = Stopwatch.GetElapsedTime(started, drawEnd).TotalMilliseconds;
            logicBytes += logicBytesEnd - bytes;
            drawBytes += drawBytesEnd - logicBytesEnd;
            if (frame % CountEvery == 0)
                (bullets, counts) = (bullets + fight.Bullets, counts + 1);
        }

        run.BeforeFrame += Begin;
        try
        {
            for (var frame = 0; frame < (int)(WarmUpSeconds / Time.FrameSeconds); frame++)
                Frame(frame, measured: false);
            for (var frame = 0; frame < frames; frame++)
                Frame(frame, measured: true);
        }
        finally
        {
            run.BeforeFrame -= Begin;
        }

        Array.Sort(logic);
        Array.Sort(whole);
        if (onFewCores)
        {
            return
            [
                new($"match_frame_p99_{FewCores}core_ms", Percentile99(whole), AtMost: 16.6),
                new($"match_worst_frame_{FewCores}core_ms", whole[^1], AtMost: 33),
            ];
        }

        return
        [
            new("match_logic_p99_ms", Percentile99(logic), AtMost: 2),
            new("match_frame_p99_ms", Percentile99(whole), AtMost: 16.6),
            new("match_worst_frame_ms", whole[^1], AtMost: 50),
            new("match_alloc_bytes", (double)logicBytes / frames, AtMost: 1_024),
            new("match_draw_alloc_bytes", (double)drawBytes / frames, AtMost: 64),
            new("match_bullets", (double)bullets / counts, AtLeast: 30),
        ];
    }

    private static double Percentile99(double[] sorted) => sorted[sorted.Length * 99 / 100];
}
