namespace Vantorel.Match.Scenery;

/// <summary>A layer that is one repeating picture, scrolled within itself.</summary>
public sealed class ParalaxOffsetLayer : ParalaxLayer
{
    public OffsetType offsetType;

    /// <summary>Its own picture when not set; it should be tiled.</summary>
    public SpriteRenderer? spriteRenderer;

    private float offsetX;
    private float offsetY;

    public override void Scroll(Vector2 delta)
    {
        if (spriteRenderer?.sprite is not { } sprite)
            return;

        // One repeat is the picture's size in the world, so the picture moves as far as the runner says.
        var tile = sprite.Bounds.Size * Object.Scale;
        switch (offsetType)
        {
            case OffsetType.Vertical when tile.Y != 0:
                offsetY -= delta.Y / tile.Y * localSpeed;
                break;
            case OffsetType.Horizontal when tile.X != 0:
                offsetX -= delta.X / tile.X * localSpeed;
                break;
            default:
                return;
        }

        spriteRenderer.offset = new(offsetX, offsetY);
    }

    protected override void OnCreate() => spriteRenderer ??= Object.Get<SpriteRenderer>();
}

public enum OffsetType
{
    None,
    Horizontal,
    Vertical,
}
