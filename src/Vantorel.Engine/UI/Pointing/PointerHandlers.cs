namespace Vantorel.Engine.UI.Pointing;

/// <summary>
/// A component that reacts to the pointer over its object's rectangle, with or without a picture there.
/// An event goes to the nearest object that handles it, from the one that was hit upward.
/// </summary>
public interface IPointerHandler;

public interface IPointerDownHandler : IPointerHandler
{
    void OnPointerDown();
}

public interface IPointerUpHandler : IPointerHandler
{
    /// <summary>The press that began here is over: released anywhere, or taken over by a scroll view.</summary>
    void OnPointerUp();
}

public interface IPointerClickHandler : IPointerHandler
{
    void OnPointerClick();
}

public interface IPointerEnterHandler : IPointerHandler
{
    void OnPointerEnter();
}

public interface IPointerExitHandler : IPointerHandler
{
    void OnPointerExit();
}

public interface IDragHandler : IPointerHandler
{
    /// <summary>Whether to take a drag that has come this far on the screen; if not, the next handler upward is asked.</summary>
    bool WantsDrag(Vector2 travel) => true;

    void OnDragBegin() { }

    /// <summary>Runs in every frame of the drag, whether or not the pointer has moved.</summary>
    void OnDrag();

    void OnDragEnd() { }
}

public interface IWheelHandler : IPointerHandler
{
    /// <returns>False to pass the turn on to the next handler upward.</returns>
    bool OnWheel(float notches);
}

/// <summary>A handler that can be switched off, which <see cref="Highlight"/> and <see cref="Reachability"/> respect.</summary>
public interface IControl : IPointerHandler
{
    bool Interactable { get; }
}
