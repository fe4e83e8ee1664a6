namespace Hextrail.Raylib.Input;

using System.Runtime.InteropServices;
using Hextrail.Raylib.Display;

/// <summary>
/// Counts presses and releases of the primary button straight from the X server (XInput2 raw
/// events on a connection of our own). The window's own input only keeps the button's state once
/// a frame, so a click whose press and release fall into one frame would vanish; these counts
/// reveal it. Without X or XInput2 it stays silent and reports nothing.
/// </summary>
internal sealed class RawButtonWatch : IDisposable
{
    private const int PRIMARY_BUTTON = 1;

    private nint display;
    private int opcode;

    private RawButtonWatch(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    public static RawButtonWatch TryOpen()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            nint display = X11.XOpenDisplay(Environment.GetEnvironmentVariable("DISPLAY"));
            if (display == 0) return null;
            int major = 2, minor = 2;
            if (X11.XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 ||
                X11.XIQueryVersion(display, ref major, ref minor) != 0 || !Select(display))
            {
                X11.XCloseDisplay(display);
                return null;
            }
            return new RawButtonWatch(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static unsafe bool Select(nint display)
    {
        byte* bits = stackalloc byte[4];
        bits[0] = bits[1] = bits[2] = bits[3] = 0;
        bits[X11.XI_RAW_BUTTON_PRESS >> 3] |= (byte)(1 << (X11.XI_RAW_BUTTON_PRESS & 7));
        bits[X11.XI_RAW_BUTTON_RELEASE >> 3] |= (byte)(1 << (X11.XI_RAW_BUTTON_RELEASE & 7));
        var mask = new X11.XIEventMask { deviceId = X11.XI_ALL_MASTER_DEVICES, maskLength = 4, mask = (nint)bits };
        bool ok = X11.XISelectEvents(display, X11.XDefaultRootWindow(display), ref mask, 1) == 0;
        X11.XFlush(display);
        return ok;
    }

    /// <summary>Presses and releases of the primary button since the last call, anywhere on the screen.</summary>
    public (int presses, int releases) Drain()
    {
        int presses = 0, releases = 0;
        if (display == 0) return (0, 0);
        var xevent = new X11.XEvent();
        while (X11.XPending(display) > 0)
        {
            X11.XNextEvent(display, ref xevent);
            if (xevent.type != X11.GENERIC_EVENT || xevent.cookie.extension != opcode) continue;
            var cookie = xevent.cookie;
            if (X11.XGetEventData(display, ref cookie) == 0) continue;
            var raw = Marshal.PtrToStructure<X11.XIRawEventHead>(cookie.data);
            if (raw.detail == PRIMARY_BUTTON)
            {
                if (cookie.eventType == X11.XI_RAW_BUTTON_PRESS) presses++;
                else if (cookie.eventType == X11.XI_RAW_BUTTON_RELEASE) releases++;
            }
            X11.XFreeEventData(display, ref cookie);
        }
        return (presses, releases);
    }

    public void Dispose()
    {
        if (display == 0) return;
        X11.XCloseDisplay(display);
        display = 0;
    }
}
