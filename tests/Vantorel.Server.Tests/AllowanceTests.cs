using Vantorel.Engine.Timing;
using Vantorel.Server.Http;

namespace Vantorel.Server.Tests;

public class AllowanceTests
{
    /// <summary>An allowance that is full again may be let go; one that is still filling holds a sender back.</summary>
    [Fact]
    public void An_allowance_is_idle_only_once_it_is_full_again()
    {
        var clock = new SimulatedClock();
        var allowance = new Allowance(perSecond: 1, burst: 3, clock);
        Assert.True(allowance.TryTake(3));

        clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Null(allowance.Idle);
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(TimeSpan.FromSeconds(3), allowance.Idle);
    }
}
