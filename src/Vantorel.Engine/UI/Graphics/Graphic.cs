namespace Vantorel.Engine.UI.Graphics;

/// <summary>Shows something in its object's rectangle. Outside a canvas it is drawn in the world, still measured in design pixels.</summary>
public abstract class Graphic : Renderer, ITintable
{
    /// <summary>How far beyond its rectangle a graphic may draw, in world units, before it is missed at a mask's edge.</summary>
    private const float Overhang = 0.2f;

    private static readonly Matrix3x2 pixelsToUnits = Matrix3x2.CreateScale(1 / Screen.PixelsPerUnit);

    public Color color = Color.White;

    /// <summary>Drains its colours, as for something locked.</summary>
    public bool grey;

    /// <summary>True stops the pointer, false lets it through. Unset, only an object that handles the pointer stops it.</summary>
    public bool? catchesPointer;

    public Color Tint
    {
        get => color;
        set => color = value;
    }

    public float Alpha
    {
        get => color.A;
        set => color = color.WithAlpha(value);
    }

    /// <summary>Its object's rectangle; one that fills the parent is added if there is none.</summary>
    public Rect Rect => Object.GetOrAdd<Rect>();

    /// <summary>Whether it may show far outside its rectangle, and so cannot be skipped when that is out of sight.</summary>
    private protected virtual bool Overflows => false;

    public sealed override void Draw(DrawList list) =>
        DrawIn(list, Object.Get<Rect>()?.Area ?? default, pixelsToUnits * Object.LocalToWorld, Shade.None);

    internal void DrawIn(DrawList list, Bounds area, in Matrix3x2 pose, Shade shade)
    {
        var covered = area.Transformed(pose);
        var reach = Bounds.Around(covered.Center, covered.Size + new Vector2(2 * Overhang));
        if (color.A > 0 && (Overflows || reach.Overlaps(list.Clip)))
            Draw(list, area, pose, grey ? shade with { Grey = true } : shade);
    }

    /// <param name="pose">Takes the rectangle's design pixels into the world.</param>
    protected abstract void Draw(DrawList list, Bounds area, in Matrix3x2 pose, Shade shade);
}
