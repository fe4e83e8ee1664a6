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
        if (first || current.Seconds != previous.Seconds) Add(TIME, Number(current.Seconds));
        if (first || current.Width != previous.Width || current.Height != previous.Height) Add(SCREEN, Number(current.Width), Number(current.Height));
        if (first || current.Pointer != previous.Pointer) Add(POINTER, Number(current.Pointer.X), Number(current.Pointer.Y));
        if (first || current.Held != previous.Held) Add(HELD, current.Held ? ON : OFF);
        if (first || !current.HeldKeys.SequenceEqual(previous.HeldKeys)) Add(KEYS, current.HeldKeys.Select(k => k.ToString()).ToArray());
        if (current.WentDown) Add(PRESS);
        if (current.WentUp) Add(RELEASE);
        if (current.Scroll != 0f) Add(SCROLL, Number(current.Scroll));
        foreach (var key in current.Pressed) Add(KEY, key.ToString());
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
