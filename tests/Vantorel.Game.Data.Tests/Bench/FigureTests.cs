/*
 * Checks the text format in which benchmarks hand over their figures. One test prints a figure,
 * parses it again and compares the two, along with the verdict on its limits. The other feeds
 * whole outputs to BenchTool.Read, which must return the figures and the summary line or throw.
 */
using Vantorel.Tools.Bench;

namespace Vantorel.Tests.Bench;

/// <summary>A benchmark's figures reach the summary with their limits, and nothing else slips through unread.</summary>
public sealed class FigureTests
{
    /// <summary>
    /// The flag says whether the figure holds: 16.7 is over 16.6, 12 is under 30, and 3 lies
    /// between 0.5 and 8. NaN is not a measured value and must fail even though it isn't greater
    /// than its limit.
    /// </summary>
    public static TheoryData<Figure, bool> Figures =>
        new()
        {
            { new("match_frame_p99_ms", 12.5, AtMost: 16.6), true },
            { new("match_frame_p99_ms", 16.7, AtMost: 16.6), false },
            { new("match_bullets", 12, AtLeast: 30), false },
            { new("bullets_floor_ratio_2000", 3, AtMost: 8, AtLeast: 0.5), true },
            { new("bullets_alloc_bytes", double.NaN, AtMost: 0), false },
            { Figure.Information("draw_bare_ms", 4.25), true },
            // A figure that was given neither a limit nor the word that it only informs cannot hold.
            { new("memory_heap_mb", 18), false },
        };

    [Theory]
    [MemberData(nameof(Figures))]
    public void A_figure_reads_back_as_printed_and_holds_only_within_its_limits(Figure figure, bool holds)
    {
        var read = Figure.Parse(figure.ToString());
        Assert.NotNull(read);
        Assert.Equal(
            (figure.Name, figure.AtMost, figure.AtLeast, figure.Informs),
            (read.Name, read.AtMost, read.AtLeast, read.Informs)
        );
        // The value is compared to three decimals, the limits above exactly.
        Assert.Equal(figure.Value, read.Value, 3);
        Assert.Equal(holds, read.Holds);
    }

    [Fact]
    public void A_benchmark_s_output_is_read_whole_and_a_stray_line_fails()
    {
        // The "start:" line is a known note and is passed over: it gives neither a figure nor an
        // error.
        var figures = BenchTool.Read(
            "start_s 1.2 (at most 2.5)\nstart: 1.9 s to a home screen\nbench: 1 figures, 0 off target\n",
            out var summary
        );
        Assert.Equal("start_s", Assert.Single(figures).Name);
        Assert.Equal("bench: 1 figures, 0 off target", summary);

        // In turn: no limit, a value that is no number, a limit that is no number, an unknown word
        // in the brackets, and plain prose. Each must throw, or a figure could go missing
        // unnoticed.
        foreach (
            var stray in new[]
            {
                "start_s 1.2",
                "start_s fast (at most 2.5)",
                "start_s 1.2 (at most soon)",
                "start_s 1.2 (quick)",
                "Some warning from a library",
            }
        )
            Assert.Throws<FormatException>(() => BenchTool.Read($"{stray}\nbench: 1 figures, 0 off target", out _));
        // A figure that follows the summary is refused as well.
        Assert.Throws<FormatException>(() =>
            BenchTool.Read("bench: 0 figures, 0 off target\ncopy_us 3 (at most 20)", out _)
        );
    }
}
