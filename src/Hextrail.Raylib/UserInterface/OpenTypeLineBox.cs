namespace Hextrail.Raylib.UserInterface;

using System.Buffers.Binary;

/// <summary>
/// Reads a font's line box (ascender minus descender) in ems. Raylib sizes a font by that box, not
/// by the em, so a label's em size is multiplied by it before loading.
/// </summary>
internal static class OpenTypeLineBox
{
    public const float FALLBACK = 1.2f;

    public static float Read(OpenTypeTables font)
    {
        var head = font["head"];
        var hhea = font["hhea"];
        if (head.Length < 20 || hhea.Length < 8) return FALLBACK;
        int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(head[18..]);
        int ascender = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
        int descender = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
        return unitsPerEm > 0 && ascender > descender ? (ascender - descender) / (float)unitsPerEm : FALLBACK;
    }
}
