using Vantorel.Engine.Timing;
using Vantorel.Server.Rooms;

namespace Vantorel.Server.Tests.Rooms;

/// <summary>The book of joins lets go only of what a newcomer would get anyway, and only once it is full.</summary>
public class JoinAllowancesTests
{
    private readonly SimulatedClock clock = new();

    [Fact]
    public void A_full_book_lets_go_of_full_allowances_and_keeps_those_still_filling()
    {
        // Three joins a minute: one comes back every twenty seconds.
        var book = new JoinAllowances(perMinute: 3, clock, kept: 3);
        for (var join = 0; join < 3; join++)
            Assert.True(book.TryTake("drained"));
        Assert.True(book.TryTake("full"));
        clock.Advance(TimeSpan.FromSeconds(20));
        Assert.True(book.TryTake("third"));
        Assert.Equal(3, book.Count);

        // "full" has its join back and goes; "drained" got one back of three and stays; "third" is filling too.
        Assert.True(book.TryTake("newcomer"));
        Assert.Equal(3, book.Count);
        Assert.True(book.TryTake("drained"));
        Assert.False(book.TryTake("drained"));
    }

    [Fact]
    public void A_book_below_its_bound_keeps_every_allowance_and_a_known_key_never_prunes()
    {
        var book = new JoinAllowances(perMinute: 1, clock, kept: 3);
        Assert.True(book.TryTake("ann"));
        Assert.True(book.TryTake("bob"));
        clock.Advance(TimeSpan.FromMinutes(5));
        Assert.True(book.TryTake("carl"));
        Assert.Equal(3, book.Count);

        // Ann is full again, but a known key is answered from the book as it stands.
        Assert.True(book.TryTake("bob"));
        Assert.Equal(3, book.Count);
        Assert.False(book.TryTake("bob"));
    }
}
