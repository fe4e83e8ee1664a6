using System.Runtime.InteropServices;

namespace Hextrail.StartUp;

/// <summary>A connection to the X server held open between the game's starts.</summary>
internal static class XServer
{
    [DllImport("libX11.so.6")]
    public static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    public static extern int XCloseDisplay(nint display);
}
