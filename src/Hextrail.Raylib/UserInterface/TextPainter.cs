namespace Hextrail.Raylib.UserInterface;

using System.Numerics;
using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.UserInterface;
using Hextrail.Platform.UserInterface.Text;
using Hextrail.Raylib.Rendering;
using static Raylib_cs.Raylib;

/// <summary>Everything a label's glyph positions and colours follow from, besides the font: equal placings place the same glyphs.</summary>
internal readonly record struct GlyphPlacing(TextLayout Layout, UiPlacement Placement, Color Tint, TextAnchor Alignment, int ScreenHeight);

/// <summary>
/// Places labels glyph by glyph where their layout put them, with the font rasterised at the
/// label's on-screen size and every glyph on a whole pixel, and draws glyphs so placed.
/// </summary>
internal sealed class TextPainter
{
    private readonly UiFonts fonts;

    public TextPainter(UiFonts fonts) => this.fonts = fonts;

    public static GlyphPlacing PlacingOf(Label label, UiPlacement placement) =>
        new(label.Layout(placement.Rect.Width), placement, label.Tint, label.Alignment, Screen.Height);

    /// <summary>The font the label is drawn with, rasterised for its size on screen.</summary>
    public SizedFont FontOf(Label label, UiPlacement placement) => fonts.Face(label.Bold).ForEm(label.FontSize * placement.Frame.Scale.Y);

    /// <summary>Fills <paramref name="glyphs"/> with the label's visible glyphs.</summary>
    public void Place(Label label, GlyphPlacing placing, SizedFont font, List<DrawnGlyph> glyphs)
    {
        glyphs.Clear();
        var (layout, placement, tint, _, screenHeight) = placing;
        var rect = placement.Rect;
        var scale = placement.Frame.Scale;
        float emPixels = label.FontSize * scale.Y;
        // Raylib draws a glyph from the top of its line box; centre that box in the layout's line.
        float lineInset = (UiFonts.LINE_HEIGHT - font.Face.LineBox) * 0.5f * emPixels;
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            var top = placement.Frame.Apply(label.LineOrigin(layout, i, rect));
            int y = (int)MathF.Round(screenHeight - top.Y + lineInset);
            foreach (var glyph in line.Glyphs)
            {
                var color = Graphic.Multiply(glyph.Color, tint);
                if (glyph.CodePoint == ' ' || color.A <= 0f) continue;
                int x = (int)MathF.Round(top.X + glyph.X * scale.X);
                glyphs.Add(new DrawnGlyph(glyph.CodePoint, x, y, DrawnGlyph.Pack(color.ToRaylib())));
            }
        }
    }

    public static void Draw(SizedFont font, DrawnGlyph glyph) =>
        DrawTextCodepoint(font.Font, glyph.CodePoint, new Vector2(glyph.X, glyph.Y), font.Size, glyph.Color);
}
