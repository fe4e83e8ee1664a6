using System.Numerics;
using Hextrail.Platform;
using Hextrail.Raylib.Rendering;
using static Raylib_cs.Raylib;

namespace Hextrail.Raylib.UserInterface;

/// <summary>
/// Draws labels glyph by glyph where their layout put them, with the font rasterised at the
/// label's on-screen size and every glyph on a whole pixel.
/// </summary>
internal sealed class TextPainter
{
    private readonly UiFonts fonts;

    public TextPainter(UiFonts fonts) => this.fonts = fonts;

    public void Draw(Label label, UiPlacement placement)
    {
        var rect = placement.Rect;
        var layout = label.Layout(rect.Width);
        if (layout.Lines.Count == 0) return;
        var scale = placement.Frame.Scale;
        var face = fonts.Face(label.Bold);
        float emPixels = label.FontSize * scale.Y;
        var sized = face.ForEm(emPixels);
        var tint = label.Tint;
        // Raylib draws a glyph from the top of its line box; centre that box in the layout's line.
        float lineInset = (UiFonts.LINE_HEIGHT - face.LineBox) * 0.5f * emPixels;
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            var top = placement.Frame.Apply(label.LineOrigin(layout, i, rect));
            float y = MathF.Round(Screen.Height - top.Y + lineInset);
            foreach (var glyph in line.Glyphs)
            {
                var color = Graphic.Multiply(glyph.Color, tint);
                if (glyph.CodePoint == ' ' || color.A <= 0f) continue;
                float x = MathF.Round(top.X + glyph.X * scale.X);
                DrawTextCodepoint(sized.Font, glyph.CodePoint, new Vector2(x, y), sized.Size, color.ToRaylib());
            }
        }
    }
}
