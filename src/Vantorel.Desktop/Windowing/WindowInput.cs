using Raylib_cs;

namespace Vantorel.Desktop.Windowing;

/// <summary>Hands the mouse and the keyboard to the game's input queue.</summary>
internal sealed class WindowInput
{
    private const uint TouchUpEvent = 14;
    private const uint TouchDownEvent = 15;

    private bool wasDown;

    /// <summary>
    /// Call before Raylib polls for events. It keeps only a button's last state, and would lose a click that begins
    /// and ends between two polls, as a touchpad's tap does. But it counts a touch as the left button, and a real
    /// release lifts both: so a touch is put down first, and finding it lifted afterwards proves a release.
    /// </summary>
    public static void BeforePoll() => Raylib.PlayAutomationEvent(new() { Type = TouchDownEvent });

    /// <summary>Call after every poll, because the next one forgets what this one found.</summary>
    public void AfterPoll()
    {
        ReadMouse();
        ReadKeys();
    }

    private void ReadMouse()
    {
        var sawRelease = !Raylib.IsMouseButtonDown(MouseButton.Left);
        Raylib.PlayAutomationEvent(new() { Type = TouchUpEvent });
        bool isDown = Raylib.IsMouseButtonDown(MouseButton.Left);

        var picture = Letterbox.In(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        InputQueue.Move(picture.ToScreen(Raylib.GetMousePosition()));
        InputQueue.Scroll(Raylib.GetMouseWheelMoveV().Y);
        if (!wasDown && (isDown || sawRelease))
            InputQueue.Press();
        if (sawRelease)
            InputQueue.Release();
        wasDown = isDown;
    }

    private static void ReadKeys()
    {
        while (Raylib.GetCharPressed() is not 0 and var character)
            InputQueue.Type(char.ConvertFromUtf32(character));

        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var key)
        {
            if (key == KeyboardKey.Escape)
                InputQueue.Back();
            else if (key == KeyboardKey.Backspace)
                InputQueue.Type("\b");
            else if (key is KeyboardKey.Enter or KeyboardKey.KpEnter)
                InputQueue.Type("\n");
        }

        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            InputQueue.Type("\b");
    }
}
