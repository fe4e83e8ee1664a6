namespace Hextrail.Raylib.UserInterface;

using System.Runtime.InteropServices;
using Hextrail.Platform.UserInterface;
using static Raylib_cs.Raylib;
using Rectangle = Raylib_cs.Rectangle;

/// <summary>
/// One label's glyphs kept as an off-screen picture once they have stood still for a few frames
/// running, then drawn as a few textured quads; glyphs added after them (text being typed) are
/// drawn one by one on top until the text stands still again. The picture holds each glyph's atlas
/// pixels unblended, which is exact only where glyphs do not meet: a glyph whose ink box meets an
/// earlier one's is drawn over the picture in order instead, so every pixel blends the same
/// colours in the same order as before.
/// </summary>
internal sealed unsafe class TextPicture
{
    // Glyph positions relative to the first glyph's, which is at (originX, originY).
    private List<DrawnGlyph> current = new(), previous = new();
    private readonly List<DrawnGlyph> pictured = new();
    private readonly List<PixelBox> boxes = new();
    private readonly List<int> atlasIndices = new();
    private readonly List<bool> drawnOver = new();
    private readonly List<PixelBox> runs = new();
    private GlyphPlacing placing;
    private SizedFont font, picturedFont;
    private AtlasSlot slot;
    private PixelBox inkBounds;
    private int originX, originY, unchangedFrames;
    // How many of the glyphs, from the first, the picture shows: none unless they begin with the pictured ones.
    private int shownByPicture;
    private bool paintable, useThisFrame;

    /// <summary>Places this frame's glyphs, painting the picture when they have settled. Call before anything is drawn this frame.</summary>
    public void Prepare(TextPainter painter, PictureAtlas atlas, Label label, UiPlacement placement)
    {
        var newPlacing = TextPainter.PlacingOf(label, placement);
        var newFont = painter.FontOf(label, placement);
        bool sameFont = newFont.SameGlyphsAs(font);
        bool unchanged = sameFont && newPlacing == placing;
        // The font is taken anew each frame: a size that was dropped and loaded again has a new texture.
        font = newFont;
        if (!unchanged)
        {
            placing = newPlacing;
            (previous, current) = (current, previous);
            painter.Place(label, placing, font, current);
            if (current.Count > 0) (originX, originY) = (current[0].X, current[0].Y);
            for (int i = 0; i < current.Count; i++) current[i] = current[i].MovedBy(-originX, -originY);
            // Positions are relative, so a label moved by whole pixels counts as unchanged.
            unchanged = sameFont && Same(current, previous);
            shownByPicture = font.SameGlyphsAs(picturedFont) && StartsWith(current, pictured) ? pictured.Count : 0;
            paintable = current.Count > 0 && font.OneToOne;
        }
        unchangedFrames = unchanged ? unchangedFrames + 1 : 0;
        bool complete = shownByPicture == current.Count && atlas.Holds(slot);
        if (paintable && !complete && unchangedFrames >= PictureAtlas.SETTLED_FRAMES - 1)
        {
            paintable = TryPaint(atlas);
            shownByPicture = paintable ? current.Count : 0;
        }
        useThisFrame = shownByPicture > 0 && atlas.Holds(slot);
    }

    public void Draw(PictureAtlas atlas)
    {
        // A picture painted before the atlas started afresh this frame may have been painted over.
        bool picture = useThisFrame && atlas.Holds(slot);
        if (picture)
            foreach (var run in runs)
                atlas.Draw(slot, run.X - inkBounds.X, run.Y - inkBounds.Y, new Rectangle(originX + run.X, originY + run.Y, run.Width, run.Height));
        for (int i = 0; i < current.Count; i++)
            if (!picture || i >= shownByPicture || drawnOver[i]) TextPainter.Draw(font, current[i].MovedBy(originX, originY));
    }

    private static bool Same(List<DrawnGlyph> a, List<DrawnGlyph> b) => CollectionsMarshal.AsSpan(a).SequenceEqual(CollectionsMarshal.AsSpan(b));

    private static bool StartsWith(List<DrawnGlyph> glyphs, List<DrawnGlyph> start) =>
        glyphs.Count >= start.Count && CollectionsMarshal.AsSpan(glyphs)[..start.Count].SequenceEqual(CollectionsMarshal.AsSpan(start));

    private bool TryPaint(PictureAtlas atlas)
    {
        var atlasFont = font.Font;
        boxes.Clear();
        atlasIndices.Clear();
        foreach (var glyph in current)
        {
            int index = GetGlyphIndex(atlasFont, glyph.CodePoint);
            var rec = atlasFont.Recs[index];
            atlasIndices.Add(index);
            boxes.Add(new PixelBox(glyph.X + atlasFont.Glyphs[index].OffsetX, glyph.Y + atlasFont.Glyphs[index].OffsetY, (int)rec.Width, (int)rec.Height));
        }
        GlyphOverlaps.FindDrawnOver(boxes, drawnOver);
        InkRuns.Gather(current, boxes, drawnOver, runs);
        var bounds = default(PixelBox);
        foreach (var run in runs) bounds = bounds.Union(run);
        if (bounds.IsEmpty || !atlas.TryBeginPainting(ref slot, bounds.Width, bounds.Height))
        {
            runs.Clear();
            pictured.Clear();
            return false;
        }

        inkBounds = bounds;
        pictured.Clear();
        pictured.AddRange(current);
        picturedFont = font;
        for (int i = 0; i < pictured.Count; i++)
        {
            var box = boxes[i];
            if (drawnOver[i] || box.IsEmpty) continue;
            // Only the ink box: the font atlas padding around it is transparent and would overwrite a neighbour's pixels.
            var destination = new Rectangle(box.X - bounds.X, box.Y - bounds.Y, box.Width, box.Height);
            DrawTexturePro(atlasFont.Texture, atlasFont.Recs[atlasIndices[i]], destination, Vector2.Zero, 0f, pictured[i].Color);
        }
        atlas.EndPainting();
        return true;
    }
}
