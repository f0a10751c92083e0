/*
 * Dispatch finds the object under the pointer, then sends hover events, then one of press, release
 * or drag, and last the wheel. A press stores its targets in static fields, which later calls use
 * to decide on drags and clicks, until Release clears them. Each kind of event looks for its own
 * nearest handler through HitTest, and Send calls the matching components on that object alone.
 */
namespace Vantorel.Engine.UI.Pointing;

/// <summary>Turns the pointer into events for the UI objects under it, once a frame and before the updates.</summary>
public static class UiPointer
{
    /// <summary>How far a press must travel, in design pixels, to become a drag.</summary>
    public const float DragThreshold = 12;

    /// <summary>
    /// The target and its ancestors as of the last Hover, so that enter and exit are sent only on a
    /// change.
    /// </summary>
    private static readonly List<SceneObject> entered = [];
    private static SceneObject? pressedOn;
    /// <summary>
    /// Set by a press and cleared when a drag begins, which is what keeps a drag from ending in a
    /// click.
    /// </summary>
    private static SceneObject? clickTarget;
    private static IDragHandler? dragged;
    private static Vector2 pressedAt;

    /// <summary>While set, the UI takes no pointer input at all, except on a <see cref="Modal"/>.</summary>
    public static bool Blocked { get; set; }

    /// <summary>Whether the pointer is over something that stops it, so that the field below should ignore it.</summary>
    public static bool IsOverUi => Hovered.Exists() && Hovered.ActiveInHierarchy;

    /// <summary>What the pointer was over when this frame began.</summary>
    public static SceneObject? Hovered { get; private set; }

    /// <summary>The object that the button is being held on.</summary>
    public static SceneObject? Held { get; private set; }

    /// <summary>Where the pointer is in an object's own space.</summary>
    public static Vector2 PositionIn(SceneObject sceneObject) => sceneObject.ToLocal(Canvas.ToWorld(Pointer.Position));

    internal static bool Blocks(SceneObject? target) => Blocked && !Modal.Holds(target);

    internal static void Dispatch()
    {
        Hovered = HitTest.At(Pointer.Position);
        var blocked = Blocks(Hovered);
        // Hovered keeps the real hit even when input is blocked or a group is switched off; only
        // the events are withheld, through a null target.
        var target = !blocked && HitTest.GroupsAllow(Hovered) ? Hovered : null;
        // An exception that Log.Survive accepts ends the remaining steps of this call only;
        // otherwise it goes on to the caller.
        try
        {
            Modal.TakeBackKey();
            // During a drag, null makes everything that was entered exit. Hovering resumes in the
            // call after the release.
            Hover(dragged is null ? target : null);
            // A press while blocked still comes here, with a null target, and so replaces the old
            // press. Without a new press, blocking releases what is held, and the null target
            // prevents a click.
            if (Pointer.Pressed)
                Press(target);
            else if (Pointer.Released || blocked)
                Release(target);
            else if (Pointer.IsDown)
                Drag();

            if (Pointer.Wheel != 0)
                Wheel(target);
        }
        catch (Exception exception) when (Log.Survive(exception)) { }
    }

    internal static void Reset()
    {
        entered.Clear();
        Hovered = Held = pressedOn = clickTarget = null;
        dragged = null;
        Blocked = false;
    }

    private static void Hover(SceneObject? target)
    {
        // Runs backward because entries are removed on the way. Objects that still contain the
        // target stay entered.
        for (var i = entered.Count - 1; i >= 0; i--)
        {
            var left = entered[i];
            if (target is not null && target.IsWithin(left))
                continue;
            entered.RemoveAt(i);
            Send<IPointerExitHandler>(left, static handler => handler.OnPointerExit());
        }

        // Stops at the first ancestor already entered: moving from one button to another in the
        // same panel enters the new button but not the panel again.
        for (var at = target; at is not null && !entered.Contains(at); at = at.Parent)
        {
            entered.Add(at);
            Send<IPointerEnterHandler>(at, static handler => handler.OnPointerEnter());
        }
    }

    private static void Press(SceneObject? target)
    {
        (pressedOn, pressedAt) = (target, Pointer.Position);
        clickTarget = HitTest.HandlerOf<IPointerClickHandler>(target);
        // The nearest of the three handlers is held. If it handles only clicks, Send finds nothing
        // to call for the press, and no ancestor gets it instead.
        Held = Nearer(
            clickTarget,
            Nearer(HitTest.HandlerOf<IPointerDownHandler>(target), HitTest.HandlerOf<IPointerUpHandler>(target))
        );
        Send<IPointerDownHandler>(Held, static handler => handler.OnPointerDown());
    }

    /// <summary>
    /// Both candidates lie on the same chain of ancestors, so the one inside the other is nearer. A
    /// null gives way to the other.
    /// </summary>
    private static SceneObject? Nearer(SceneObject? one, SceneObject? other) =>
        one is null || (other is not null && other.IsWithin(one)) ? other : one;

    private static void Drag()
    {
        if (dragged is null)
            BeginDrag();
        if (dragged is Component { IsActiveAndEnabled: true })
            dragged.OnDrag();
    }

    private static void BeginDrag()
    {
        // Measured in a straight line from the press: a travel of (6, 10) is about 11.7 and not
        // yet a drag, while (8, 9) is about 12.04 and is.
        var travel = Pointer.Position - pressedAt;
        if (travel.Length() < DragThreshold)
            return;

        var taker = HitTest.HandlerOf<IDragHandler>(pressedOn);
        while (taker is not null && !taker.Require<IDragHandler>().WantsDrag(travel))
            taker = HitTest.HandlerOf<IDragHandler>(taker.Parent);
        if (taker is null)
            return;

        clickTarget = null;
        // A held object that takes the drag itself stays held until the release. Any other gets
        // its pointer-up now.
        if (taker != Held)
            LetGo();
        dragged = taker.Require<IDragHandler>();
        dragged.OnDragBegin();
    }

    private static void Release(SceneObject? target)
    {
        // The fields are copied and cleared before any handler runs, so one that throws leaves no
        // press or drag behind.
        var (clicked, wasDragged) = (clickTarget, dragged);
        (pressedOn, clickTarget, dragged) = (null, null, null);
        LetGo();
        if (wasDragged is Component { IsActiveAndEnabled: true })
            wasDragged.OnDragEnd();
        // A click needs the release to lead to the same handler as the press. When both are null,
        // Send ignores it.
        if (clicked == HitTest.HandlerOf<IPointerClickHandler>(target))
            Send<IPointerClickHandler>(clicked, static handler => handler.OnPointerClick());
    }

    private static void LetGo()
    {
        // Held is cleared first, so handlers already see it as null and a second call sends
        // nothing.
        var released = Held;
        Held = null;
        Send<IPointerUpHandler>(released, static handler => handler.OnPointerUp());
    }

    private static void Wheel(SceneObject? target)
    {
        var taker = HitTest.HandlerOf<IWheelHandler>(target);
        while (taker is not null && !taker.Require<IWheelHandler>().OnWheel(Pointer.Wheel))
            taker = HitTest.HandlerOf<IWheelHandler>(taker.Parent);
    }

    private static void Send<T>(SceneObject? receiver, Action<T> call)
    {
        if (receiver is null)
            return;
        foreach (var component in receiver.Components)
        {
            if (component is T handler && component.IsActiveAndEnabled)
                call(handler);
        }
    }
}
