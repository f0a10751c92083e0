/*
 * Checks that FramePacer turns uneven display refreshes into a steady sixty game frames a second,
 * dropping time beyond its catch-up limit.
 */
namespace Vantorel.Desktop.Tests;

public class FramePacerTests
{
    private readonly FramePacer pacer = new();

    [Theory]
    [InlineData(30)]
    [InlineData(75)]
    [InlineData(144)]
    public void Ten_seconds_are_six_hundred_frames_on_any_display(int hertz)
    {
        var frames = Enumerable.Range(0, 10 * hertz).Sum(_ => pacer.FramesAfter(TimeSpan.FromSeconds(1.0 / hertz)));
        // A refresh time is held in whole ticks, so 300 refreshes of 1/30 s fall just short of ten
        // seconds and may leave the last frame due.
        Assert.InRange(frames, 599, 600);
    }

    [Fact]
    public void Jitter_at_sixty_hertz_neither_skips_nor_doubles_a_frame()
    {
        for (var refresh = 0; refresh < 100; refresh++)
            Assert.Equal(1, pacer.FramesAfter(TimeSpan.FromMilliseconds(refresh % 2 == 0 ? 14.667 : 18.667)));
    }

    [Fact]
    public void A_long_stall_is_not_made_up_for()
    {
        Assert.Equal(FramePacer.MaxCatchUp, pacer.FramesAfter(TimeSpan.FromSeconds(30)));
        // Had the rest of the 30 seconds been kept, this millisecond would bring more frames.
        Assert.Equal(0, pacer.FramesAfter(TimeSpan.FromMilliseconds(1)));
    }
}
