/*
 * Feeds level-file text to the parser and compares the resulting hexes, labels, walls and special
 * hexes, or the error, with what the text should give. Malformed input has to end in a
 * LevelFormatException whose message starts with the file name and, where one line is to blame,
 * its number. Most cases parse text in memory; those about size limits, names and missing files
 * also go through Load, with temporary folders where a real file is needed.
 */
using Hextrail.Board;
using Hextrail.Puzzle;

namespace Hextrail.Tests.Puzzle;

public sealed class LevelParserTests
{
    [Fact]
    public void MapRowsAreStaggeredHexesAndDirectivesNameThemByLabelOrCoordinate()
    {
        // The first cell of the first row is 0,0, two columns make one step in q, and each row
        // down lowers r by one. A cell's q is therefore (column − first column − r) / 2: 'b'
        // stands in column 5 with the first cell in column 2, so q is (5 − 2 + 1) / 2 = 2 and the
        // hex is 2,-1.
        var level = LevelParser.Parse("Fence.level", """
            # a comment line
            wall a e ne     # directives may come before the map
            map
              . a
             . @ b   # comments work inside a map too
            end
            hex 5,5
            wall 5,5 3
            """);

        Assert.Equal("Fence", level.Name);
        // Row 0 holds (0,0) and (1,0); the row below is shifted half a hex left: (0,-1), (1,-1), (2,-1).
        Assert.Equal(new[] { new HexCoord(0, 0), new HexCoord(1, 0), new HexCoord(0, -1), new HexCoord(1, -1), new HexCoord(2, -1), new HexCoord(5, 5) }, level.Hexes);
        Assert.Equal(new HexCoord(1, -1), level.Start);
        Assert.Equal(new HexCoord(1, 0), level.Labels['a']);
        // A wall directive gives one edge for each direction listed, and takes a direction as a
        // name or a number. The first one names 'a' before the map defines it, so labels must be
        // resolved after the map is read.
        Assert.Equal(new[] { new WallEdge(new(1, 0), 0), new WallEdge(new(1, 0), 1), new WallEdge(new(5, 5), 3) }, level.Walls);
        // Neighbours in the map are neighbours on the board: 'b' lies to the south-east of 'a'.
        Assert.Equal(level.Labels['b'], level.Labels['a'].Neighbour(5));
    }

    [Theory]
    [InlineData("map\n. @\n end\nstart 0,0", 4, "start is given twice (first on line 2)")]
    [InlineData("map\n. @ .\nend\nwall x e", 4, "no hex is labelled 'x'")]
    [InlineData("map\n. @ .\nend\nwall 0,0 north", 4, "'north' is not a direction")]
    [InlineData("map\n. @\nend\ntheme neon", 4, "'theme' takes one of the theme names")]
    [InlineData("map\n. @\nend\nsolution e up", 4, "'up' is not a direction")]
    [InlineData("map\n. @ .\nend\nwall 9,9 e", 4, "hex 9,9 is not on the board")]
    [InlineData("map\na @ .\nend\nwall a e\nwall @ w", 5, "'@' is neither a map label")]
    [InlineData("map\na @ .\nend\nwall a e\nwall 1,0 3", 5, "wall between 1,0 and 0,0 is already given on line 4")]
    [InlineData("map\n. @\n  .  .\nend", 3, "off the hex grid")]
    [InlineData("map\n. @\n\t.\nend", 3, "tabs are not allowed")]
    [InlineData("map\n. @ *\nend", 2, "unknown map cell '*'")]
    [InlineData("map\na @ a\nend", 2, "label 'a' is used twice")]
    [InlineData("\nmap\n. @", 2, "never closed with 'end'")]
    [InlineData("map\n. @\nend\nshoot 0,0", 4, "unknown directive 'shoot'")]
    [InlineData("hex 0,0 1,x\nstart 0,0", 1, "'1,x' is not a coordinate")]
    [InlineData("hex 0,0\nhex 0,0\nstart 0,0", 2, "hex 0,0 is given twice (first on line 1)")]
    [InlineData("map\n@ s .\nend\nshooter s", 4, "'shooter' takes a hex and the direction")]
    [InlineData("map\n@ s .\nend\nshooter s e\ncatcher s", 5, "hex 1,0 already holds a shooter (line 4)")]
    [InlineData("map\n@ m .\nend\nmultiplier m 0,0", 4, "hex 0,0 is the piece's start")]
    [InlineData("map\n@ s a\nend\nsticker s a e", 4, "its walls as 'wall HEX DIR ...', not 'a'")]
    [InlineData("map\n@ s a\nend\nsticker s wall a", 4, "each 'wall' of a sticker takes a hex and one or more directions")]
    [InlineData("map\n@ s a\nend\nwall a w\nsticker s wall s e", 5, "wall between 1,0 and 2,0 is already given on line 4")]
    [InlineData("map\n. .\nend", 0, "no start for the piece")]
    [InlineData("# nothing", 0, "no hexes")]
    public void AMalformedFileNamesTheFileTheLineAndTheProblem(string text, int line, string problem)
    {
        var error = Assert.Throws<LevelFormatException>(() => LevelParser.Parse("Broken.level", text));

        Assert.Equal(line, error.Line);
        Assert.Contains(problem, error.Message);
        // Without a line to blame, the number and its colon are left out of the prefix.
        Assert.StartsWith(line > 0 ? $"Broken.level:{line}: " : "Broken.level: ", error.Message);
    }

    [Fact]
    public void SpecialHexesAreReadWithTheirFacingWallsAndEntries()
    {
        var level = LevelParser.Parse("Specials.level", """
            map
            @ s . c d
             m n k . .
            end
            shooter s e
            catcher c d
            multiplier m n
            sticker k wall 4,-1 ne w wall 3,-1 se
            wall 4,-1 e
            """);

        Assert.Equal(new[] { new ShooterHex(new(1, 0), 0) }, level.Shooters);
        Assert.Equal(new[] { new HexCoord(3, 0), new HexCoord(4, 0) }, level.Catchers);
        Assert.Equal(new[] { new HexCoord(1, -1), new HexCoord(2, -1) }, level.Multipliers);
        var sticker = Assert.Single(level.Stickers);
        Assert.Equal(new HexCoord(3, -1), sticker.Hex);
        // One 'wall' may list several directions and a sticker may have several walls: 'ne w' on
        // 4,-1 gives edges 1 and 3, and 'se' on 3,-1 gives edge 5, kept in the order written.
        Assert.Equal(new[] { new WallEdge(new(4, -1), 1), new WallEdge(new(4, -1), 3), new WallEdge(new(3, -1), 5) }, sticker.Walls);
        // A sticker's walls are its own, not among the fixed ones.
        Assert.Equal(new[] { new WallEdge(new(4, -1), 0) }, level.Walls);
    }

    /// <summary>Levels come from other players too: a file, a line or a board past its bound is refused, naming the bound.</summary>
    public static TheoryData<string, int, string> OverTheLimits() => new()
    {
        { "map\n@" + string.Concat(Enumerable.Repeat(" .", 1000)) + "\nend\n", 2, "the board has more than 1,000 hexes, the most a level may have" },
        { string.Concat(Enumerable.Range(0, 1001).Chunk(200).Select(c => "hex " + string.Join(' ', c.Select(q => $"{q},0")) + "\n")) + "start 0,0\n", 6, "more than 1,000 hexes" },
        { "map\n@ .\nend\n#" + new string('x', 4096) + "\n", 4, "the line is longer than 4 KB, the most a line of a level file may be" },
        { string.Concat(Enumerable.Repeat("# " + new string('x', 1000) + "\n", 263)) + "map\n@\nend\n", 0, "the file is larger than 256 KB, the most a level file may be" },
    };

    [Theory]
    [MemberData(nameof(OverTheLimits))]
    public void AFileOverALimitIsRefusedWithTheLimit(string text, int line, string problem)
    {
        var folder = Directory.CreateTempSubdirectory("hextrail-limits-").FullName;
        File.WriteAllText(Path.Combine(folder, "Big.level"), text);

        var read = Assert.Throws<LevelFormatException>(() => LevelParser.Load(folder, "Big"));
        var parsed = Assert.Throws<LevelFormatException>(() => LevelParser.Parse("Big.level", text));

        // The message is cut at its first space, which leaves 'Big.level:2:', and the space is put
        // back to match the expected prefix.
        Assert.Equal(line > 0 ? $"Big.level:{line}: " : "Big.level: ", read.Message[..read.Message.IndexOf(' ')] + " ");
        Assert.Contains(problem, read.Message);
        // Reading from disk and parsing from memory must refuse the file in the same words.
        Assert.Equal(read.Message, parsed.Message);
    }

    [Fact]
    public void ALevelJustWithinTheLimitsIsRead()
    {
        // With the start this makes exactly 1,000 hexes, and the comment below is 1 + 4,095 =
        // 4,096 characters, so both bounds are met but not passed.
        var row = string.Concat(Enumerable.Repeat(". ", 999));
        var level = LevelParser.Parse("Full.level", $"map\n@ {row}\nend\n#{new string('x', 4095)}\n");
        Assert.Equal(1000, level.Hexes.Count);
    }

    /// <summary>
    /// A name with its extension is refused as well: Load takes the bare name and adds '.level'
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("Fence", true)]
    [InlineData("Level_2-b", true)]
    [InlineData("../Fence", false)]
    [InlineData("a/b", false)]
    [InlineData("/tmp/x", false)]
    [InlineData("..", false)]
    [InlineData("", false)]
    [InlineData("Fence.level", false)]
    [InlineData("two words", false)]
    public void ALevelNameIsAPlainFileNameInTheLevelsFolder(string name, bool valid) =>
        Assert.Equal(valid, LevelParser.IsLevelName(name));

    [Fact]
    public void ANameThatReachesOutsideTheFolderIsRefusedBeforeAnyFileIsRead()
    {
        var outside = Directory.CreateTempSubdirectory("hextrail-outside-").FullName;
        var folder = Directory.CreateDirectory(Path.Combine(outside, "levels")).FullName;
        // The file exists and is well formed, so if the name were followed the load would succeed
        // and no exception would be thrown.
        File.WriteAllText(Path.Combine(outside, "Secret.level"), "map\n@\nend\n");

        var error = Assert.Throws<LevelFormatException>(() => LevelParser.Load(folder, "../Secret"));

        Assert.StartsWith("../Secret.level: is not a level file's name: a level's name is letters, digits, '-' and '_'", error.Message);
    }

    [Fact]
    public void AMissingFileIsReportedByName()
    {
        var error = Assert.Throws<LevelFormatException>(() => LevelParser.Load(Path.Combine(Path.GetTempPath(), "NoSuchLevel.level")));
        // The message gives the file's name without its folder, and the failed read arrives as a
        // LevelFormatException like any fault in the text.
        Assert.StartsWith("NoSuchLevel.level: cannot be read", error.Message);
    }
}
