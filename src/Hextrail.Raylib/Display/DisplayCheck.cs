namespace Hextrail.Raylib.Display;

/// <summary>
/// Whether a window can be opened at all. Opening one without a display crashes the native
/// library outright, so the host asks first and turns the answer into a one-line message.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a display is reachable, else why not.</summary>
    public static string Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(name)) return "no display: DISPLAY is not set (use --headless to run without a window)";
        try
        {
            nint display = X11.XOpenDisplay(name);
            if (display == 0) return $"no display: cannot open display '{name}' (use --headless to run without a window)";
            // Without GLX the native library fails to make its window and then crashes on it.
            bool openGl = X11.XQueryExtension(display, "GLX", out _, out _, out _) != 0;
            X11.XCloseDisplay(display);
            return openGl ? null : $"no display: display '{name}' offers no OpenGL (its X server has no GLX extension)";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "no display: the X11 library libX11.so.6 is not installed";
        }
    }
}
