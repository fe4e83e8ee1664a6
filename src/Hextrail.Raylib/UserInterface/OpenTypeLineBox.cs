namespace Hextrail.Raylib.UserInterface;

using System.Buffers.Binary;

/// <summary>
/// Reads a font file's line box (ascender minus descender) in ems. Raylib sizes a font by that
/// box, not by the em, so a label's em size is multiplied by it before loading.
/// </summary>
internal static class OpenTypeLineBox
{
    public const float FALLBACK = 1.2f;

    public static float Read(byte[] font)
    {
        try
        {
            int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
            int head = -1, hhea = -1;
            for (int i = 0; i < tables; i++)
            {
                var record = font.AsSpan(12 + 16 * i, 16);
                string tag = System.Text.Encoding.ASCII.GetString(record[..4]);
                int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
                if (tag == "head") head = offset;
                else if (tag == "hhea") hhea = offset;
            }
            if (head < 0 || hhea < 0) return FALLBACK;
            int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(head + 18));
            int ascender = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 4));
            int descender = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 6));
            return unitsPerEm > 0 && ascender > descender ? (ascender - descender) / (float)unitsPerEm : FALLBACK;
        }
        catch (ArgumentOutOfRangeException)
        {
            return FALLBACK; // a truncated file: raylib will refuse it too, and the default font takes over
        }
    }
}
