/*
 * Serialises a clip in one forward pass: the sizes are worked out first, so the header needs no
 * patching after the samples.
 */
namespace Hextrail.Platform.Audio;

/// <summary>Writes clips as 16-bit PCM WAV files, so a sound can be listened to outside the game.</summary>
public static class WavFile
{
    public static void Write(string path, AudioClip clip)
    {
        using var stream = File.Create(path);
        Write(stream, clip);
    }

    public static void Write(Stream stream, AudioClip clip)
    {
        const short BITS = 16;
        int blockAlign = clip.Channels * BITS / 8;
        int dataBytes = clip.Samples.Length * 2;
        // Disposing the writer flushes it but leaves the stream open for its owner.
        using var writer = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 36 of header plus the samples.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * blockAlign);
        writer.Write((short)blockAlign);
        writer.Write(BITS);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // Clamping first keeps an overshoot such as 1.2 at 32767, within a short.
        foreach (var s in clip.Samples) writer.Write((short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }
}
