namespace Hextrail.Raylib.Display;

using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

/// <summary>
/// The part of a monitor that windows may take: the monitor less the desktop's panels, as the
/// window manager publishes it (_NET_WORKAREA); the whole monitor where it publishes nothing.
/// </summary>
internal static class WorkArea
{
    public static (int X, int Y, int Width, int Height) Of(int monitor)
    {
        var corner = GetMonitorPosition(monitor);
        int x = (int)corner.X, y = (int)corner.Y, width = GetMonitorWidth(monitor), height = GetMonitorHeight(monitor);
        if (Published() is not var (ax, ay, aw, ah)) return (x, y, width, height);
        int left = Math.Max(x, ax), top = Math.Max(y, ay);
        int right = Math.Min(x + width, ax + aw), bottom = Math.Min(y + height, ay + ah);
        // A work area on another monitor tells nothing about this one.
        return right > left && bottom > top ? (left, top, right - left, bottom - top) : (x, y, width, height);
    }

    /// <summary>The first desktop's work area across all monitors, or null when there is none to read.</summary>
    private static (int, int, int, int)? Published()
    {
        if (!OperatingSystem.IsLinux()) return null;
        nint display = 0;
        try
        {
            display = X11.XOpenDisplay(null);
            if (display == 0) return null;
            nint atom = X11.XInternAtom(display, "_NET_WORKAREA", true);
            if (atom == 0) return null;
            if (X11.XGetWindowProperty(display, X11.XDefaultRootWindow(display), atom, 0, 4, false, X11.XA_CARDINAL,
                    out _, out int format, out nuint count, out _, out nint data) != X11.SUCCESS || data == 0)
                return null;
            try
            {
                if (format != 32 || count < 4) return null;
                var area = new long[4];
                for (int i = 0; i < 4; i++) area[i] = Marshal.ReadIntPtr(data, i * IntPtr.Size);
                return ((int)area[0], (int)area[1], (int)area[2], (int)area[3]);
            }
            finally
            {
                X11.XFree(data);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        finally
        {
            if (display != 0) X11.XCloseDisplay(display);
        }
    }
}
