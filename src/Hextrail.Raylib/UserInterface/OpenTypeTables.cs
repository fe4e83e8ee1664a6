namespace Hextrail.Raylib.UserInterface;

using System.Buffers.Binary;

/// <summary>
/// A font file's table directory, checked before the file goes to raylib, whose font reader trusts
/// every offset it meets: a truncated or foreign file would have it read far outside the data.
/// </summary>
internal sealed class OpenTypeTables
{
    private const uint TRUETYPE = 0x00010000, OPENTYPE = 0x4F54544F, APPLE_TRUETYPE = 0x74727565;
    private const int HEADER_SIZE = 12, RECORD_SIZE = 16;

    // What raylib's reader looks up before it reads a glyph.
    private static readonly string[] needed = ["cmap", "head", "hhea", "hmtx", "maxp"];

    private readonly byte[] file;
    private readonly Dictionary<string, (int offset, int length)> tables;

    private OpenTypeTables(byte[] file, Dictionary<string, (int offset, int length)> tables) => (this.file, this.tables) = (file, tables);

    /// <summary>The tables of a whole font, or null when the file is not one (too short, another format, a table past its end, one missing).</summary>
    public static OpenTypeTables Read(byte[] file)
    {
        if (file.Length < HEADER_SIZE) return null;
        uint version = BinaryPrimitives.ReadUInt32BigEndian(file);
        if (version is not (TRUETYPE or OPENTYPE or APPLE_TRUETYPE)) return null;
        int count = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(4));
        if (HEADER_SIZE + (long)RECORD_SIZE * count > file.Length) return null;
        var tables = new Dictionary<string, (int, int)>();
        for (int i = 0; i < count; i++)
        {
            var record = file.AsSpan(HEADER_SIZE + RECORD_SIZE * i, RECORD_SIZE);
            string tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((long)offset + length > file.Length) return null;
            tables[tag] = ((int)offset, (int)length);
        }
        bool outlines = tables.ContainsKey("CFF ") || (tables.ContainsKey("glyf") && tables.ContainsKey("loca"));
        return outlines && needed.All(tables.ContainsKey) ? new OpenTypeTables(file, tables) : null;
    }

    /// <summary>The table's bytes; empty when the font has no such table.</summary>
    public ReadOnlySpan<byte> this[string tag] => tables.TryGetValue(tag, out var t) ? file.AsSpan(t.offset, t.length) : default;
}
