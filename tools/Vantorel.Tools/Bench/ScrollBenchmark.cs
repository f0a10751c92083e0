using System.Diagnostics;
using Vantorel.Desktop.Windowing;
using Vantorel.Tools.Playing;
using Vantorel.Tools.Scripts;
using Vantorel.Tools.Shots;

namespace Vantorel.Tools.Bench;

/// <summary>
/// Times the frames of the two longest lists that a player scrolls, the 120 levels of the campaign map and the endless
/// pass of 18 tiers, dragged from one end to the other and back in a window of 540 × 960 on the processor alone.
/// </summary>
public sealed class ScrollBenchmark : IBenchmark
{
    private const int Flings = 10;
    private const float FlingSeconds = 0.4f;
    private const float SettleSeconds = 0.4f;

    /// <summary>A frame at the rate of the game, sixty a second.</summary>
    private const double FrameBudgetMs = 16.6;

    public string Name => "scroll";

    public IEnumerable<Figure> Measure(int seed)
    {
        using var game = new DrawnGame(seed);
        var (run, window) = (game.Run, game.Window);
        game.Boot();

        var script = new Script(run);
        var frames = new List<double>();
        var started = 0L;
        var timing = false;
        run.BeforeFrame += () => started = Stopwatch.GetTimestamp();
        run.AfterFrame += () =>
        {
            window.Draw();
            if (timing)
                frames.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        };

        Play(script, "greeted 30", "click singlePlayerButton", "until StoryPanel", "wait 1");
        var map = Scroll(script, frames, ref timing);

        // The first visit to the endless tab pays a gift, whose popup is closed first.
        Play(script, "click endlessTab", "until EndlessPanel/passButton", "wait 1");
        Play(script, "if GetRewardPopup/closeTap click GetRewardPopup/closeTap", "gone GetRewardPopup 5");
        Play(script, "click EndlessPanel/passButton");
        Play(script, "until BattlePassEndlessPanel/body/area/detail/track", "wait 1.5");
        var pass = Scroll(script, frames, ref timing);

        return
        [
            new("scroll_map_frame_p99_ms", Percentile99(map), AtMost: FrameBudgetMs),
            new("scroll_pass_frame_p99_ms", Percentile99(pass), AtMost: FrameBudgetMs),
        ];
    }

    private static void Play(Script script, params string[] steps)
    {
        foreach (var step in steps)
            script.PlayStep(step);
    }

    /// <summary>Flings the list toward its end until it stops there, then back; the frames of both ways.</summary>
    private static double[] Scroll(Script script, List<double> frames, ref bool timing)
    {
        frames.Clear();
        timing = true;
        foreach (var (from, to) in new[] { (300, 1100), (1100, 300) })
        {
            for (var fling = 0; fling < Flings; fling++)
            {
                script.PlayStep(FormattableString.Invariant($"drag 360 {from} 360 {to} {FlingSeconds}"));
                script.PlayStep(FormattableString.Invariant($"wait {SettleSeconds}"));
            }
        }

        timing = false;
        return [.. frames.Order()];
    }

    private static double Percentile99(double[] sorted) =>
        sorted.Length == 0 ? double.NaN : sorted[sorted.Length * 99 / 100];
}
