namespace Vantorel.Match.Scenery;

/// <summary>
/// A tile of an endless strip: it lays the next tile before its far edge comes into view, and goes back to its pool once
/// it has scrolled out.
/// </summary>
public class BackgroundMoveLoop : Component
{
    public Type type;

    /// <summary>Its own picture when not set.</summary>
    public SpriteRenderer? bg;
    public float speedMove = 5;

    /// <summary>Scrolls the other way.</summary>
    public bool flip;

    /// <summary>The layer template that this tile was copied from, and that its successor is copied from.</summary>
    public SceneObject? template;

    public BackgroundMoveLoop? JoinObject { get; private set; }

    private float Sign => flip ? -1 : 1;

    private Vector2 Size => (bg?.sprite?.Bounds.Size ?? Vector2.Zero) * (bg?.Object.LocalScale ?? Vector2.One);

    /// <summary>How far it moves this frame.</summary>
    public virtual float Offset() => Time.Delta * speedMove * Sign;

    public virtual bool CanGenerate(Bounds view)
    {
        var (at, half) = (Object.Position, Size / 2);
        return (type, flip) switch
        {
            (Type.Vertical, false) => view.Max.Y > at.Y + half.Y,
            (Type.Vertical, true) => view.Min.Y < at.Y - half.Y,
            (Type.Horizontal, false) => view.Min.X < at.X - half.X,
            _ => view.Max.X > at.X + half.X,
        };
    }

    public virtual bool CanDestroy(Bounds view)
    {
        var (at, half) = (Object.Position, Size / 2);
        return (type, flip) switch
        {
            (Type.Vertical, false) => view.Min.Y > at.Y + half.Y,
            (Type.Vertical, true) => view.Max.Y < at.Y - half.Y,
            (Type.Horizontal, false) => view.Max.X < at.X - half.X,
            _ => view.Min.X > at.X + half.X,
        };
    }

    /// <summary>Lays the tile that follows this one, once.</summary>
    public virtual BackgroundMoveLoop? Generate(Vector2 position)
    {
        if (JoinObject.Exists() || template is null)
            return null;

        var next = template
            .Spawn(Object.Parent, Object.Parent?.ToLocal(position) ?? position)
            .Require<BackgroundMoveLoop>();
        next.Object.Active = true;
        next.Object.SiblingIndex = Object.SiblingIndex;
        next.JoinObject = null;
        next.template = template;
        return JoinObject = next;
    }

    protected override void OnCreate() => bg ??= Object.Get<SpriteRenderer>();

    protected override void OnEnabled() => JoinObject = null;

    protected override void Update()
    {
        var step = Offset();
        var at = Object.Position;
        Object.Position = type == Type.Horizontal ? at with { X = at.X + step } : at with { Y = at.Y - step };

        var view = Camera.Main.View;
        if (CanGenerate(view))
            Generate(Successor());
        if (CanDestroy(view))
            Object.Recycle();
    }

    private Vector2 Successor()
    {
        var (at, size) = (Object.Position, Size);
        return type == Type.Vertical ? at with { Y = at.Y + size.Y * Sign } : at with { X = at.X - size.X * Sign };
    }

    public enum Type
    {
        Horizontal,
        Vertical,
    }
}
