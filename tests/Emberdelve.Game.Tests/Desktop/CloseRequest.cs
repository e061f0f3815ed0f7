using System.Runtime.InteropServices;

namespace Emberdelve.Game.Tests.Desktop;

/// <summary>What a window manager sends for a press on a window's close button, and xdotool cannot.</summary>
public static class CloseRequest
{
    private const string Xlib = "libX11.so.6";
    private const int ClientMessage = 33;
    private const int EventWords = 24;

    public static void Send(string displayName, nint window)
    {
        var display = XOpenDisplay(displayName);
        var message = new nint[EventWords];
        // Type, serial, sent, display, window, message type, bits of each datum, first datum.
        nint[] head =
        [
            ClientMessage,
            0,
            1,
            display,
            window,
            XInternAtom(display, "WM_PROTOCOLS", false),
            32,
            XInternAtom(display, "WM_DELETE_WINDOW", false),
        ];
        head.CopyTo(message, 0);
        Assert.NotEqual(0, XSendEvent(display, window, false, 0, message));
        XCloseDisplay(display);
    }

    [DllImport(Xlib)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(Xlib)]
    private static extern nint XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport(Xlib)]
    private static extern int XSendEvent(nint display, nint window, bool propagate, nint mask, nint[] message);

    [DllImport(Xlib)]
    private static extern void XCloseDisplay(nint display);
}
