/*
 * Turns the text of an input recording into start values and a list of actions that replay its
 * changes on an InputFrame. Load reads the file and Parse hands the text to a Reader, which goes
 * line by line from the magic line through the headers and events to the optional end line. Values
 * are parsed and checked while reading, so a malformed one fails at load with its line number and
 * not halfway through a replay. The first problem throws, so a caller never receives a half-read
 * recording.
 */
namespace Hextrail.Platform.Recording;

using System.Globalization;
using System.Text.Json;
using Hextrail.Platform.Input;
using Hextrail.Platform.Storage;
using static Hextrail.Platform.Recording.RecordingFormat;

/// <summary>
/// A recording read back: what the run started from (seed, switches, preferences) and its events
/// by frame. The format is described with <see cref="RecordingFormat"/>.
/// </summary>
public sealed class InputRecording
{
    /// <summary>
    /// Keyed by the names Key.ToString gives, which is how InputRecorder writes them. Case matters,
    /// and None is left out, so a line naming it is rejected as not a key.
    /// </summary>
    private static readonly Dictionary<string, Key> KEY_NAMES =
        Enum.GetValues<Key>().Where(k => k != Key.None).ToDictionary(k => k.ToString(), StringComparer.Ordinal);

    /// <summary>
    /// In file order, which is also frame order because Reader.Frame refuses to go back; the list
    /// can be walked once from front to back.
    /// </summary>
    private readonly List<RecordedEvent> events = new();

    private InputRecording() { }

    /// <summary>
    /// Stays 0 when there is no seed line; the header lines after the magic are optional.
    /// </summary>
    public int Seed { get; private set; }
    public IReadOnlyList<string> Switches { get; private set; } = Array.Empty<string>();

    /// <summary>The frames the recorded run lasted: as its end line says, or up to its last event when it was cut short.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The screen of the first frame, for a window to open at.</summary>
    public int Width { get; private set; } = Screen.DEFAULT_WIDTH;
    /// <summary>
    /// Width and Height follow the screen event of frame 0 and keep the defaults when it has none;
    /// screen changes in later frames do not touch them.
    /// </summary>
    public int Height { get; private set; } = Screen.DEFAULT_HEIGHT;

    /// <summary>
    /// Kept as the JSON text it was read as; an empty object when the recording has no preferences
    /// line.
    /// </summary>
    internal string Preferences { get; private set; } = "{}";
    internal IReadOnlyList<RecordedEvent> Events => events;

    /// <summary>Reads a recording file; a file that cannot be read or replayed throws <see cref="RecordingFormatException"/>.</summary>
    public static InputRecording Load(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RecordingFormatException(path, 0, $"cannot be read ({e.Message})");
        }
        return Parse(path, text);
    }

    /// <summary>
    /// The file name is used in error messages only; nothing is read from disk here.
    /// </summary>
    public static InputRecording Parse(string fileName, string text)
    {
        var recording = new InputRecording();
        new Reader(fileName, recording).Read(text);
        return recording;
    }

    /// <summary>One event: the frame it belongs to and what it changes.</summary>
    internal readonly record struct RecordedEvent(int Frame, Action<InputFrame> Apply);

    /// <summary>
    /// Holds the state of one pass over one text, so each Parse makes a new one. The pass only
    /// moves forward: headers until the first event, then events, then nothing after the end line.
    /// </summary>
    private sealed class Reader
    {
        private readonly string fileName;
        private readonly InputRecording recording;
        private readonly HashSet<string> headerSeen = new();
        private int lineNumber;
        private bool inEvents;
        private bool ended;
        /// <summary>
        /// Starts at -1 so that frame 0 is accepted first, and a recording without events or end
        /// line counts 0 frames.
        /// </summary>
        private int lastFrame = -1;

        public Reader(string fileName, InputRecording recording)
        {
            this.fileName = fileName;
            this.recording = recording;
        }

        public void Read(string text)
        {
            var lines = text.Replace("\r\n", "\n").Split('\n');
            bool magicSeen = false;
            for (int i = 0; i < lines.Length; i++)
            {
                lineNumber = i + 1;
                string line = lines[i].Trim();
                // Blank lines and # comments may stand anywhere, even before the magic line or
                // after the end line, and still count in line numbers.
                if (line.Length == 0 || line.StartsWith('#')) continue;
                if (!magicSeen)
                {
                    if (line != $"{MAGIC} {VERSION}")
                        throw Problem(line.StartsWith(MAGIC + " ", StringComparison.Ordinal)
                            ? $"version '{line[(MAGIC.Length + 1)..]}' is not known (this game reads version {VERSION})"
                            : $"not an input recording (the first line must be '{MAGIC} {VERSION}')");
                    magicSeen = true;
                    continue;
                }
                if (ended) throw Problem("nothing may follow the end line");
                ReadLine(line);
            }
            lineNumber = 0;
            if (!magicSeen) throw Problem($"empty: an input recording starts with '{MAGIC} {VERSION}'");
            // Without an end line the last event decides: one in frame 41 gives 42 frames.
            // Unchanged frames after it are lost, since the recorder writes no line for them.
            if (!ended) recording.FrameCount = lastFrame + 1;
        }

        private void ReadLine(string line)
        {
            int space = line.IndexOf(' ');
            string first = space < 0 ? line : line[..space];
            string rest = space < 0 ? "" : line[(space + 1)..].Trim();
            // A leading minus is taken as a frame number too, so that -1 is reported as a bad
            // frame and not as an unknown header.
            if (char.IsAsciiDigit(first[0]) || first[0] == '-')
            {
                inEvents = true;
                int frame = Frame(first);
                // Must come before the split into words, which would break up a JSON string at its
                // spaces.
                if (TextEvent(frame, rest)) return;
                ReadEvent(frame, rest.Split(' ', StringSplitOptions.RemoveEmptyEntries));
                return;
            }
            if (first == END)
            {
                int frames = Whole(rest, "the frame count");
                // Frames count from 0, so an event in frame 9 needs an end count of at least 10.
                if (frames <= lastFrame) throw Problem($"the recording ends after {frames} frames but has an event in frame {lastFrame}");
                recording.FrameCount = frames;
                ended = true;
                return;
            }
            if (inEvents) throw Problem($"'{first}' is not an event (header lines come before the first event)");
            if (!headerSeen.Add(first)) throw Problem($"'{first}' is given twice");
            switch (first)
            {
                case SEED: recording.Seed = Whole(rest, "the seed", allowNegative: true); break;
                case SWITCHES: recording.Switches = SwitchList(rest); break;
                case PREFS: recording.Preferences = CheckedPreferences(rest); break;
                default: throw Problem($"unknown header line '{first}'");
            }
        }

        /// <summary>
        /// Equal numbers are allowed because one frame may have several events, and gaps are
        /// allowed because a frame without changes has no line.
        /// </summary>
        private int Frame(string word)
        {
            int frame = Whole(word, "a frame number");
            if (frame < lastFrame) throw Problem($"frame {frame} comes after frame {lastFrame}");
            lastFrame = frame;
            return frame;
        }

        /// <summary>The events whose value is a JSON string, which may hold spaces: true when the line was one.</summary>
        private bool TextEvent(int frame, string rest)
        {
            int space = rest.IndexOf(' ');
            string evt = space < 0 ? rest : rest[..space];
            if (evt is not (TEXT or DROP)) return false;
            string value = JsonText(evt, space < 0 ? "" : rest[(space + 1)..].Trim());
            // Both kinds add to what the frame already holds: text events "ab" and "c" in one
            // frame give "abc".
            recording.events.Add(new RecordedEvent(frame, evt == TEXT ? f => f.typed += value : f => f.dropped.Add(value)));
            return true;
        }

        private string JsonText(string evt, string json)
        {
            try
            {
                return JsonSerializer.Deserialize(json, SwitchListJson.Default.String) ?? throw Problem($"'{evt}' takes a JSON string, not null");
            }
            catch (JsonException e)
            {
                throw Problem($"'{evt}' takes one JSON string ({e.Message})");
            }
        }

        private void ReadEvent(int frame, string[] words)
        {
            if (words.Length == 0) throw Problem($"frame {frame} names no event");
            string evt = words[0];
            var values = words[1..];
            recording.events.Add(new RecordedEvent(frame, Change(evt, values)));
            // Change has already checked the values. If frame 0 has several screen events, the
            // last one wins.
            if (frame == 0 && evt == SCREEN) (recording.Width, recording.Height) = Size(evt, values);
        }

        /// <summary>
        /// Parses the values now and returns an action that only assigns the results. Actions for
        /// lasting state overwrite it, while press, release, scroll, key presses, text and drops
        /// hold for one frame and rely on InputFrame.ClearMoments to be undone.
        /// </summary>
        private Action<InputFrame> Change(string evt, string[] values)
        {
            switch (evt)
            {
                case TIME:
                    float seconds = Seconds(One(evt, values));
                    return f => f.seconds = seconds;
                case SCREEN:
                    var (width, height) = Size(evt, values);
                    return f => { f.width = width; f.height = height; };
                case POINTER:
                    if (values.Length != 2) throw Problem($"'{evt}' takes an x and a y");
                    var point = new Vec2(Finite(values[0], "x"), Finite(values[1], "y"));
                    return f => f.pointer = point;
                case HELD:
                    bool held = OnOff(One(evt, values));
                    return f => f.held = held;
                case SECONDARY:
                    bool secondary = OnOff(One(evt, values));
                    return f => f.secondaryHeld = secondary;
                case KEYS:
                    // ToList forces the lookup here; a lazy Select would report an unknown key
                    // only when the action runs.
                    var keys = values.Select(KeyName).ToList();
                    // Replaces the whole set of held keys, so a line with no names releases them
                    // all.
                    return f => { f.heldKeys.Clear(); f.heldKeys.AddRange(keys); };
                case PRESS:
                    NoValues(evt, values);
                    return f => f.wentDown = true;
                case RELEASE:
                    NoValues(evt, values);
                    return f => f.wentUp = true;
                case SCROLL:
                    float notches = Finite(One(evt, values), "the scroll");
                    return f => f.scroll = notches;
                case KEY:
                    var key = KeyName(One(evt, values));
                    return f => f.pressed.Add(key);
                default:
                    throw Problem($"unknown event '{evt}'");
            }
        }

        private void NoValues(string evt, string[] values)
        {
            if (values.Length != 0) throw Problem($"'{evt}' takes no values");
        }

        private string One(string evt, string[] values) =>
            values.Length == 1 ? values[0] : throw Problem($"'{evt}' takes one value");

        private (int, int) Size(string evt, string[] values)
        {
            if (values.Length != 2) throw Problem($"'{evt}' takes a width and a height");
            int width = Whole(values[0], "the width"), height = Whole(values[1], "the height");
            // Whole has already refused negative numbers, so this catches zero, which
            // Screen.Resize would otherwise raise to 1.
            if (width < 1 || height < 1) throw Problem($"a screen of {width} by {height} pixels is empty");
            return (width, height);
        }

        private float Seconds(string word)
        {
            float seconds = Finite(word, "the frame time");
            return seconds > 0f ? seconds : throw Problem($"a frame of {word} seconds does not move time on");
        }

        private bool OnOff(string word) => word switch
        {
            ON => true,
            OFF => false,
            _ => throw Problem($"'{word}' is neither '{ON}' nor '{OFF}'"),
        };

        private Key KeyName(string word) => KEY_NAMES.TryGetValue(word, out var key) ? key : throw Problem($"'{word}' is not a key");

        /// <summary>
        /// The invariant culture reads 0.5 alike on every machine. TryParse also accepts NaN and
        /// Infinity by name, hence the second test.
        /// </summary>
        private float Finite(string word, string what) =>
            float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
                ? value
                : throw Problem($"{what} '{word}' is not a finite number");

        /// <summary>
        /// Without allowNegative only digits pass, so +5 is refused as well as -5. A number too
        /// large for an int fails with the same message.
        /// </summary>
        private int Whole(string word, string what, bool allowNegative = false)
        {
            var styles = allowNegative ? NumberStyles.AllowLeadingSign : NumberStyles.None;
            return int.TryParse(word, styles, CultureInfo.InvariantCulture, out int value)
                ? value
                : throw Problem($"{what} '{word}' is not a whole number{(allowNegative ? "" : " of 0 or more")}");
        }

        private IReadOnlyList<string> SwitchList(string json)
        {
            try
            {
                var switches = JsonSerializer.Deserialize(json, SwitchListJson.Default.StringArray);
                // The JSON text null and a null inside the list both deserialize without an error,
                // so they are caught here.
                if (switches == null || switches.Any(s => s == null)) throw Problem("the switches must be a list of texts");
                return switches;
            }
            catch (JsonException e)
            {
                throw Problem($"the switches are not a JSON list of texts ({e.Message})");
            }
        }

        private string CheckedPreferences(string text)
        {
            // Parsed only as a check, with the result dropped, so that bad preferences are
            // reported against their line in the recording.
            try { PreferencesFile.Parse(text); }
            catch (InvalidDataException e) { throw Problem($"the preferences cannot be read ({e.Message})"); }
            return text;
        }

        /// <summary>
        /// Returns the exception instead of throwing it, so callers can use it in throw
        /// expressions; it carries the line being read at that moment.
        /// </summary>
        private RecordingFormatException Problem(string problem) => new(fileName, lineNumber, problem);
    }
}
