namespace Vantorel.Engine.Drawing;

/// <summary>A ribbon through some points: a beam, a bolt, an aiming line. The sprite's up runs along it.</summary>
public class LineRenderer : Renderer
{
    public List<Vector2> points = [];

    /// <summary>The points are places in the world, rather than around the object.</summary>
    public bool worldSpace = true;

    /// <summary>In world units, whatever the object's scale.</summary>
    public float startWidth = 0.1f;

    /// <summary>Unset, it is the width at the start.</summary>
    public float? endWidth;

    /// <summary>Unset, the line is solid.</summary>
    public Sprite? sprite;
    public Blend blend;

    /// <summary>The length after which the sprite repeats; at 0 it is stretched over the whole line.</summary>
    public float tileLength;

    /// <summary>How far the sprite is scrolled, in repeats. Lowering it moves the picture towards the end.</summary>
    public float offset;

    /// <summary>Repeats a second by which the picture flows towards the end by itself.</summary>
    public float scrollSpeed;

    public void SetPoints(params ReadOnlySpan<Vector2> through)
    {
        points.Clear();
        points.AddRange(through);
    }

    public override void Draw(DrawList list)
    {
        var length = 0f;
        for (var i = 1; i < points.Count; i++)
            length += Vector2.Distance(PointAt(i - 1), PointAt(i));
        if (!float.IsNormal(length))
            return;

        var repeats = tileLength > 0 ? length / tileLength : 1;
        var scrolled = Numbers.Repeat(offset - (float)(Time.Elapsed * scrollSpeed % 1), 1);
        var travelled = 0f;
        var from = RungAt(0, share: 0);
        for (var i = 1; i < points.Count; i++)
        {
            travelled += Vector2.Distance(PointAt(i - 1), PointAt(i));
            var to = RungAt(i, travelled / length);
            DrawSegment(list, from, to);
            from = to;
        }

        Rung RungAt(int index, float share)
        {
            var point = PointAt(index);
            var heading = (point - PointAt(index - 1)).Normalized() + (PointAt(index + 1) - point).Normalized();
            var side = new Vector2(heading.Y, -heading.X).Normalized();
            side *= Numbers.Lerp(startWidth, endWidth ?? startWidth, share) / 2;
            var along = scrolled + share * repeats;
            return new(new(point - side, new(0, along), Color.White), new(point + side, new(1, along), Color.White));
        }
    }

    private Vector2 PointAt(int index)
    {
        var point = points[Math.Clamp(index, 0, points.Count - 1)];
        return worldSpace ? point : Object.ToWorld(point);
    }

    /// <summary>A sprite in an atlas cannot wrap, so the segment is cut wherever a repeat ends.</summary>
    private void DrawSegment(DrawList list, in Rung from, in Rung to)
    {
        var shown = sprite ?? Sprite.White;
        var zoom = MathF.Max(startWidth, endWidth ?? 0) / shown.Bounds.Size.X;
        var (start, end) = (from.Left.Uv.Y, to.Left.Uv.Y);
        for (var repeat = MathF.Floor(start); repeat < end; repeat++)
        {
            var near = Numbers.InverseLerp(start, end, repeat);
            var far = Numbers.InverseLerp(start, end, repeat + 1);
            ReadOnlySpan<Corner> quad =
            [
                Between(from.Left, to.Left, near, repeat),
                Between(from.Right, to.Right, near, repeat),
                Between(from.Right, to.Right, far, repeat),
                Between(from.Left, to.Left, far, repeat),
            ];
            list.AddPolygon(shown, quad, new(Color.White, blend), zoom);
        }

        static Corner Between(in Corner from, in Corner to, float t, float repeat)
        {
            var corner = Corner.Lerp(from, to, t);
            return corner with { Uv = corner.Uv.WithY(Numbers.Clamp01(corner.Uv.Y - repeat)) };
        }
    }

    /// <summary>The two edges of the ribbon at one point.</summary>
    private readonly record struct Rung(Corner Left, Corner Right);
}
