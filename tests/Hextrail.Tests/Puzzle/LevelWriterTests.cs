/*
 * Checks that a parsed level survives being written out as text and parsed again. Each case goes
 * from text to level to text to level. The writer rebases coordinates on the top-left hex, so the
 * original's coordinates are shifted by that hex before the two are compared. A second write must
 * then give the same text as the first. One further test pins the exact text, header and blank
 * line included.
 */
using Hextrail.Board;
using Hextrail.Puzzle;

namespace Hextrail.Tests.Puzzle;

public sealed class LevelWriterTests
{
    /// <summary>Every kind of object, a wall named from the start's hex, and walls with the board on one side only.</summary>
    private const string EVERY_KIND = """
        map
          s . c . k
         . a @ b m .
          . . . . d
        end
        wall a e
        wall 2,-1 ne
        wall d se
        shooter s e
        catcher c
        multiplier m
        sticker k wall b ne wall d e
        theme ash
        solution e ne sw
        """;

    /// <summary>No map, and its top-left hex is not 0,0, so writing moves every coordinate.</summary>
    private const string HEX_LINES = "hex 3,3 4,3 3,2 4,2 5,2\nstart 4,3\nwall 3,2 ne e\nwall 4,3 w\ncatcher 5,2 3,2\nshooter 4,2 w";

    public static TheoryData<string, string> Levels()
    {
        var levels = new TheoryData<string, string> { { "EveryKind", EVERY_KIND }, { "HexLines", HEX_LINES } };
        // Ordinal sorting gives the cases a fixed order, whatever order the file system lists the
        // levels in.
        foreach (var path in Directory.GetFiles(LevelFiles.Folder, "*" + LevelParser.EXTENSION).Order(StringComparer.Ordinal))
            levels.Add(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path));
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void AWrittenLevelReadsBackAsTheSameBoardSeenFromItsTopLeftHex(string name, string text)
    {
        var level = LevelParser.Parse(name + ".level", text);

        string written = LevelWriter.Write(level);
        var again = LevelParser.Parse(name + ".level", written);

        // With an origin of 3,3, a start on 4,3 is expected back on 1,0. The shift leaves
        // directions alone, so only the hex of a wall edge moves.
        var origin = LevelWriter.TopLeft(level.Hexes);
        HexCoord Moved(HexCoord h) => new(h.Q - origin.Q, h.R - origin.R);
        WallEdge MovedEdge(WallEdge e) => Canonical(new WallEdge(Moved(e.Hex), e.Direction));
        Assert.Equal(level.Hexes.Select(Moved).ToHashSet(), again.Hexes.ToHashSet());
        // The sets above would hide a hex that was written twice; the count does not.
        Assert.Equal(level.Hexes.Count, again.Hexes.Count);
        Assert.Equal(Moved(level.Start), again.Start);
        Assert.Equal(level.Walls.Select(MovedEdge).ToHashSet(), again.Walls.Select(Canonical).ToHashSet());
        Assert.Equal(level.Shooters.Select(s => s with { Hex = Moved(s.Hex) }), again.Shooters);
        Assert.Equal(level.Catchers.Select(Moved), again.Catchers);
        Assert.Equal(level.Multipliers.Select(Moved), again.Multipliers);
        Assert.Equal(level.Stickers.Count, again.Stickers.Count);
        // Stickers must keep their order, but each one's walls are compared as a set, in whatever
        // order and from whichever side they were written.
        for (int i = 0; i < level.Stickers.Count; i++)
        {
            Assert.Equal(Moved(level.Stickers[i].Hex), again.Stickers[i].Hex);
            Assert.Equal(level.Stickers[i].Walls.Select(MovedEdge).ToHashSet(), again.Stickers[i].Walls.Select(Canonical).ToHashSet());
        }
        Assert.Equal(level.Theme, again.Theme);
        Assert.Equal(level.Solution, again.Solution);
        foreach (var (label, hex) in level.Labels) Assert.Equal(Moved(hex), again.Labels[label]);
        // Written once, the text is what the writer makes of it for good.
        Assert.Equal(written, LevelWriter.Write(again));
    }

    [Fact]
    public void TheHeaderComesFirstAndTheMapIsDrawnAsTheBoardLooks()
    {
        var level = LevelParser.Parse("Fence.level", "map\n a .\n. @ b\nend\nwall a se\nwall b w");

        string written = LevelWriter.Write(level, new[] { "# Fence, redrawn." });

        // The wall between 'b' and the start is written from 'b', which has a label.
        Assert.Equal("# Fence, redrawn.\nmap\n a .\n. @ b\nend\n\nwall a se\nwall b w\n", written);
    }

    /// <summary>
    /// A wall between two hexes can be named from either of them. Directions 0 to 2 stay and 3 to 5
    /// are renamed from the other side, so both names compare equal.
    /// </summary>
    private static WallEdge Canonical(WallEdge edge) => edge.Direction < 3 ? edge : edge.Opposite;
}
