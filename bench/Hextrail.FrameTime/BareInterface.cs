using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Platform.UserInterface.Text;
using Hextrail.Raylib.Rendering;
using Hextrail.Raylib.UserInterface;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Hextrail.Platform.Rendering.Color;
using Rectangle = Raylib_cs.Rectangle;

namespace Hextrail.FrameTime;

/// <summary>
/// A user interface as a plain Raylib-cs program would draw it, for the bare loop to add to its
/// world: the same rectangles, colours, texts and clipping as the sandbox's interface on its last
/// measured frame, through raylib's rounded rectangles, lines and text drawing (one call per
/// stretch of text of one colour), the fonts loaded at the sizes the texts are drawn at.
/// </summary>
internal sealed class BareInterface
{
    private sealed record Shape(Sprite Sprite, Rectangle Rect, float Unit, Color Tint);
    private sealed record Run(string Text, Vector2 Position, string FontFile, int Size, Raylib_cs.Color Color);

    private static readonly string fonts = Path.Combine(AppContext.BaseDirectory, "Content", "Fonts");

    // Shapes and runs in drawing order, each with the window rectangle it is clipped to.
    private readonly List<(object drawing, Rectangle? clip)> items = new();
    private readonly Dictionary<(string, int), Font> loaded = new();

    /// <summary>What the live canvases show now, laid out as the window lays them out; take it while the window is open.</summary>
    public static BareInterface Take()
    {
        var bare = new BareInterface();
        var screen = new Rect(0f, 0f, Screen.Width, Screen.Height);
        foreach (var element in UiTree.InDrawOrder())
        {
            Rectangle? clip = element.Clip == screen ? null : WindowRect(element.Clip);
            var tint = TintOf(element.Graphic);
            if (element.Graphic is Hextrail.Platform.UserInterface.Image image)
                bare.items.Add((new Shape(image.Sprite, WindowRect(element.Placement.ScreenRect), element.Placement.Frame.Scale.Y, Multiply(image.Color, tint)), clip));
            else if (element.Graphic is Label label)
                bare.AddRuns(label, element.Placement, tint, clip);
        }
        return bare;
    }

    /// <summary>Loads the fonts; call after the window opens.</summary>
    public void Load()
    {
        var runs = items.Select(i => i.drawing).OfType<Run>().ToList();
        foreach (var r in runs)
            if (!loaded.ContainsKey((r.FontFile, r.Size)))
            {
                var codePoints = runs.Where(other => other.FontFile == r.FontFile).SelectMany(other => other.Text.EnumerateRunes()).Select(c => c.Value).Distinct().ToArray();
                var font = LoadFontEx(Path.Combine(fonts, r.FontFile), r.Size, codePoints, codePoints.Length);
                SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                loaded[(r.FontFile, r.Size)] = font;
            }
    }

    public void Draw()
    {
        Rectangle? current = null;
        foreach (var (drawing, clip) in items)
        {
            if (!Equals(clip, current))
            {
                if (current != null) EndScissorMode();
                if (clip is { } c) BeginScissorMode((int)c.X, (int)c.Y, (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
                current = clip;
            }
            switch (drawing)
            {
                case Shape { Sprite: null } s:
                    DrawRectangleRec(s.Rect, s.Tint.ToRaylib());
                    break;
                case Shape s:
                    SpritePainter.DrawPlain(s.Sprite, s.Rect, s.Unit, s.Tint);
                    break;
                case Run r:
                    DrawTextEx(loaded[(r.FontFile, r.Size)], r.Text, r.Position, r.Size, 0f, r.Color);
                    break;
            }
        }
        if (current != null) EndScissorMode();
    }

    public void Unload()
    {
        foreach (var font in loaded.Values) UnloadFont(font);
        loaded.Clear();
    }

    private void AddRuns(Label label, UiPlacement placement, Color tint, Rectangle? clip)
    {
        var rect = placement.Rect;
        var layout = label.Layout(rect.Width);
        string file = label.Bold ? "Inter-SemiBold.otf" : "Inter-Regular.otf";
        float lineBox = OpenTypeTables.Read(File.ReadAllBytes(Path.Combine(fonts, file))) is { } font ? OpenTypeLineBox.Read(font) : OpenTypeLineBox.FALLBACK;
        int size = Math.Max(1, (int)MathF.Round(label.FontSize * placement.Frame.Scale.Y * lineBox));
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var top = placement.Frame.Apply(label.LineOrigin(layout, i, rect));
            var glyphs = layout.Lines[i].Glyphs;
            for (int start = 0; start < glyphs.Count;)
            {
                int end = start;
                while (end < glyphs.Count && glyphs[end].Color == glyphs[start].Color) end++;
                var color = Multiply(glyphs[start].Color, tint);
                if (color.A > 0f)
                {
                    string text = string.Concat(Enumerable.Range(start, end - start).Select(g => char.ConvertFromUtf32(glyphs[g].CodePoint)));
                    var position = new Vector2(MathF.Round(top.X + glyphs[start].X * placement.Frame.Scale.X), MathF.Round(Screen.Height - top.Y));
                    items.Add((new Run(text, position, file, size, color.ToRaylib()), clip));
                }
                start = end;
            }
        }
    }

    // A control's hover, press or disabled tint dims or brightens everything under it.
    private static Color TintOf(Graphic graphic)
    {
        for (var t = graphic.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<Selectable>() is { Enabled: true } control) return control.CurrentTint;
        return Color.White;
    }

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private static Rectangle WindowRect(Rect r) => new(r.X, Screen.Height - r.YMax, r.Width, r.Height);
}
