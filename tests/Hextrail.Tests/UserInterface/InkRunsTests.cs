/*
 * Checks how the ink boxes of drawn glyphs are gathered into the rectangles a text picture is
 * drawn through. The helpers build glyphs and hand InkRuns.Gather a list to fill. Two tests give
 * exact answers for small layouts, and a seeded random one checks the rules for layouts where ink
 * strays into neighbouring lines.
 */
using Hextrail.Raylib.UserInterface;

namespace Hextrail.Tests.UserInterface;

public class InkRunsTests
{
    private static List<PixelBox> Runs(DrawnGlyph[] glyphs, PixelBox[] boxes, bool[] drawnOver)
    {
        var runs = new List<PixelBox>();
        InkRuns.Gather(glyphs, boxes, drawnOver, runs);
        return runs;
    }

    private static DrawnGlyph At(int x, int y) => new('a', x, y, 0xFFFFFFFF);

    [Fact]
    public void EachLineIsDrawnThroughItsInkAlone()
    {
        var glyphs = new[] { At(0, 0), At(8, 0), At(0, 20), At(8, 20) };
        // Upper line: x spans 1 to 15 and y spans 2 to 16, which gives (1, 2, 14, 14). Lower line:
        // x ends at 9 + 3 = 12, so its run is 11 wide.
        var boxes = new[] { new PixelBox(1, 4, 6, 10), new PixelBox(9, 2, 6, 14), new PixelBox(1, 24, 6, 10), new PixelBox(9, 24, 3, 10) };
        Assert.Equal([new PixelBox(1, 2, 14, 14), new PixelBox(1, 24, 11, 10)], Runs(glyphs, boxes, [false, false, false, false]));
    }

    [Fact]
    public void GlyphsDrawnOverThePictureAndEmptyOnesTakeNoPart()
    {
        var glyphs = new[] { At(0, 0), At(8, 0), At(16, 0) };
        var boxes = new[] { new PixelBox(1, 4, 6, 10), new PixelBox(9, 0, 0, 0), new PixelBox(17, 2, 9, 14) };
        Assert.Equal([new PixelBox(1, 4, 6, 10)], Runs(glyphs, boxes, [false, false, true]));
    }

    // A pixel inside two runs would be blended twice; every ink box must lie in some run.
    [Fact]
    public void RunsNeverOverlapAndCoverAllInk()
    {
        var random = new Random(11);
        for (int round = 0; round < 50; round++)
        {
            int lineHeight = random.Next(8, 20);
            var glyphs = Enumerable.Range(0, 80).Select(i => At(i % 16 * 7, i / 16 * lineHeight)).ToArray();
            // Ink may be up to 23 high while lines are 8 to 19 apart, so boxes of different lines
            // often collide.
            var boxes = glyphs.Select(g => new PixelBox(g.X + random.Next(-2, 2), g.Y + random.Next(-6, 6), random.Next(0, 10), random.Next(0, 24))).ToArray();
            var drawnOver = glyphs.Select(_ => random.Next(5) == 0).ToArray();
            var runs = Runs(glyphs, boxes, drawnOver);

            for (int i = 0; i < runs.Count; i++)
                for (int j = i + 1; j < runs.Count; j++)
                    Assert.False(runs[i].Overlaps(runs[j]), $"{runs[i]} overlaps {runs[j]}");
            // A union equal to the run itself means the run already contains the box.
            for (int i = 0; i < boxes.Length; i++)
                if (!drawnOver[i] && !boxes[i].IsEmpty)
                    Assert.Contains(runs, run => run.Union(boxes[i]) == run);
        }
    }
}
