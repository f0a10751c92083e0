namespace Vantorel.UI.Views;

/// <summary>An element with a target of at least this kind.</summary>
public interface IViewElement<out T>
    where T : class, IPerishable
{
    /// <summary>Null when the template has no such piece, or it has been destroyed.</summary>
    T? Target { get; }
}

/// <summary>
/// A piece of a view that its template may leave out: whatever is done to a missing piece is skipped. Declared as
/// <c>public TMPElement title = new();</c>, it binds by name as any reference does.
/// </summary>
public abstract class ViewElement<T> : IViewElement<T>, IReferenceHolder
    where T : class, IPerishable
{
    public T? target;

    public T? Target => target.Exists() ? target : null;

    Type IReferenceHolder.TargetType => typeof(T);

    void IReferenceHolder.Hold(object? piece) => target = (T?)piece;
}

public sealed class ImageElement : ViewElement<Image>;

public sealed class TextElement : ViewElement<Text>;

public sealed class TMPElement : ViewElement<Text>;

public sealed class ButtonElement : ViewElement<Button>;

public sealed class ButtonBaseElement : ViewElement<ButtonBase>;

public sealed class TransformElement : ViewElement<SceneObject>;

public sealed class RectTransformElement : ViewElement<Rect>;

public sealed class SkeletonGraphicElement : ViewElement<Rig>;
