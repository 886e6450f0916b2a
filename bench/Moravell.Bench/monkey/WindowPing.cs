using System.Runtime.InteropServices;

namespace Moravell.Bench;

/// <summary>
/// Asks a window whether its program is still there, as a window manager does: a ping that the program's event loop
/// answers by sending it back to the root window. A loop that hangs leaves it unanswered.
/// </summary>
internal sealed class WindowPing : IDisposable
{
    private const string Xlib = "libX11.so.6";
    private const int ClientMessage = 33;
    private const long SubstructureNotifyMask = 1 << 19;

    // An XEvent is 24 longs; a client message has its type first, then its window, kind, format and five longs.
    private const int EventLongs = 24, WindowAt = 4, KindAt = 5, FormatAt = 6, DataAt = 7;

    private readonly nint display;
    private readonly nint window;
    private readonly nint protocols;
    private readonly nint ping;
    private long number;

    public WindowPing(string displayName, string window)
    {
        display = XOpenDisplay(displayName);
        if (display == 0)
            throw new InvalidOperationException($"Cannot open the display {displayName}.");
        this.window = nint.Parse(window);
        protocols = XInternAtom(display, "WM_PROTOCOLS", false);
        ping = XInternAtom(display, "_NET_WM_PING", false);
        XSelectInput(display, XDefaultRootWindow(display), SubstructureNotifyMask);
    }

    /// <summary>Sends a ping, and returns its number.</summary>
    public long Send()
    {
        var message = new nint[EventLongs];
        message[0] = ClientMessage;
        message[WindowAt] = window;
        message[KindAt] = protocols;
        message[FormatAt] = 32;
        (message[DataAt], message[DataAt + 1], message[DataAt + 2]) = (ping, (nint)(++number), window);
        XSendEvent(display, window, false, 0, message);
        XFlush(display);
        return number;
    }

    /// <summary>The number of the latest ping answered by now, or 0.</summary>
    public long Answered()
    {
        var (latest, message) = (0L, new nint[EventLongs]);
        while (XPending(display) > 0)
        {
            XNextEvent(display, message);
            if ((int)message[0] == ClientMessage && message[KindAt] == protocols && message[DataAt] == ping)
                latest = Math.Max(latest, message[DataAt + 1]);
        }

        return latest;
    }

    public void Dispose() => XCloseDisplay(display);

    [DllImport(Xlib)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(Xlib)]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport(Xlib)]
    private static extern nint XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport(Xlib)]
    private static extern int XSelectInput(nint display, nint window, long mask);

    [DllImport(Xlib)]
    private static extern int XSendEvent(nint display, nint window, bool propagate, long mask, nint[] message);

    [DllImport(Xlib)]
    private static extern int XFlush(nint display);

    [DllImport(Xlib)]
    private static extern int XPending(nint display);

    [DllImport(Xlib)]
    private static extern int XNextEvent(nint display, nint[] message);
}
