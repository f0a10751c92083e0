namespace Vantorel.Core.Debugging;

/// <summary>Lets the tester drag the closed-down console out of the way, but never off the screen.</summary>
public sealed class ConsoleHandle : Component, IDragHandler
{
    public required Rect rect;

    public void OnDrag()
    {
        var area = rect.Area.Size;
        var parent = rect.Object.Parent!.Get<Rect>()!.Area.Size;
        var moved = rect.AnchoredPosition + Pointer.Delta;
        rect.AnchoredPosition = new(
            Math.Clamp(moved.X, area.X - parent.X, 0),
            Math.Clamp(moved.Y, area.Y - parent.Y, 0)
        );
    }
}
