namespace Vantorel.Engine.UI;

/// <summary>
/// The root of some UI. It covers the camera's view with 720 × 1280 design pixels and draws its tree in order, later
/// siblings on top. A canvas inside another only lifts its tree to an order of its own, out of any mask.
/// </summary>
public sealed class Canvas : Renderer
{
    public static readonly Bounds ScreenArea = Bounds.Around(Vector2.Zero, Screen.Size);

    /// <summary>Stays where its object is, as a bar over an enemy does, at the size of its <see cref="Rect"/>. It takes no clicks.</summary>
    public bool inWorld;

    public Canvas() => sortingLayer = SortingLayer.UI;

    public override bool DrawsItsTree => true;

    internal override bool DrawsApart => true;

    internal bool IsRoot => inWorld || Object.Parent?.GetInParents<Canvas>() is null;

    /// <summary>Where a point of the screen, in design pixels from its bottom-left corner, lies among the UI objects.</summary>
    public static Vector2 ToWorld(Vector2 screenPoint) => Camera.Main.ScreenToWorld(screenPoint);

    public static Vector2 ToScreen(Vector2 worldPoint) => Camera.Main.WorldToScreen(worldPoint);

    public override void Draw(DrawList list) => TreePainter.Draw(list, this);

    /// <summary>Puts a root canvas in front of the camera, and gives its rectangle.</summary>
    internal Bounds Place()
    {
        var rect = Object.Get<Rect>();
        var size = inWorld ? rect?.size ?? default : Screen.Size;
        rect?.StayWith(size);
        if (!Object.IsTemplate)
            TakePose();
        return rect?.LastArea ?? Bounds.Around(Vector2.Zero, size);
    }

    protected override void OnEnabled()
    {
        if (inWorld && sortingLayer == SortingLayer.UI)
            sortingLayer = SortingLayer.Foreground;
        Canvases.Add(this);
        if (IsRoot)
            Place();
    }

    protected override void OnDisabled() => Canvases.Remove(this);

    private void TakePose()
    {
        var scale = new Vector2(inWorld ? 1 / Screen.PixelsPerUnit : 2 * Camera.Main.halfHeight / Screen.Height);
        if (Object.LocalScale != scale)
            Object.LocalScale = scale;
        if (!inWorld && Object.Position != Camera.Main.Object.Position)
            Object.Position = Camera.Main.Object.Position;
    }
}
