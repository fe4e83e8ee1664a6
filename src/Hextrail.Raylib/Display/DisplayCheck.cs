namespace Hextrail.Raylib.Display;

/// <summary>
/// Whether a window can be opened at all. Opening one without a display, or on one without OpenGL,
/// crashes the native library outright, so the host asks first and turns the answer into a
/// one-line message.
/// </summary>
public static class DisplayCheck
{
    /// <summary>
    /// Null when a display with OpenGL is reachable, else why not. The connection made to ask is kept
    /// in <paramref name="heldConnection"/> (0 when there is none) until <see cref="Release"/>: an X
    /// server resets when its last client leaves, and a window opened during the reset fails.
    /// </summary>
    public static string Problem(out nint heldConnection)
    {
        heldConnection = 0;
        if (!OperatingSystem.IsLinux()) return null;
        string name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(name)) return "no display: DISPLAY is not set (use --headless to run without a window)";
        try
        {
            nint display = X11.XOpenDisplay(name);
            if (display == 0) return $"no display: cannot open display '{name}' (use --headless to run without a window)";
            if (X11.XQueryExtension(display, "GLX", out _, out _, out _) == 0)
            {
                X11.XCloseDisplay(display);
                return $"no display: display '{name}' offers no OpenGL (its X server has no GLX extension)";
            }
            heldConnection = display;
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "no display: the X11 library libX11.so.6 is not installed";
        }
    }

    /// <summary>Closes the connection the check kept, once the window has its own.</summary>
    public static void Release(nint heldConnection)
    {
        if (heldConnection != 0) X11.XCloseDisplay(heldConnection);
    }
}
