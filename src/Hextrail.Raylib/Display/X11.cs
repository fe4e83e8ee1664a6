/*
 * Declares the native calls, constants and structures for talking to an X server, with connections
 * held as nint. DisplayCheck opens a connection and asks for GLX, while WorkArea reads a
 * root-window property and frees the returned memory. A library is loaded at the first call into
 * it, so a missing one surfaces there as DllNotFoundException.
 */
namespace Hextrail.Raylib.Display;

using System.Runtime.InteropServices;

/// <summary>The few Xlib and XInput2 calls the backend makes on a connection of its own.</summary>
internal static partial class X11
{
    private const string XLIB = "libX11.so.6";
    private const string XI = "libXi.so.6";

    public const int GENERIC_EVENT = 35;
    public const int XI_ALL_MASTER_DEVICES = 1;
    /// <summary>
    /// Event types double as bit numbers in the selection mask: 15 is bit 7 of byte 1 and 16 is bit
    /// 0 of byte 2, so a mask for both needs at least 3 bytes.
    /// </summary>
    public const int XI_RAW_BUTTON_PRESS = 15;
    public const int XI_RAW_BUTTON_RELEASE = 16;

    /// <summary>
    /// Returns 0 on failure; a null name makes Xlib read DISPLAY.
    /// </summary>
    [LibraryImport(XLIB, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint XOpenDisplay(string name);

    [LibraryImport(XLIB)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(XLIB)]
    public static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(XLIB, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(XLIB)]
    public static partial int XPending(nint display);

    /// <summary>
    /// Blocks while the queue is empty, so a caller that must not stall checks XPending first.
    /// </summary>
    [LibraryImport(XLIB)]
    public static partial int XNextEvent(nint display, ref XEvent xevent);

    /// <summary>
    /// Nonzero means cookie.data was filled and must be given back through XFreeEventData.
    /// </summary>
    [LibraryImport(XLIB)]
    public static partial int XGetEventData(nint display, ref XGenericEventCookie cookie);

    [LibraryImport(XLIB)]
    public static partial void XFreeEventData(nint display, ref XGenericEventCookie cookie);

    [LibraryImport(XLIB)]
    public static partial int XFlush(nint display);

    [LibraryImport(XLIB, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    /// <summary>Format-32 items come back as C longs, 8 bytes each on 64-bit systems.</summary>
    [LibraryImport(XLIB)]
    public static partial int XGetWindowProperty(nint display, nint window, nint property, nint longOffset, nint longLength,
        [MarshalAs(UnmanagedType.Bool)] bool delete, nint requestedType, out nint actualType, out int actualFormat,
        out nuint itemCount, out nuint bytesAfter, out nint data);

    [LibraryImport(XLIB)]
    public static partial int XFree(nint data);

    public const int SUCCESS = 0;
    public const int XA_CARDINAL = 6;

    /// <summary>
    /// Announces the client's version and must precede other XInput2 requests; both arguments come
    /// back holding the version the server supports.
    /// </summary>
    [LibraryImport(XI)]
    public static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(XI)]
    public static partial int XISelectEvents(nint display, nint window, ref XIEventMask mask, int count);

    /// <summary>Xlib's event union: 24 longs.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    public struct XEvent
    {
        [FieldOffset(0)] public int type;
        /// <summary>
        /// Shares its first int with type, and is meaningful only when that is GENERIC_EVENT.
        /// </summary>
        [FieldOffset(0)] public XGenericEventCookie cookie;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct XGenericEventCookie
    {
        public int type;
        public nuint serial;
        public int sendEvent;
        public nint display;
        public int extension;
        public int eventType;
        public uint cookieId;
        public nint data;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct XIEventMask
    {
        public int deviceId;
        public int maskLength;
        public nint mask;
    }

    /// <summary>The head of XIRawEvent, up to the button number.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XIRawEventHead
    {
        public int type;
        public nuint serial;
        public int sendEvent;
        public nint display;
        public int extension;
        public int eventType;
        public nuint time;
        public int deviceId;
        public int sourceId;
        /// <summary>
        /// The button number in raw button events, at byte 56 on 64-bit systems, so the fields
        /// before it must keep their sizes and order.
        /// </summary>
        public int detail;
    }
}
