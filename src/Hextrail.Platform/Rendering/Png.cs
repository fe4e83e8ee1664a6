/*
 * Builds a whole PNG in memory: the signature, then the IHDR, IDAT and IEND chunks in the order
 * the format requires. Encode checks the input and writes the header, Compress filters the rows
 * and deflates them as one zlib stream, and WriteChunk frames each part with its length and
 * checksum. The only shared state is the checksum table, built once and then only read.
 */
namespace Hextrail.Platform.Rendering;

using System.Buffers.Binary;
using System.IO.Compression;

/// <summary>Writes 8-bit RGBA images as PNG files (row 0 at the top).</summary>
public static class Png
{
    private static readonly byte[] SIGNATURE = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] crcTable = BuildCrcTable();

    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"{width} x {height} RGBA needs {Math.Max(0, width * height * 4)} bytes, not {rgba.Length}.");

        using var output = new MemoryStream();
        output.Write(SIGNATURE);

        // The last three bytes stay zero: deflate compression, the standard filter set, no
        // interlacing.
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // colour type: RGBA
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "IDAT", Compress(width, height, rgba));
        WriteChunk(output, "IEND", ReadOnlySpan<byte>.Empty);
        return output.ToArray();
    }

    private static byte[] Compress(int width, int height, ReadOnlySpan<byte> rgba)
    {
        int stride = width * 4;
        // One byte longer than a row, because each row is stored behind the number of its filter.
        var filtered = new byte[stride + 1];
        var trial = new byte[stride];
        using var compressed = new MemoryStream();
        // Disposing the zlib stream writes its final block and checksum, so this block must end
        // before the bytes are read; leaveOpen keeps the memory stream usable.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                var row = rgba.Slice(y * stride, stride);
                var above = y == 0 ? ReadOnlySpan<byte>.Empty : rgba.Slice((y - 1) * stride, stride);
                ChooseFilter(row, above, filtered, trial);
                zlib.Write(filtered);
            }
        }
        return compressed.ToArray();
    }

    /// <summary>Each row takes the filter whose output has the smallest sum of magnitudes, the usual heuristic.</summary>
    private static void ChooseFilter(ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, byte[] best, byte[] trial)
    {
        long bestScore = long.MaxValue;
        for (byte filter = 0; filter <= 4; filter++)
        {
            long score = 0;
            for (int i = 0; i < row.Length; i++)
            {
                // Four bytes back is the same channel of the pixel to the left. Neighbours outside
                // the image count as 0.
                int left = i >= 4 ? row[i - 4] : 0;
                int up = above.IsEmpty ? 0 : above[i];
                int upLeft = i >= 4 && !above.IsEmpty ? above[i - 4] : 0;
                int predicted = filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => 0,
                };
                // The difference wraps modulo 256 and a decoder's addition wraps back: 5 - 10 is
                // stored as 251, which scores as magnitude 5.
                byte value = (byte)(row[i] - predicted);
                trial[i] = value;
                score += value < 128 ? value : 256 - value;
            }
            // On a tie the lower filter number stays. Filter 0 beats the starting score, so best
            // is filled for every row.
            if (score >= bestScore) continue;
            bestScore = score;
            best[0] = filter;
            trial.CopyTo(best, 1);
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        // With a = 10, b = 20, c = 12, p is 18 and the distances are 8, 2 and 6, so b wins. Ties
        // must go to a, then b, as decoders repeat this choice.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        for (int i = 0; i < 4; i++) typeBytes[i] = (byte)type[i];
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length; the running value is inverted only
        // once, after both.
        uint crc = Crc(0xFFFFFFFFu, typeBytes);
        crc = Crc(crc, data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
