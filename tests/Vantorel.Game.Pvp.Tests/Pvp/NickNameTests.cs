using Vantorel.Protocol.Rooms;

namespace Vantorel.Tests.Pvp;

/// <summary>The names of other players are shown as text, never as what turns or breaks the text around them.</summary>
public sealed class NickNameTests
{
    [Theory]
    [InlineData("Ann", "Ann")]
    [InlineData("شهاب ١", "شهاب ١")]
    [InlineData("\uD83D\uDC69\u200D\uD83D\uDE80 Ace", "\uD83D\uDC69\u200D\uD83D\uDE80 Ace")] // joined pictures stay whole
    [InlineData("Ann\u202E\u0647", "Ann\u0647")]
    [InlineData("\u2067Bob\u2069\u200F\u061C", "Bob")]
    [InlineData("Cy\r\n\t\u0000\u007F\u0085", "Cy")]
    [InlineData("", "")]
    public void A_nickname_keeps_only_what_can_be_shown(string given, string shown) =>
        Assert.Equal(shown, NickNames.Clean(given));

    [Fact]
    public void Half_of_a_character_is_left_out()
    {
        // Made here, since a test's given texts are carried whole from one end of the runner to the other.
        var halves = string.Concat('\uDE00', "Dee", '\uD83D');
        Assert.Equal("Dee", NickNames.Clean(halves));
    }
}
