/*
 * Sets the object's scale late in every frame, so the picture keeps fitting when the camera's view
 * or the sprite changes.
 */
namespace Vantorel.Match.Scenery;

/// <summary>Scales a picture so that it spans the view's height or width.</summary>
public sealed class FillToScreen : Component
{
    public Vector2 scale = Vector2.One;
    public FillType fillType;

    private SpriteRenderer? spriteRenderer;

    protected override void OnCreate() => spriteRenderer = Object.Get<SpriteRenderer>();

    protected override void LateUpdate()
    {
        if (spriteRenderer?.sprite is not { } sprite)
            return;

        var camera = Camera.Main;
        var size = sprite.Bounds.Size;
        // A view of half height 5 and a sprite 4 high give 10 / 4 = 2.5. An empty side falls
        // through to 1, which avoids dividing by zero.
        var fit = fillType switch
        {
            FillType.Vertical when size.Y > 0 => 2 * camera.halfHeight / size.Y,
            FillType.Horizontal when size.X > 0 => 2 * camera.HalfSize.X / size.X,
            _ => 1,
        };
        Object.LocalScale = scale * fit;
    }

    public enum FillType
    {
        None,
        Horizontal,
        Vertical,
    }
}
