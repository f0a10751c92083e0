/*
 * Checks that a pointer position in the window becomes one in the 720 × 1280 view, counted from
 * the picture's bottom left corner.
 */
using Vantorel.Desktop.Windowing;

namespace Vantorel.Desktop.Tests;

public class LetterboxTests
{
    /// <summary>
    /// In a 1000 × 640 window the picture is 360 wide, so x = 320 is its left edge; y turns over,
    /// so 640 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(360, 640, 0, 0, 0, 1280)]
    [InlineData(1000, 640, 320, 640, 0, 0)] // bars at the sides
    [InlineData(360, 1000, 360, 180, 720, 1280)] // bars above and below
    public void The_pointer_is_measured_from_the_pictures_corner(
        int width,
        int height,
        int x,
        int y,
        int seenX,
        int seenY
    ) => Assert.Equal(new(seenX, seenY), Letterbox.In(width, height).ToScreen(new(x, y)));
}
