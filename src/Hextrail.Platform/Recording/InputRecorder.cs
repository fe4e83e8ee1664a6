namespace Hextrail.Platform.Recording;

using System.Text;
using System.Text.Json;
using Hextrail.Platform.Core;
using Hextrail.Platform.Input;
using static Hextrail.Platform.Recording.RecordingFormat;

/// <summary>
/// Writes what every frame sees of the input to a recording, one line per change. Each line is on
/// disk before the frame runs, so the recording of a run that crashes or is killed still replays.
/// </summary>
internal sealed class InputRecorder
{
    private readonly StreamWriter writer;
    private readonly string path;
    private readonly InputFrame previous = new();
    private readonly InputFrame current = new();
    private readonly StringBuilder line = new();
    private int frame;

    private InputRecorder(string path, StreamWriter writer)
    {
        this.path = path;
        this.writer = writer;
    }

    /// <summary>Creates the file and writes the header. Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.</summary>
    public static InputRecorder Create(string path, int seed, IReadOnlyList<string> switches, string preferences)
    {
        var writer = new StreamWriter(path, append: false, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { NewLine = "\n" };
        try
        {
            writer.WriteLine($"{MAGIC} {VERSION}");
            writer.WriteLine($"{SEED} {Number(seed)}");
            writer.WriteLine($"{SWITCHES} {JsonSerializer.Serialize(switches.ToArray(), SwitchListJson.Default.StringArray)}");
            writer.WriteLine($"{PREFS} {preferences}");
            writer.Flush();
        }
        catch
        {
            writer.Dispose();
            throw;
        }
        return new InputRecorder(path, writer);
    }

    /// <summary>Writes the changes since the last frame. A write that fails ends the recording with a warning and never the run.</summary>
    public bool Capture(float seconds)
    {
        current.Capture(seconds);
        bool first = frame == 0;
        if (first || current.seconds != previous.seconds) Add(TIME, Number(current.seconds));
        if (first || current.width != previous.width || current.height != previous.height) Add(SCREEN, Number(current.width), Number(current.height));
        if (first || current.pointer != previous.pointer) Add(POINTER, Number(current.pointer.X), Number(current.pointer.Y));
        if (first || current.held != previous.held) Add(HELD, current.held ? ON : OFF);
        // Off until first pressed, so a recording that never uses it does not mention it.
        if (current.secondaryHeld != previous.secondaryHeld) Add(SECONDARY, current.secondaryHeld ? ON : OFF);
        if (first || !current.heldKeys.SequenceEqual(previous.heldKeys)) Add(KEYS, current.heldKeys.Select(k => k.ToString()).ToArray());
        if (current.wentDown) Add(PRESS);
        if (current.wentUp) Add(RELEASE);
        if (current.scroll != 0f) Add(SCROLL, Number(current.scroll));
        foreach (var key in current.pressed) Add(KEY, key.ToString());
        if (current.typed.Length > 0) Add(TEXT, Json(current.typed));
        foreach (var path in current.dropped) Add(DROP, Json(path));
        previous.CopyFrom(current);
        frame++;
        if (line.Length == 0) return true;
        bool written = TryWrite(line.ToString());
        line.Clear();
        return written;
    }

    /// <summary>Writes the closing line with the number of frames and closes the file.</summary>
    public void Finish()
    {
        if (TryWrite($"{END} {Number(frame)}\n")) Close();
    }

    /// <summary>Closes the file as it stands.</summary>
    public void Close()
    {
        try { writer.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private void Add(string evt, params string[] values)
    {
        line.Append(Number(frame)).Append(' ').Append(evt);
        foreach (var value in values) line.Append(' ').Append(value);
        line.Append('\n');
    }

    /// <summary>A text as one JSON string: spaces and line breaks stay inside its quotes.</summary>
    private static string Json(string text) => JsonSerializer.Serialize(text, SwitchListJson.Default.String);

    private bool TryWrite(string text)
    {
        try
        {
            writer.Write(text);
            writer.Flush();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Log.Warning($"The input recording {path} could not be written ({e.Message}); it ends at frame {frame}.");
            Close();
            return false;
        }
    }
}
