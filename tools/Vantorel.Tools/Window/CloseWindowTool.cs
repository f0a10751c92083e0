using System.CommandLine;
using System.Runtime.InteropServices;

namespace Vantorel.Tools.Window;

/// <summary>
/// Asks an X11 window to close, as a window manager's close button does: it sends the window the protocol message
/// that it has registered for, so that the game can save and quit on its own. The window test uses it under Xvfb, which
/// runs no window manager.
/// </summary>
public sealed class CloseWindowTool : ITool
{
    private const int ClientMessage = 33;
    private const int CurrentTime = 0;

    public Command Command
    {
        get
        {
            var window = new Argument<ulong>("window")
            {
                Description = "The X11 id of the window, as xdotool gives it.",
            };
            // A step of the window test, not a command for people.
            var command = new Command("close-window", "Ask an X11 window to close, as its close button would.")
            {
                window,
            };
            command.Hidden = true;
            command.SetAction(parse => Close(parse.GetValue(window)));
            return command;
        }
    }

    private static int Close(ulong window)
    {
        var display = XOpenDisplay(null);
        if (display == 0)
        {
            Console.Error.WriteLine("close-window: no X display (is DISPLAY set?)");
            return 1;
        }

        try
        {
            var message = new ClientMessageEvent
            {
                type = ClientMessage,
                display = display,
                window = window,
                message_type = XInternAtom(display, "WM_PROTOCOLS", false),
                format = 32,
                data0 = (long)XInternAtom(display, "WM_DELETE_WINDOW", false),
                data1 = CurrentTime,
            };
            if (XSendEvent(display, window, false, 0, ref message) == 0)
            {
                Console.Error.WriteLine($"close-window: the message could not be sent to window {window}");
                return 1;
            }

            XFlush(display);
            Console.WriteLine($"close-window: asked window {window} to close");
            return 0;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>The client-message member of the X event union, padded to the union's full size.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)]
        public int type;

        [FieldOffset(8)]
        public ulong serial;

        [FieldOffset(16)]
        public int send_event;

        [FieldOffset(24)]
        public nint display;

        [FieldOffset(32)]
        public ulong window;

        [FieldOffset(40)]
        public ulong message_type;

        [FieldOffset(48)]
        public int format;

        [FieldOffset(56)]
        public long data0;

        [FieldOffset(64)]
        public long data1;
    }

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi)]
    private static extern nint XOpenDisplay(string? name);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi)]
    private static extern ulong XInternAtom(
        nint display,
        string name,
        [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists
    );

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(
        nint display,
        ulong window,
        [MarshalAs(UnmanagedType.Bool)] bool propagate,
        long eventMask,
        ref ClientMessageEvent message
    );

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
