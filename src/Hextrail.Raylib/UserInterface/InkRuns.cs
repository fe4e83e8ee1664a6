namespace Hextrail.Raylib.UserInterface;

/// <summary>
/// The rectangles a text picture is drawn through: one around each line's ink, merged where two
/// would overlap (a pixel drawn twice would blend twice). The picture is clear between lines, so
/// leaving those pixels out changes nothing and saves filling them.
/// </summary>
internal static class InkRuns
{
    /// <summary>Fills <paramref name="runs"/> for the glyphs with ink that are not drawn over the picture; a line is the glyphs sharing a pen height.</summary>
    public static void Gather(IReadOnlyList<DrawnGlyph> glyphs, IReadOnlyList<PixelBox> boxes, IReadOnlyList<bool> drawnOver, List<PixelBox> runs)
    {
        runs.Clear();
        var line = default(PixelBox);
        int lineY = 0;
        for (int i = 0; i < glyphs.Count; i++)
        {
            if (drawnOver[i] || boxes[i].IsEmpty) continue;
            if (!line.IsEmpty && glyphs[i].Y != lineY)
            {
                Add(line, runs);
                line = default;
            }
            line = line.Union(boxes[i]);
            lineY = glyphs[i].Y;
        }
        if (!line.IsEmpty) Add(line, runs);
    }

    private static void Add(PixelBox run, List<PixelBox> runs)
    {
        for (int i = runs.Count - 1; i >= 0; i--)
        {
            if (!runs[i].Overlaps(run)) continue;
            // The union may now meet runs already passed over: look at all of them again.
            run = run.Union(runs[i]);
            runs.RemoveAt(i);
            i = runs.Count;
        }
        runs.Add(run);
    }
}
