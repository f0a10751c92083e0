/*
 * Checks the quads that the main camera writes into a draw list for a canvas written as YAML. Each
 * test shows its content through the base class, then calls Draw, which fills the list from an
 * atlas on a graphics device that does nothing, and inspects the vertices for colour, position or
 * number. No graphics card is needed, because the atlas and the list work entirely on the
 * processor side here.
 */
using Vantorel.Engine.Drawing.Textures;

namespace Vantorel.Engine.Tests.UI;

public sealed class CanvasDrawingTests : UiTest, IDisposable
{
    private const string LongList = """
        list:
          Rect: { anchor: FillBottom, size: [0, 250] }
          ScrollView: {}
          Mask: {}
          children:
            content:
              Rect: { anchor: FillTop }
              Column: { spacing: 0 }
              children:
                row${n}:
                  each: n in 1..120
                  Rect: { size: [0, 100] }
                  Image: {}
                  Button: {}
                  Highlight: {}
                  Row: {}
                  children: { label: { Text: { text: "<b>A</b>" } } }
        over: { Canvas: {} }
        """;

    private readonly Atlas atlas = new(new NoDevice()) { Exact = true };
    private readonly DrawList list;

    public CanvasDrawingTests() => list = new(atlas);

    public void Dispose() => atlas.Dispose();

    /// <summary>
    /// The blue part of each colour numbers its quad, so the result reads as the drawing order:
    /// first, ship, last, then lifted, which its canvas order raises although it is written first.
    /// </summary>
    [Fact]
    public void Later_siblings_lie_on_top_unless_a_canvas_orders_them_and_groups_fade_all_below()
    {
        Show(
            """
            lifted: { Canvas: { order: 1 }, Image: { color: "#000004" } }
            first: { Image: { color: "#000001" } }
            group:
              CanvasGroup: { alpha: 0.2 }
              children:
                ship: { scale: 100, SpriteRenderer: { sprite: Art/Icons/Items/Coin, color: "#000002" } }
            last: { Image: { color: "#000003" } }
            """
        );
        // Alpha is the top byte and blue the next, so the shift leaves those two. The ship's
        // 0x3302 is blue 2 with an alpha of 0.2 * 255 = 51 = 0x33, taken from the group above it.
        var colors = Draw().Chunk(4).Select(quad => quad[0].Color >> 16);
        Assert.Equal([0xff01u, 0x3302u, 0xff03u, 0xff04u], colors);
    }

    [Fact]
    public void A_mask_cuts_what_crosses_its_edge_and_drops_what_is_outside()
    {
        Show(LongList);
        // The window shows 1020 to 1270 of the content, so rows 11, 12 and 13 cross it. Each has
        // at least an image and a letter, hence six quads or a few more out of 120 rows.
        Find<ScrollView>("list").content.AnchoredPosition = new(0, 1020);
        Step();
        var vertices = Draw();
        Assert.All(vertices, vertex => Assert.InRange(vertex.Position.Y, -0.01f, 250.01f));
        Assert.InRange(vertices.Length / 4, 6, 9);
    }

    [Theory]
    [InlineData("FromLeft", 0, 0, 25, 100)]
    [InlineData("FromTop", 0, 75, 100, 100)]
    [InlineData("Clockwise", 50, 50, 100, 100)]
    [InlineData("CounterClockwise", 0, 50, 50, 100)]
    public void A_quarter_fill_covers_its_quarter(string fill, float left, float bottom, float right, float top)
    {
        Show($"bar: {{ Rect: {{ anchor: BottomLeft, size: 100 }}, Image: {{ fill: {fill}, fillAmount: 0.25 }} }}");
        var points = Draw().Select(vertex => vertex.Position).ToList();
        AssertNear(new(left, bottom), points.Aggregate(Vector2.Min), 0.05f);
        AssertNear(new(right, top), points.Aggregate(Vector2.Max), 0.05f);
    }

    [Fact]
    public void Steady_frames_allocate_nothing()
    {
        Show(LongList);
        // The pointer rests on the list, so hovering a row is part of the frames that are
        // measured.
        InputQueue.Move(new(360, 100));
        Step();
        Assert.NotEmpty(Draw());
        // These frames run before the measurement, so that buffers which grow on first use don't
        // count.
        Play(frames: 5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(frames: 20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Play(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                Step();
                Camera.Main.Draw(list);
            }
        }
    }

    private Vertex[] Draw()
    {
        // Pictures may still be missing after the first pass, so drawing repeats until
        // AwaitMissing returns false, and only the last pass is read.
        do Camera.Main.Draw(list);
        while (atlas.AwaitMissing(TimeSpan.FromSeconds(30)));
        return list.Quads.Vertices.ToArray();
    }

    private sealed class NoDevice : ITextureDevice
    {
        public uint Create(int width, int height) => 1;

        public void Upload(uint texture, int x, int y, int width, int height, ReadOnlySpan<uint> pixels) { }

        public void Release(uint texture) { }
    }
}
