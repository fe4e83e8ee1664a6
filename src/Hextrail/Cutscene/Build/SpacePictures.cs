using Hextrail.Look;
using Hextrail.Platform.Rendering;

namespace Hextrail.Cutscene.Build;

/// <summary>
/// The textures of the space around the cannon, drawn in code: the planet's world map (it wraps a
/// sphere: left and right edges meet), a field of stars on a clear ground, and the solar cells.
/// </summary>
public static class SpacePictures
{
    private static readonly Lazy<Texture> planet = new(PaintPlanet);
    private static readonly Lazy<Texture> stars = new(PaintStars);
    private static readonly Lazy<Texture> solarCells = new(PaintSolarCells);

    public static Texture Planet => planet.Value;
    public static Texture Stars => stars.Value;
    public static Texture SolarCells => solarCells.Value;

    /// <summary>Deep teal seas, muted teal-green lands with sandy hearts, cream poles and drifting cloud.</summary>
    private static Texture PaintPlanet()
    {
        const int W = 512, H = 256;
        var painter = new PicturePainter(new Texture(W, H, "planet"));
        var shallows = Color.Lerp(CutscenePalette.SEA, Palette.TEAL, 0.25f);
        painter.VerticalGradient(0f, H / 2f, shallows, CutscenePalette.SEA);
        painter.VerticalGradient(H / 2f, H, CutscenePalette.SEA, shallows);

        var random = new Random(5);
        (float x, float y, float spread)[] lands = [(60f, 80f, 40f), (150f, 150f, 34f), (250f, 70f, 46f), (330f, 170f, 30f), (420f, 100f, 42f), (470f, 190f, 22f)];
        foreach (var (lx, ly, spread) in lands)
            for (int blob = 0; blob < 18; blob++)
            {
                var at = new Vec2(lx + (random.NextSingle() - 0.5f) * spread * 2f, ly + (random.NextSingle() - 0.5f) * spread);
                var size = new Vec2(8f + random.NextSingle() * 14f, 6f + random.NextSingle() * 9f);
                Wrapped(painter, at, size, CutscenePalette.LAND);
                if (blob % 3 == 0) Wrapped(painter, at, size * 0.5f, CutscenePalette.SAND);
            }

        // Soft-edged ice at both poles.
        var ice = Color.Lerp(Palette.CREAM, Palette.INK, 0.4f);
        painter.VerticalGradient(0f, 8f, Palette.CREAM, ice);
        painter.VerticalGradient(H - 8f, H, ice, Palette.CREAM);
        for (int x = 0; x < W; x += 16)
        {
            Wrapped(painter, new Vec2(x, 8f), new Vec2(10f, 2f + 3f * random.NextSingle()), ice, soft: 3f);
            Wrapped(painter, new Vec2(x, H - 8f), new Vec2(10f, 2f + 3f * random.NextSingle()), ice, soft: 3f);
        }

        for (int cloud = 0; cloud < 46; cloud++)
        {
            var at = new Vec2(random.NextSingle() * W, 24f + random.NextSingle() * (H - 48f));
            Wrapped(painter, at, new Vec2(14f + random.NextSingle() * 22f, 3f + random.NextSingle() * 3f), Palette.CREAM.WithAlpha(0.35f), soft: 5f);
        }
        return painter.Texture;
    }

    /// <summary>Paints a shape, and again a map's width to the side where it crosses the left or right edge.</summary>
    private static void Wrapped(PicturePainter painter, Vec2 at, Vec2 size, Color color, float soft = 0f)
    {
        int width = painter.Texture.Width;
        foreach (float shift in new[] { 0f, -width, width })
        {
            var centre = at + new Vec2(shift, 0f);
            if (centre.X + size.X + soft < 0f || centre.X - size.X - soft > width) continue;
            if (soft > 0f) painter.SoftEllipse(centre, size, color, soft);
            else painter.Ellipse(centre, size, color);
        }
    }

    /// <summary>Stars of a few sizes in the palette's cream, teal and violet, and two faint clouds of far gas, over nothing.</summary>
    private static Texture PaintStars()
    {
        const int S = 2048;
        var painter = new PicturePainter(new Texture(S, S, "stars"));
        // Both well inside the picture: its edges meet the next wall of the box, where a cut cloud would show.
        painter.SoftEllipse(new Vec2(800f, 760f), new Vec2(360f, 200f), Palette.VIOLET.WithAlpha(0.1f), 300f);
        painter.SoftEllipse(new Vec2(1300f, 1350f), new Vec2(380f, 220f), Palette.TEAL.WithAlpha(0.12f), 300f);
        var random = new Random(3);
        for (int i = 0; i < 2400; i++)
        {
            var at = new Vec2(random.NextSingle() * S, random.NextSingle() * S);
            float size = random.NextSingle() < 0.94f ? 0.8f + random.NextSingle() * 0.5f : 1.6f + random.NextSingle() * 0.8f;
            var tint = (i % 7) switch { 0 => Palette.AMBER, 1 => Palette.TEAL_LIGHT, 2 => Palette.VIOLET, _ => Palette.CREAM };
            painter.SoftEllipse(at, new Vec2(size), tint.WithAlpha(0.5f + 0.5f * random.NextSingle()), size);
        }
        return painter.Texture;
    }

    /// <summary>Violet-slate cells in a frame of slate, a sheen where the key light catches them from the upper left.</summary>
    private static Texture PaintSolarCells()
    {
        const int W = 128, H = 64;
        var painter = new PicturePainter(new Texture(W, H, "solarCells"));
        painter.VerticalGradient(0f, H, PictureLight.Lit(CutscenePalette.CELLS, 0.12f), PictureLight.Shaded(CutscenePalette.CELLS, 0.3f));
        painter.Line(new Vec2(-10f, 40f), new Vec2(60f, -10f), 18f, Palette.TEAL_LIGHT.WithAlpha(0.16f), 14f);
        for (int x = 0; x <= W; x += 16) painter.Rect(new Vec2(x - 1f, 0f), new Vec2(x + 1f, H), Palette.SLATE_EDGE);
        for (int y = 0; y <= H; y += 16) painter.Rect(new Vec2(0f, y - 1f), new Vec2(W, y + 1f), Palette.SLATE_EDGE);
        return painter.Texture;
    }
}
