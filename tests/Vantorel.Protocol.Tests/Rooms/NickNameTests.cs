using Vantorel.Protocol.Rooms;

namespace Vantorel.Protocol.Tests.Rooms;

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

    // Each mark that turns the direction of text is left out, and the characters on either side of its range are kept.
    [Theory]
    [InlineData(0x061C, false)]
    [InlineData(0x061B, true)]
    [InlineData(0x061D, true)]
    [InlineData(0x200E, false)]
    [InlineData(0x200F, false)]
    [InlineData(0x200D, true)]
    [InlineData(0x2010, true)]
    [InlineData(0x202A, false)]
    [InlineData(0x202C, false)]
    [InlineData(0x202E, false)]
    [InlineData(0x2029, true)]
    [InlineData(0x202F, true)]
    [InlineData(0x2066, false)]
    [InlineData(0x2069, false)]
    [InlineData(0x2065, true)]
    [InlineData(0x206A, true)]
    public void Only_the_marks_that_turn_text_around_are_left_out(int code, bool kept)
    {
        var mark = ((char)code).ToString();
        Assert.Equal(kept ? $"A{mark}B" : "AB", NickNames.Clean($"A{mark}B"));
    }

    [Fact]
    public void Half_of_a_character_is_left_out()
    {
        // Made here, since a test's given texts are carried whole from one end of the runner to the other.
        var halves = string.Concat('\uDE00', "Dee", '\uD83D');
        Assert.Equal("Dee", NickNames.Clean(halves));
    }
}
