using Hextrail.Raylib.UserInterface;

namespace Hextrail.Tests.UserInterface;

public class GlyphOverlapsTests
{
    private static List<bool> DrawnOver(PixelBox[] boxes)
    {
        var drawnOver = new List<bool>();
        GlyphOverlaps.FindDrawnOver(boxes, drawnOver);
        return drawnOver;
    }

    // Each glyph's ink box as x, y, width, height.
    public static TheoryData<int[], bool[]> Cases => new()
    {
        // Side by side, touching edges: no pixel is shared.
        { [0, 0, 5, 10, 5, 0, 5, 10, 10, 0, 5, 10], [false, false, false] },
        // A kerned pair shares a column: only the later glyph is drawn over the picture.
        { [0, 0, 6, 10, 5, 0, 5, 10], [false, true] },
        // A chain: the third meets only the second, which is itself drawn over, so it goes over too.
        { [0, 0, 6, 10, 5, 0, 6, 10, 10, 0, 5, 10], [false, true, true] },
        // Drawn right to left: the later glyph lies to the left, and it is still the later one that goes over.
        { [10, 0, 5, 10, 4, 0, 7, 10], [false, true] },
        // A descender reaching into the next line's ascender.
        { [0, 0, 5, 14, 20, 0, 5, 10, 2, 13, 5, 10], [false, false, true] },
        // A glyph without ink meets nothing.
        { [0, 0, 6, 10, 2, 2, 0, 0, 6, 0, 5, 10], [false, false, false] },
    };

    [Theory, MemberData(nameof(Cases))]
    public void OnlyGlyphsMeetingAnEarlierOneAreDrawnOver(int[] boxes, bool[] expected) =>
        Assert.Equal(expected, DrawnOver(boxes.Chunk(4).Select(b => new PixelBox(b[0], b[1], b[2], b[3])).ToArray()));

    // The sweep must agree with comparing every pair, however the boxes are scattered.
    [Fact]
    public void AgreesWithComparingEveryPair()
    {
        var random = new Random(7);
        for (int round = 0; round < 50; round++)
        {
            var boxes = Enumerable.Range(0, 60)
                .Select(_ => new PixelBox(random.Next(0, 200), random.Next(0, 60), random.Next(0, 12), random.Next(0, 16)))
                .ToArray();
            var expected = boxes.Select((box, i) => !box.IsEmpty && boxes.Take(i).Any(earlier => !earlier.IsEmpty && earlier.Overlaps(box)));
            Assert.Equal(expected, DrawnOver(boxes));
        }
    }
}
