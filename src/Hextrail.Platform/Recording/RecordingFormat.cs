namespace Hextrail.Platform.Recording;

using System.Globalization;

/// <summary>
/// The words and numbers of an input recording, shared by the recorder and the reader. A recording
/// is a text file:
/// <code>
/// hextrail-input 1                  the format and its version
/// seed 1234567                      the seed of Rand for the run
/// switches ["--level","Bloom"]      the start-up switches, as a JSON array
/// prefs {"volume":{"float":0.5}}    the preferences the run started from, in the preference file's format
/// 0 time 0.016666668                then one event a line, "FRAME EVENT [VALUES]", frames counting from 0
/// 0 screen 1280 720
/// 0 pointer 640 360
/// 12 press
/// 13 held on
/// end 600                           the number of frames the run lasted
/// </code>
/// Events that last until they change: time SECONDS (the frame's length), screen WIDTH HEIGHT,
/// pointer X Y (pixels, y up), held on|off (the button), secondary on|off (the right button, off
/// until it first goes down), keys [KEY ...] (the keys held down).
/// Events of one frame only: press, release, scroll NOTCHES, key KEY (a key pressed), text "TEXT"
/// (the characters typed) and drop "PATH" (a file dropped on the window), each a JSON string.
/// Blank lines and lines starting with # are ignored.
/// </summary>
internal static class RecordingFormat
{
    public const string MAGIC = "hextrail-input";
    public const int VERSION = 1;

    public const string SEED = "seed";
    public const string SWITCHES = "switches";
    public const string PREFS = "prefs";
    public const string END = "end";

    public const string TIME = "time";
    public const string SCREEN = "screen";
    public const string POINTER = "pointer";
    public const string HELD = "held";
    public const string SECONDARY = "secondary";
    public const string KEYS = "keys";
    public const string PRESS = "press";
    public const string RELEASE = "release";
    public const string SCROLL = "scroll";
    public const string KEY = "key";
    public const string TEXT = "text";
    public const string DROP = "drop";

    public const string ON = "on";
    public const string OFF = "off";

    /// <summary>The shortest text that reads back as the same float.</summary>
    public static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
