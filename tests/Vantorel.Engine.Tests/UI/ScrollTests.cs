/*
 * Checks dragging, flinging, the wheel and jumps in a scrolling list. The constructor shows the
 * same list before each test, since xUnit creates a new instance for each one. The content is 1000
 * pixels high in a window of 400, so it scrolls from 0 at the top to 600 at the end, while
 * VerticalPosition runs the other way, from 1 to 0.
 */
namespace Vantorel.Engine.Tests.UI;

/// <summary>A list 400 pixels high, at the bottom of the screen, of ten rows of 100 pixels.</summary>
public class ScrollTests : UiTest
{
    public ScrollTests() =>
        Show(
            """
            list:
              Rect: { anchor: FillBottom, size: [0, 400] }
              ScrollView: {}
              Mask: {}
              children:
                content:
                  Rect: { anchor: FillTop }
                  Column: { spacing: 0 }
                  children:
                    row${n}: { each: n in 1..10, Rect: { size: [0, 100] }, Button: {} }
            """
        );

    private ScrollView List => Find<ScrollView>("list");

    /// <summary>
    /// Grows as the content moves up; it is negative while the list is pulled past its top.
    /// </summary>
    private float Scrolled => List.content.AnchoredPosition.Y;

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_and_a_tremble_still_clicks()
    {
        var clicks = RecordClicks();
        // The finger rests for 30 frames before the release, so no speed is left for a fling and
        // the list stays at the 200 pixels dragged.
        Drag(new(360, 50), new(360, 250), frames: 10, holdFrames: 30);
        Step(30);
        Assert.Equal(200, Scrolled, 0.5f);
        Assert.Empty(clicks);

        // About five pixels of movement still count as a click. With 200 pixels scrolled, row 3 is
        // the topmost one, at 300 to 400.
        Drag(new(360, 350), new(362, 355), frames: 2);
        Assert.Equal(["row3"], clicks);
    }

    [Fact]
    public void A_fling_glides_on_while_the_game_is_paused_and_a_pull_past_the_end_springs_back()
    {
        Time.Scale = 0;
        // Released in motion after 300 pixels, the list has to glide the other 300 by itself and
        // stop at its end, although the game's time stands still.
        Drag(new(360, 50), new(360, 350), frames: 5);
        Step(120);
        Assert.Equal(600, Scrolled, 0.01f);

        List.VerticalPosition = 1;
        Drag(new(360, 350), new(360, 50), frames: 10);
        Assert.True(Scrolled < 0);
        Step(60);
        Assert.Equal(0, Scrolled);
    }

    [Fact]
    public void The_wheel_scrolls_only_the_list_under_the_pointer()
    {
        // The pointer is first above the list, then on it. Only the second turn counts, with 120
        // pixels a notch: 2 * 120 = 240, and 1 - 240 / 600 = 0.6.
        foreach (var y in new[] { 900, 200 })
        {
            InputQueue.Move(new(360, y));
            InputQueue.Scroll(-2);
            Step(60);
        }

        Assert.Equal(240, Scrolled, 0.01f);
        Assert.Equal(0.6f, List.VerticalPosition, 0.001f);
    }

    [Fact]
    public void A_list_that_has_shrunk_to_fit_returns_to_its_top()
    {
        // The list starts at its end; the two rows left are only 200 pixels high and must come
        // back to the top of the window.
        List.VerticalPosition = 0;
        for (var row = 3; row <= 10; row++)
            Find($"row{row}").Active = false;
        Step(60);
        AssertArea("row1", 0, 300, 720, 100);
    }

    /// <summary>
    /// The middle of row 4 is 350 pixels down and the window's middle 200, so the list scrolls 150
    /// of 600, which is 0.75. Row 1 would need -150 and row 10 would need 750, so both stop at an
    /// end.
    /// </summary>
    [Theory]
    [InlineData("row1", 1)]
    [InlineData("row4", 0.75f)]
    [InlineData("row10", 0)]
    public void Centring_a_row_stops_at_the_ends(string row, float position) =>
        Assert.Equal(position, List.PositionCentering(Find(row)).Y, 0.001f);

    [Fact]
    public void A_row_outside_the_mask_can_be_clicked_once_scrolled_into_view()
    {
        var clicks = RecordClicks();
        Assert.Equal(Reach.Hidden, Find("row8").ReachAt(out _));

        Find("row8").ScrollIntoView();
        Assert.Equal(Reach.Clickable, Find("row8").ReachAt(out var point));
        Click(point.X, point.Y);
        // This point is above the window's upper edge of 400, where the mask hides the rows
        // scrolled out, so it must add no click.
        Click(360, 450);
        Assert.Equal(["row8"], clicks);
    }
}
