using Vantorel.Tools.Bench;

namespace Vantorel.Tests.Bench;

/// <summary>The sweeps' speed is read from a match that really played; a match that took no time is no reading.</summary>
public sealed class SimSpeedTests
{
    /// <summary>The match starts the game afresh, and its clock with it, so the game's time cannot be read off that clock.</summary>
    [Fact]
    public void A_match_played_in_a_game_started_afresh_reads_as_faster_than_the_clock()
    {
        var speed = SimSpeedBenchmark.Here(seed: 1);

        Assert.InRange(speed, 1, 100_000);
    }

    [Theory]
    [InlineData(6_000, 1.0, 100)]
    [InlineData(600, 4.0, 2.5)]
    public void The_speed_is_the_game_s_seconds_for_each_second_of_the_clock(int frames, double wall, double speed) =>
        Assert.Equal(speed, SimSpeedBenchmark.Speed(frames, wall), 3);

    [Theory]
    [InlineData(0, 1.5)]
    [InlineData(600, 0)]
    public void A_match_that_measured_no_time_fails_rather_than_reading_zero(int frames, double wall) =>
        Assert.Throws<InvalidOperationException>(() => SimSpeedBenchmark.Speed(frames, wall));
}
