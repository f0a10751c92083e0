using System.Runtime.InteropServices;
using Vantorel.Tools.Scripts;
using Vantorel.Tools.Shots;

namespace Vantorel.Tools.Playing;

/// <summary>The player's mouse and back key, as a tool works them. Points are in design pixels from the bottom-left.</summary>
public interface IPointer
{
    void Move(Vector2 point);

    void Press();

    void Release();

    void Back();
}

/// <summary>Puts the input straight into the game's queue, where it counts in the very next frame.</summary>
public sealed class QueuedPointer : IPointer
{
    public void Move(Vector2 point) => InputQueue.Move(point);

    public void Press() => InputQueue.Press();

    public void Release() => InputQueue.Release();

    public void Back() => InputQueue.Back();
}

/// <summary>
/// Moves and presses the display's own pointer, and the escape key, through the X server's test extension. The game
/// reads them from its window as it reads a player's, a frame or so later.
/// </summary>
public sealed class DisplayPointer(Viewer viewer) : IPointer, IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private const uint LeftButton = 1;
    private const nint EscapeSymbol = 0xff1b;

    private nint display;

    public void Move(Vector2 point)
    {
        var (x, y) = viewer.ToDisplay(point);
        Send(connection => XTestFakeMotionEvent(connection, -1, x, y, 0));
    }

    public void Press() => Send(connection => XTestFakeButtonEvent(connection, LeftButton, 1, 0));

    public void Release() => Send(connection => XTestFakeButtonEvent(connection, LeftButton, 0, 0));

    public void Back() =>
        Send(connection =>
        {
            var key = XKeysymToKeycode(connection, EscapeSymbol);
            XTestFakeKeyEvent(connection, key, 1, 0);
            XTestFakeKeyEvent(connection, key, 0, 0);
        });

    public void Dispose()
    {
        if (display != 0)
            XCloseDisplay(display);
        display = 0;
    }

    /// <summary>Waits until the server has handled the events, so that the window's next poll finds them.</summary>
    private void Send(Action<nint> send)
    {
        send(Display());
        XSync(display, 0);
    }

    private nint Display()
    {
        if (display != 0)
            return display;

        // The window opens the display first, so that a virtual one is there to connect to.
        viewer.ToDisplay(default);
        display = XOpenDisplay(0);
        if (display == 0)
            throw new ScriptFailure("the display cannot be reached for its pointer");
        if (!XTestQueryExtension(display, out _, out _, out _, out _))
            throw new ScriptFailure("the display has no test extension to move its pointer");
        return display;
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    private static extern int XSync(nint display, int discard);

    [DllImport(X11)]
    private static extern byte XKeysymToKeycode(nint display, nint symbol);

    [DllImport(XTest)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XTestQueryExtension(
        nint display,
        out int eventBase,
        out int errorBase,
        out int major,
        out int minor
    );

    [DllImport(XTest)]
    private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [DllImport(XTest)]
    private static extern int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);

    [DllImport(XTest)]
    private static extern int XTestFakeKeyEvent(nint display, uint keycode, int isPress, nuint delay);
}
