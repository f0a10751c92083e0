using System.Text;

namespace Vantorel.Engine.Input;

/// <summary>
/// Where a host puts the player's input. Each frame takes at most one change of the button, so a press and a release
/// that arrive together are still seen as a press and then a release.
/// </summary>
public static class InputQueue
{
    private static readonly Queue<(Vector2 Position, bool Down)> buttonChanges = new();
    private static readonly StringBuilder typed = new();
    private static Vector2 position;
    private static float wheel;
    private static bool back;

    /// <summary>Moves the pointer, in design pixels from the bottom-left corner.</summary>
    public static void Move(Vector2 to) => position = to;

    public static void Press() => buttonChanges.Enqueue((position, true));

    public static void Release() => buttonChanges.Enqueue((position, false));

    /// <summary>Turns the wheel by so many notches, positive away from the player.</summary>
    public static void Scroll(float notches) => wheel += notches;

    public static void Back() => back = true;

    /// <summary>Types text; '\b' is backspace and '\n' is enter.</summary>
    public static void Type(string text) => typed.Append(text);

    internal static void BeginFrame()
    {
        var (at, down) = buttonChanges.TryDequeue(out var change) ? change : (position, Pointer.IsDown);
        Pointer.Set(at, down, wheel);
        Keys.BackPressed = back;
        Keys.Typed = typed.Length == 0 ? "" : typed.ToString();
        ClearPending();
    }

    internal static void Reset()
    {
        buttonChanges.Clear();
        position = default;
        ClearPending();
        Pointer.Reset();
        Keys.BackPressed = false;
        Keys.Typed = "";
    }

    private static void ClearPending()
    {
        typed.Clear();
        wheel = 0;
        back = false;
    }
}
