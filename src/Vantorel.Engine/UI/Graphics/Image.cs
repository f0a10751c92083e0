namespace Vantorel.Engine.UI.Graphics;

/// <summary>Where a partly filled image begins.</summary>
public enum FillMode
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Around the centre, from twelve o'clock.</summary>
    Clockwise,
    CounterClockwise,
}

/// <summary>A sprite in a rectangle, or without one a plain colour. A sprite with slice borders keeps them unstretched.</summary>
public class Image : Graphic
{
    private const float ShineSeconds = 0.7f;

    public Sprite? sprite;

    /// <summary>Shown instead of <see cref="sprite"/> while it is set.</summary>
    public Sprite? overrideSprite;

    /// <summary>Fits the sprite inside the rectangle without distorting it. Sliced and tiled sprites always fill it.</summary>
    public bool preserveAspect = true;
    public bool tiled;

    /// <summary>How far a tiled sprite is scrolled, in repeats. A rising y moves the picture down.</summary>
    public Vector2 offset;

    /// <summary>Enlarges slice borders and tiles.</summary>
    public float pixelSize = 1;
    public FillMode fill;
    public float fillAmount = 1;
    public Blend blend;

    /// <summary>Real seconds from one sweep of light across it to the next; 0 for none.</summary>
    public float shineEvery;

    private double shineStart;
    private float shineDuration;

    public Sprite? ShownSprite => overrideSprite ?? sprite;

    /// <summary>Resizes its rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (ShownSprite is not { } shown)
            return;
        Rect.AnchorMax = Rect.AnchorMin = (Rect.AnchorMin + Rect.AnchorMax) / 2;
        Rect.Size = shown.Size;
    }

    /// <summary>Sweeps a band of light across it once, in real time.</summary>
    public void PlayShine(float duration) => (shineStart, shineDuration) = (Time.RealElapsed, duration);

    protected override void Draw(DrawList list, Bounds area, in Matrix3x2 pose, Shade shade)
    {
        var amount = Numbers.Clamp01(fillAmount);
        if (amount == 0)
            return;

        var shown = ShownSprite ?? Sprite.White;
        var sliced = shown.Slice != default;
        if (preserveAspect && ShownSprite is not null && !sliced && !tiled)
        {
            var scale = area.Size / shown.Size;
            area = Bounds.Around(area.Center, shown.Size * MathF.Min(scale.X, scale.Y));
        }

        var paint = shade.PaintOf(color) with { Blend = blend, Shine = ShineOn(area, pose) };
        if (fill is FillMode.Clockwise or FillMode.CounterClockwise && amount < 1)
        {
            RadialFill.Draw(list, shown, area, fill == FillMode.Clockwise ? amount : -amount, pose, paint);
            return;
        }

        var share = FilledShare(amount);
        var filled = new Bounds(area.Min + share.Min * area.Size, area.Min + share.Max * area.Size);
        if (tiled)
        {
            var tile = shown.Size * pixelSize;
            var corner = area.Min - (offset - Vector2.Truncate(offset)) * tile;
            list.AddTiled(shown, filled, new(corner, corner + tile), pose, paint);
        }
        else if (sliced)
            list.AddSliced(shown, filled, pixelSize, pose, paint);
        else
            list.AddPatch(shown, share, filled, pose, paint);
    }

    private Bounds FilledShare(float amount) =>
        fill switch
        {
            FillMode.FromRight => new(new(1 - amount, 0), Vector2.One),
            FillMode.FromBottom => new(Vector2.Zero, new(1, amount)),
            FillMode.FromTop => new(new(0, 1 - amount), Vector2.One),
            _ => new(Vector2.Zero, new(amount, 1)),
        };

    private Shine ShineOn(Bounds area, in Matrix3x2 pose)
    {
        var progress =
            shineEvery > 0
                ? (float)(Time.RealElapsed % shineEvery) / ShineSeconds
                : Numbers.Ratio((float)(Time.RealElapsed - shineStart), shineDuration);
        return progress is > 0 and < 1 ? Shine.Across(area.Transformed(pose), progress) : default;
    }
}
