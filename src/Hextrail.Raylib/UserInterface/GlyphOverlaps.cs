namespace Hextrail.Raylib.UserInterface;

/// <summary>
/// Finds the glyphs that may blend over an earlier one: those whose ink box meets the box of any
/// glyph before them. The others never share a pixel, so one picture can hold them all unblended.
/// </summary>
internal static class GlyphOverlaps
{
    /// <summary>Sets <paramref name="drawnOver"/>[i] for each box that overlaps an earlier box.</summary>
    public static void FindDrawnOver(IReadOnlyList<PixelBox> boxes, List<bool> drawnOver)
    {
        drawnOver.Clear();
        for (int i = 0; i < boxes.Count; i++) drawnOver.Add(false);
        var byLeft = new List<int>(boxes.Count);
        for (int i = 0; i < boxes.Count; i++)
            if (!boxes[i].IsEmpty) byLeft.Add(i);
        byLeft.Sort((a, b) => boxes[a].X.CompareTo(boxes[b].X));
        // Sweep from left to right, keeping the boxes that reach past the sweep line.
        var reaching = new List<int>();
        foreach (int i in byLeft)
        {
            var box = boxes[i];
            int kept = 0;
            for (int r = 0; r < reaching.Count; r++)
            {
                int j = reaching[r];
                if (boxes[j].Right <= box.X) continue;
                if (boxes[j].Overlaps(box)) drawnOver[Math.Max(i, j)] = true;
                reaching[kept++] = j;
            }
            reaching.RemoveRange(kept, reaching.Count - kept);
            reaching.Add(i);
        }
    }
}
