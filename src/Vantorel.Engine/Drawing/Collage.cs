using SkiaSharp;
using Vantorel.Engine.Drawing.Pictures;

namespace Vantorel.Engine.Drawing;

/// <summary>A picture made of others, such as a ship on a ticket. It has the size and pivot of its first layer.</summary>
public sealed class Collage : Sprite
{
    /// <summary>Back to front.</summary>
    public required CollageLayer[] layers;

    public override IReadOnlyList<Sprite> Parts => [];

    internal override Picture Picture =>
        field ??= new LayeredPicture([.. layers.Select(layer => (layer, layer.sprite.Picture))])
        {
            Size = layers[0].sprite.Size,
            Pivot = layers[0].sprite.Pivot,
        };

    private sealed class LayeredPicture((CollageLayer Layer, Picture Picture)[] layers) : Picture
    {
        protected internal override void Draw(SKCanvas canvas)
        {
            foreach (var (layer, picture) in layers)
            {
                canvas.Save();
                canvas.Translate(Pivot.X + layer.position.X, Size.Y - Pivot.Y - layer.position.Y);
                canvas.RotateDegrees(-layer.rotation);
                canvas.Scale(layer.scale);
                canvas.Translate(-picture.Pivot.X, picture.Pivot.Y - picture.Size.Y);
                picture.Draw(canvas);
                canvas.Restore();
            }
        }
    }
}

public sealed class CollageLayer
{
    public required Sprite sprite;
    public float scale = 1;

    /// <summary>In design pixels from the pivot, y up.</summary>
    public Vector2 position;
    public float rotation;
}
