/*
 * Checks that OpenTypeTables.Read accepts the shipped font and returns null for files that are
 * cut, foreign or inconsistent. The damaged files are made in memory from the shipped bytes, each
 * with one kind of damage.
 */
using System.Buffers.Binary;
using Hextrail.Raylib.UserInterface;

namespace Hextrail.Tests.UserInterface;

// Raylib's font reader follows whatever offsets a file holds: only a whole font may reach it.
public class OpenTypeTablesTests
{
    private static readonly byte[] shipped = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Content", "Fonts", "Inter-Regular.otf"));

    [Fact]
    public void TheShippedFontIsWholeAndItsLineBoxIsRead()
    {
        var tables = OpenTypeTables.Read(shipped);
        Assert.NotNull(tables);
        Assert.InRange(OpenTypeLineBox.Read(tables), 1.1f, 1.3f);
    }

    public static TheoryData<string> Damaged => ["empty", "a few words", "cut in half", "a table past the end", "no character map"];

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedOrForeignFileIsRefused(string how)
    {
        // The shipped array is shared between tests, so it is cloned before bytes in it are
        // overwritten.
        byte[] file = how switch
        {
            "empty" => [],
            "a few words" => "not a font at all"u8.ToArray(),
            "cut in half" => shipped[..(shipped.Length / 2)],
            _ => (byte[])shipped.Clone(),
        };
        // The table directory starts at byte 12, and a record holds its table's offset 8 bytes in.
        // Setting the first offset to the file's length leaves no byte of that table inside the
        // file.
        if (how == "a table past the end") BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(12 + 8), (uint)file.Length);
        if (how == "no character map") RenameTable(file, "cmap", "xxxx");
        Assert.Null(OpenTypeTables.Read(file));
    }

    private static void RenameTable(byte[] file, string tag, string to)
    {
        // The table count is at byte 4, and each directory record takes 16 bytes, beginning with
        // its four-letter tag.
        int count = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(4));
        for (int i = 0; i < count; i++)
            if (System.Text.Encoding.ASCII.GetString(file, 12 + 16 * i, 4) == tag) System.Text.Encoding.ASCII.GetBytes(to).CopyTo(file, 12 + 16 * i);
    }
}
