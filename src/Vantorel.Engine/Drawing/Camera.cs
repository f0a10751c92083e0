namespace Vantorel.Engine.Drawing;

/// <summary>An upright view of the world, centred on its object. Moving the object shakes the picture.</summary>
public sealed class Camera : Component
{
    public const float Aspect = (float)Screen.Width / Screen.Height;

    private static Camera? main;
    private static Camera? standIn;
    private static long searchedFrame = -1;

    public float halfHeight = Screen.Height / Screen.PixelsPerUnit / 2;
    public LayerMask sees = LayerMask.All;
    public Color background = new(0.027f, 0.043f, 0.118f);

    /// <summary>Not the scene's main camera, but one that shows its view only through <see cref="DrawInto"/>.</summary>
    public bool preview;

    static Camera() => World.Stopped += () => (main, standIn, searchedFrame) = (null, null, -1);

    /// <summary>The scene's camera. A scene without one is seen from the origin at the design size.</summary>
    public static Camera Main => main ?? FindMain();

    /// <summary>Half the width and half the height of the view, in world units.</summary>
    public Vector2 HalfSize => new(halfHeight * Aspect, halfHeight);

    public Bounds View => Bounds.Around(Object.Position, 2 * HalfSize);

    private RenderQueue Queue => field ??= new();

    /// <summary>From design pixels, counted from the bottom-left corner.</summary>
    public Vector2 ScreenToWorld(Vector2 point) => Object.Position + (point / Screen.Size * 2 - Vector2.One) * HalfSize;

    public Vector2 WorldToScreen(Vector2 point) =>
        ((point - Object.Position) / HalfSize + Vector2.One) / 2 * Screen.Size;

    /// <summary>Fills the list with a whole frame.</summary>
    public void Draw(DrawList list)
    {
        list.Begin(View);
        Queue.Draw(list, sees, upTo: SortingLayer.Overlay);
    }

    /// <summary>
    /// Shows this camera's view, without any UI or background, inside a world rectangle of the frame being drawn. The
    /// view's height fills the rectangle, and its width follows the rectangle's shape.
    /// </summary>
    public void DrawInto(DrawList list, Bounds rect)
    {
        var (projection, clip) = (list.Projection, list.Clip);
        if (rect.Size.Y <= 0 || !rect.Overlaps(clip))
            return;

        list.Clip = Projection.Between(rect, View).Apply(rect.Intersect(clip));
        list.Projection = Projection.Between(View, rect).Then(projection);
        Queue.Draw(list, sees, upTo: SortingLayer.Foreground);
        (list.Projection, list.Clip) = (projection, clip);
    }

    protected override void OnEnabled()
    {
        if (!preview)
            main = this;
    }

    protected override void OnDisabled()
    {
        if (main == this)
            (main, searchedFrame) = (null, -1);
    }

    /// <summary>A new scene's components may ask for the camera before its own hooks have run.</summary>
    private static Camera FindMain()
    {
        if (searchedFrame != Time.Frame)
            main = Scenes.FindAll<Camera>().Find(camera => !camera.preview && camera.IsActiveAndEnabled);
        searchedFrame = Time.Frame;
        return main ?? (standIn ??= new SceneObject { Name = "camera" }.Add<Camera>());
    }
}
