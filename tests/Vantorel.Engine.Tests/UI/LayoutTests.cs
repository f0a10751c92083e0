/*
 * Checks where layout puts rectangles, by comparing areas in design pixels on a screen of 720 by
 * 1280. Each test shows a small tree of objects, sometimes changes it from code, and reads the
 * result through AssertArea, whose numbers are left, bottom, width and height. Where no Step
 * stands between a change and its check, the test also demands that the new layout is there at
 * once.
 */
namespace Vantorel.Engine.Tests.UI;

public class LayoutTests : UiTest
{
    /// <summary>
    /// Some results worked out: a size of 200 by 100 is centred at (720 - 200) / 2 = 260 and (1280
    /// - 100) / 2 = 590. At the top, 1280 - 20 - 96 gives 1164. FillBottom ignores the width of 999
    /// and takes 720 - 2 * 30 = 660. Four insets count left, top, right, bottom, so the height is
    /// 1280 - 2 - 4 = 1274.
    /// </summary>
    [Theory]
    [InlineData("{}", 0, 0, 720, 1280)]
    [InlineData("{ inset: 20 }", 20, 20, 680, 1240)]
    [InlineData("{ size: [200, 100] }", 260, 590, 200, 100)]
    [InlineData("{ anchor: Top, at: [0, -20], size: [680, 96] }", 20, 1164, 680, 96)]
    [InlineData("{ anchor: BottomRight, size: 64, inset: 16 }", 640, 16, 64, 64)]
    [InlineData("{ anchor: FillBottom, size: [999, 80], inset: [30, 10] }", 30, 10, 660, 80)]
    [InlineData("{ anchor: Fill, inset: [1, 2, 3, 4] }", 1, 4, 716, 1274)]
    [InlineData("{ anchor: [[0.5, 0], [1, 0.25]] }", 360, 0, 360, 320)]
    [InlineData("{ anchor: Center, pivot: [0, 1], size: 100 }", 360, 540, 100, 100)]
    public void A_rectangle_is_placed_by_its_anchor(string rect, float left, float bottom, float width, float height)
    {
        // The parent has no Rect, so the expected numbers also need it to fill the canvas.
        Show($"plain: {{ children: {{ box: {{ Rect: {rect} }} }} }}");
        AssertArea("box", left, bottom, width, height);
    }

    [Fact]
    public void Moving_the_object_moves_the_rectangle_and_copies_keep_their_anchoring()
    {
        Show(
            """
            small: { Rect: { size: 200 } }
            box: { Rect: { anchor: TopLeft, at: [10, -10], size: 100 } }
            """
        );
        Find("box").LocalPosition += new Vector2(30, 0);
        Step();
        Assert.Equal(new(40, -10), Find<Rect>("box").AnchoredPosition);

        Find("box").Copy(Find("small")).Name = "copy";
        // The parent is 200 wide and high in the middle of the screen, so its top left corner is
        // (260, 740). The copy keeps its offset of (40, -10) from there: left 300, top 730, bottom
        // 630.
        AssertArea("copy", 300, 630, 100, 100);
    }

    [Fact]
    public void Resizing_keeps_the_anchored_edge_and_reaches_the_children_at_once()
    {
        Show("bar: { Rect: { anchor: Left, size: [400, 20] }, children: { inner: { Rect: { inset: 5 } } } }");
        Find<Rect>("bar").Width = 100;
        AssertArea("inner", 5, 635, 90, 10);

        // On an object that stretches, SizeDelta is added to the parent's size: 100 + 0 wide and
        // 20 + 50 high, centred on the bar's middle at 640.
        Find<Rect>("inner").SizeDelta = new(0, 50);
        AssertArea("inner", 0, 605, 100, 70);
    }

    [Fact]
    public void A_row_skips_inactive_and_free_children_and_shares_what_is_left()
    {
        Show(
            """
            row:
              Rect: { anchor: FillBottom, size: [0, 100] }
              Row: { spacing: 10, padding: 20 }
              children:
                fixed: { Rect: { size: [60, 40] } }
                hidden: { Rect: { size: 500 }, active: false }
                dot: { Rect: { anchor: TopRight, size: 10, free: true } }
                one: { Rect: { grow: 1 } }
                two: { Rect: { grow: 2 } }
            """
        );
        AssertArea("fixed", 20, 30, 60, 40);
        // Of 720 pixels, 40 go to padding, 20 to two gaps and 60 to the fixed child. The remaining
        // 600 are split 1 to 2, into 200 and 400. The hidden and the free child take neither room
        // nor a gap.
        AssertArea("one", 90, 20, 200, 60);
        AssertArea("two", 300, 20, 400, 60);
        AssertArea("dot", 710, 90, 10, 10);
    }

    [Fact]
    public void Nested_layouts_are_as_high_as_their_content()
    {
        Show(
            """
            column:
              Rect: { anchor: TopLeft, size: [340, 0] }
              Column: { spacing: 5, padding: 10 }
              children:
                words: { Text: { text: "one<br>two", size: 20 } }
                grid:
                  Grid: { cell: 100, spacing: 10, centerLastRow: true }
                  children:
                    cell${n}: { each: n in 1..4, active: true }
            """
        );
        // The height is 10 + 50 + 5 + 210 + 10 = 285: two lines of 25, then two grid rows of 100
        // with a gap of 10. Three cells fill the inner width of 320, so the fourth stands alone
        // and is centred at 10 + (320 - 100) / 2 = 120.
        AssertArea("column", 0, 995, 340, 285);
        AssertArea("cell3", 230, 1115, 100, 100);
        AssertArea("cell4", 120, 1005, 100, 100);

        Find("cell1").Active = false;
        // Three cells need one grid row, which saves 110 pixels; the top edge stays where it is.
        AssertArea("column", 0, 1105, 340, 175);
    }

    [Fact]
    public void Text_in_a_crowded_row_gives_way_to_fixed_sizes()
    {
        Show(
            """
            row:
              Rect: { anchor: BottomLeft, size: [150, 50] }
              Row: { spacing: 0 }
              children:
                icon: { Rect: { size: 50 } }
                words: { Text: { text: Far too long for this row } }
            """
        );
        AssertArea("icon", 0, 0, 50, 50);
        // The text would like more, but gets only the 150 - 50 = 100 pixels that the icon leaves.
        AssertArea("words", 50, 0, 100, 50);
    }

    [Fact]
    public void The_canvas_stays_on_the_screen_when_the_camera_moves_or_zooms()
    {
        Show("box: { Rect: { anchor: BottomLeft, size: 100 }, Button: {} }");
        Camera.Main.Object.Position = new(3, -2);
        Camera.Main.halfHeight = 10;
        Step();
        AssertArea("box", 0, 0, 100, 100);
        // The hit test takes a screen point, so it must follow the canvas and not the moved
        // camera.
        Assert.Same(Find("box"), HitTest.At(new(95, 95)));
    }
}
