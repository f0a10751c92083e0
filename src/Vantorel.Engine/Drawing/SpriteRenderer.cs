namespace Vantorel.Engine.Drawing;

/// <summary>Shows a sprite with its pivot on the object.</summary>
public class SpriteRenderer : Renderer, ITintable
{
    public Sprite? sprite;
    public Color color = Color.White;
    public Blend blend;

    /// <summary>A size in world units other than its own. A sprite with slice borders keeps them unstretched.</summary>
    public Vector2? size;

    /// <summary>Repeats the sprite over <see cref="size"/> instead of stretching it.</summary>
    public bool tiled;

    /// <summary>How far a tiled sprite is scrolled, in repeats. A rising y moves the picture down.</summary>
    public Vector2 offset;

    Color ITintable.Tint
    {
        get => color;
        set => color = value;
    }

    public float Alpha
    {
        get => color.A;
        set => color = color.WithAlpha(value);
    }

    /// <summary>From 0 to 1, how far it is washed towards white.</summary>
    public float Flash { get; set; }

    /// <summary>What it covers around the object, before the object's scale and rotation.</summary>
    public Bounds LocalBounds =>
        (sprite, size) switch
        {
            (null, _) => default,
            (_, { } whole) => new(
                -sprite.Pivot / sprite.Size * whole,
                (Vector2.One - sprite.Pivot / sprite.Size) * whole
            ),
            _ => sprite.Bounds,
        };

    public override void Draw(DrawList list)
    {
        if (sprite is null)
            return;

        var pose = Object.LocalToWorld;

        var paint = new Paint(color, blend, Flash: Flash);
        if (tiled)
        {
            var (rect, tile) = (LocalBounds, sprite.Bounds.Size);
            var corner = rect.Min - (offset - Vector2.Truncate(offset)) * tile;
            list.AddTiled(sprite, rect, new(corner, corner + tile), pose, paint);
        }
        else if (size is null)
            list.AddSprite(sprite, pose, paint);
        else if (sprite.Slice == default)
            list.AddStretched(sprite, LocalBounds, pose, paint);
        else
            list.AddSliced(sprite, LocalBounds, 1 / Screen.PixelsPerUnit, pose, paint);
    }
}
