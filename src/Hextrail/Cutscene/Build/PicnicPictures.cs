using Hextrail.Look;
using Hextrail.Platform.Rendering;

namespace Hextrail.Cutscene.Build;

/// <summary>
/// The picnic the last shot was for, drawn in code at dusk under the scenes' one warm light: a sky
/// from the night to amber over a meadow (the backdrop, which is grown to cover any window), and in
/// front a checked blanket with a basket, a cup and a cake with
/// three candles (a picture of the reference size with a clear background), plus the small pictures
/// laid over it: a candle flame, a scorch mark and the beam. Positions are canvas units from the
/// picture's centre, y up, so the builder can put the flames on the painted wicks.
/// </summary>
public static class PicnicPictures
{
    public static readonly Vec2 SIZE = new(1280f, 720f);

    /// <summary>The candles' x positions, 25 apart: the beam crosses one every 0.05 s of its sweep.</summary>
    public static readonly float[] CANDLE_X = { 15f, 40f, 65f };
    public const float WICK_Y = -14f;

    /// <summary>Where the beam first strikes the blanket, left of the cake.</summary>
    public static readonly Vec2 STRIKE = new(-146f, -150f);

    public static readonly Vec2 FLAME_SIZE = new(26f, 45f);
    public static readonly Vec2 SCORCH_SIZE = new(104f, 44f);

    /// <summary>The beam's picture is square; its strike end sits this far in from the bottom-left corner.</summary>
    public const float BEAM_SIZE = 700f;
    public const float BEAM_END_INSET = 40f * BEAM_SIZE / BEAM_TEXTURE;

    private const int PICTURE_WIDTH = 960;
    private const int PICTURE_HEIGHT = 540;
    private const int BEAM_TEXTURE = 512;
    private const float SCALE = PICTURE_WIDTH / 1280f;

    private static readonly Lazy<Texture> backdrop = new(PaintBackdrop);
    private static readonly Lazy<Texture> picnic = new(PaintPicnic);
    private static readonly Lazy<Texture> flame = new(PaintFlame);
    private static readonly Lazy<Texture> scorch = new(PaintScorch);
    private static readonly Lazy<Texture> beam = new(PaintBeam);

    public static Texture Backdrop => backdrop.Value;
    public static Texture Picnic => picnic.Value;
    public static Texture Flame => flame.Value;
    public static Texture Scorch => scorch.Value;
    public static Texture Beam => beam.Value;

    /// <summary>A dusk sky from the night overhead to amber at the horizon at mid-height, far hills, the meadow, fireflies.</summary>
    private static Texture PaintBackdrop()
    {
        const int W = 640, H = 360;
        const float HORIZON = H / 2f;
        var painter = new PicturePainter(new Texture(W, H, "picnicBackdrop"));
        painter.VerticalGradient(0f, 70f, CutscenePalette.SKY_HIGH, CutscenePalette.SKY_MIDDLE);
        painter.VerticalGradient(70f, 148f, CutscenePalette.SKY_MIDDLE, CutscenePalette.SKY_LOW);
        painter.VerticalGradient(148f, HORIZON, CutscenePalette.SKY_LOW, CutscenePalette.SKY_HORIZON);
        painter.VerticalGradient(HORIZON, 280f, CutscenePalette.GRASS_FAR, CutscenePalette.GRASS_NEAR);
        painter.VerticalGradient(280f, H, CutscenePalette.GRASS_NEAR, CutscenePalette.GRASS_EDGE);

        var random = new Random(7);
        for (int i = 0; i < 40; i++)
        {
            var at = new Vec2(random.NextSingle() * W, random.NextSingle() * 70f);
            painter.SoftEllipse(at, new Vec2(0.5f), Palette.CREAM.WithAlpha(0.25f + 0.5f * random.NextSingle() * (1f - at.Y / 70f)), 0.8f);
        }

        // Long thin clouds, violet above and lit amber beneath by the low sun.
        foreach (var (x, y, size) in new[] { (150f, 58f, 1.2f), (330f, 92f, 0.8f), (470f, 40f, 1.4f), (600f, 112f, 0.7f) })
            for (int streak = 0; streak < 4; streak++)
            {
                var at = new Vec2(x + (streak - 1.5f) * 26f * size, y + random.NextSingle() * 5f);
                var radii = new Vec2(30f, 3.5f + random.NextSingle() * 2f) * size;
                painter.SoftEllipse(at, radii, Color.Lerp(CutscenePalette.SKY_MIDDLE, Palette.CORAL, 0.25f).WithAlpha(0.55f), 5f);
                painter.SoftEllipse(at + new Vec2(-4f, 2.5f * size), radii * new Vec2(0.8f, 0.45f), Palette.AMBER.WithAlpha(0.35f), 3f);
            }

        Hills(painter, HORIZON, 18f, 0.019f, 1.3f, Color.Lerp(CutscenePalette.HILLS_FAR, CutscenePalette.SKY_HORIZON, 0.35f));
        Hills(painter, HORIZON, 10f, 0.031f, 4.1f, Color.Lerp(CutscenePalette.HILLS_NEAR, CutscenePalette.GRASS_FAR, 0.45f));
        // The sun's warmth on the meadow beneath it, on the left.
        painter.SoftEllipse(new Vec2(130f, HORIZON + 10f), new Vec2(170f, 26f), Palette.AMBER.WithAlpha(0.16f), 40f);

        // Tufts of grass, taller towards the front, their tips catching the light from the left.
        for (int i = 0; i < 220; i++)
        {
            var foot = new Vec2(random.NextSingle() * W, HORIZON + 6f + random.NextSingle() * (H - HORIZON - 6f));
            float height = 1.5f + (foot.Y - HORIZON) / 22f;
            for (int blade = -1; blade <= 1; blade++)
            {
                var tip = foot + new Vec2(blade * height * 0.35f - height * 0.15f, -height * (1f - 0.2f * MathF.Abs(blade)));
                painter.Line(foot, tip, 0.5f + height / 14f, CutscenePalette.GRASS_EDGE.WithAlpha(0.3f));
                painter.Line(tip + (foot - tip) * 0.35f, tip, 0.4f + height / 18f, CutscenePalette.GRASS_FAR.WithAlpha(0.35f));
            }
        }

        for (int i = 0; i < 56; i++)
        {
            var at = new Vec2(random.NextSingle() * W, HORIZON + 12f + random.NextSingle() * (H - HORIZON - 12f));
            float size = 0.5f + (at.Y - HORIZON) / 150f;
            painter.SoftEllipse(at, new Vec2(size * 2.5f), CutscenePalette.FIREFLY.WithAlpha(0.18f), size * 3f);
            painter.SoftEllipse(at, new Vec2(size * 0.6f), CutscenePalette.FIREFLY.WithAlpha(0.9f), size * 0.6f);
        }
        return painter.Texture;
    }

    /// <summary>Rolling hills rising from the horizon: one column of colour for each pixel across.</summary>
    private static void Hills(PicturePainter painter, float horizon, float height, float frequency, float phase, Color colour)
    {
        for (int x = 0; x < painter.Texture.Width; x++)
        {
            float top = horizon - height * (0.6f + 0.4f * MathF.Sin(x * frequency + phase) * MathF.Sin(x * frequency * 0.37f + 2f * phase));
            painter.Rect(new Vec2(x, top), new Vec2(x + 1, horizon + 2f), colour);
        }
    }

    private static Texture PaintPicnic()
    {
        var painter = new PicturePainter(new Texture(PICTURE_WIDTH, PICTURE_HEIGHT, "picnic"));

        // The sun, low on the upper left where every scene's light comes from; its glow stays inside the picture, whose edge would show.
        painter.SoftEllipse(At(-440f, 80f), Size(80f, 80f), Palette.AMBER.WithAlpha(0.3f), 90f * SCALE);
        painter.SoftEllipse(At(-440f, 80f), Size(40f, 40f), CutscenePalette.SUN, 5f);

        Tree(painter, 500f);
        Blanket(painter);
        Basket(painter, -300f, -120f);
        Cup(painter, 330f, -160f);
        SliceOnPlate(painter, 235f, -240f);
        Cake(painter, 40f);
        return painter.Texture;
    }

    private static void Tree(PicturePainter painter, float x)
    {
        painter.CastShadow(At(x + 40f, -40f), Size(120f, 14f), 60f * SCALE, 0.45f);
        painter.LitPolygon([At(x - 16f, -40f), At(x + 16f, -40f), At(x + 9f, 120f), At(x - 9f, 120f)], CutscenePalette.BARK);
        // Clumps from the back and the shade towards the lit front and upper left. Every edge goes down
        // before any clump, so only the canopy's outline keeps one.
        (float dx, float dy, float r, float lit)[] clumps =
        [
            (70f, 150f, 48f, 0f), (20f, 130f, 52f, 0.1f), (-55f, 145f, 50f, 0.3f), (80f, 215f, 50f, 0.2f), (30f, 190f, 58f, 0.4f),
            (-60f, 205f, 52f, 0.6f), (40f, 260f, 46f, 0.5f), (-20f, 250f, 50f, 0.8f), (-70f, 255f, 36f, 1f), (-30f, 170f, 40f, 0.7f),
        ];
        foreach (var (dx, dy, r, _) in clumps)
            painter.Ellipse(At(x + dx, dy), Size(r, r * 0.85f) + new Vec2(PictureLight.EDGE_WIDTH), PictureLight.Edge(CutscenePalette.LEAVES));
        foreach (var (dx, dy, r, lit) in clumps)
            painter.LitEllipse(At(x + dx, dy), Size(r, r * 0.85f), Color.Lerp(CutscenePalette.LEAVES, CutscenePalette.LEAVES_LIT, lit), edged: false);
    }

    /// <summary>A coral and cream check laid on the grass, its rows narrowing towards the back, lit from the back left.</summary>
    private static void Blanket(PicturePainter painter)
    {
        const float BACK = -55f, FRONT = -330f, HEM = 9f;
        // Its shadow on the grass beyond its front and its right side.
        var fall = PictureLight.SHADOW_FALL * 8f;
        painter.Line(At(-470f, FRONT - HEM) + fall, At(452f, FRONT - HEM) + fall, 6f, PictureLight.CastShadow(0.4f), 10f);
        painter.Line(At(314f, BACK) + fall, At(454f, FRONT - HEM) + fall, 6f, PictureLight.CastShadow(0.4f), 10f);
        // The cloth's thickness where it drops to the grass at the front.
        painter.LitPolygon([At(-480f, FRONT), At(450f, FRONT), At(446f, FRONT - HEM), At(-476f, FRONT - HEM)], CutscenePalette.CLOTH_CROSSED);

        var top = At(0f, BACK).Y;
        var bottom = At(0f, FRONT).Y;
        var (min, max) = (new Vec2(At(-480f, 0f).X, top), new Vec2(At(450f, 0f).X, bottom));
        var crossed = PictureLight.Across(CutscenePalette.CLOTH_CROSSED, min, max);
        var plain = PictureLight.Across(CutscenePalette.CLOTH, min, max);
        var cream = PictureLight.Across(CutscenePalette.CLOTH_CREAM, min, max);
        for (int y = (int)top; y <= (int)bottom; y++)
        {
            float v = (y + 0.5f - top) / (bottom - top);
            // Nearer rows are taller: the check in perspective.
            float depth = v * 1.6f / (1f + 0.6f * v);
            float left = At(-330f + (-480f + 330f) * v, 0f).X, right = At(310f + (450f - 310f) * v, 0f).X;
            int row = (int)(depth * 6f);
            for (int x = (int)left; x <= (int)right; x++)
            {
                float u = (x + 0.5f - left) / (right - left);
                int column = (int)(u * 8f);
                bool colouredRow = row % 2 == 0, colouredColumn = column % 2 == 0;
                var paint = colouredRow && colouredColumn ? crossed : colouredRow || colouredColumn ? plain : cream;
                var p = new Vec2(x + 0.5f, y + 0.5f);
                float edge = MathF.Min(MathF.Min(p.X - left, right - p.X), 1f);
                painter.Blend(x, y, paint(p), Math.Clamp(edge + 0.5f, 0f, 1f));
            }
        }
        var rim = PictureLight.Edge(CutscenePalette.CLOTH);
        painter.Line(At(-330f, BACK), At(310f, BACK), PictureLight.EDGE_WIDTH, rim);
        painter.Line(At(-330f, BACK), At(-480f, FRONT - HEM), PictureLight.EDGE_WIDTH, rim);
        painter.Line(At(310f, BACK), At(450f, FRONT - HEM), PictureLight.EDGE_WIDTH, rim);
        painter.Line(At(-478f, FRONT + 2f), At(448f, FRONT + 2f), 2.5f, PictureLight.Lit(CutscenePalette.CLOTH_CREAM, 0.5f).WithAlpha(0.4f));
    }

    private static void Basket(PicturePainter painter, float x, float y)
    {
        painter.CastShadow(At(x + 10f, y - 42f), Size(86f, 16f), 36f * SCALE, 0.3f);
        // The handle: a bent strip over the lid.
        for (int i = 0; i < 16; i++)
        {
            float a0 = MathF.PI * i / 16f, a1 = MathF.PI * (i + 1) / 16f;
            painter.Line(At(x + 52f * MathF.Cos(a0), y + 20f + 60f * MathF.Sin(a0)), At(x + 52f * MathF.Cos(a1), y + 20f + 60f * MathF.Sin(a1)),
                9f * SCALE, Color.Lerp(CutscenePalette.WICKER_DARK, CutscenePalette.WICKER, 0.5f - 0.5f * MathF.Cos(a0)));
        }
        painter.LitPolygon([At(x - 70f, y + 22f), At(x + 70f, y + 22f), At(x + 58f, y - 45f), At(x - 58f, y - 45f)], CutscenePalette.WICKER);
        for (int band = 0; band < 4; band++)
        {
            float by = y + 10f - band * 15f;
            painter.Line(At(x - 66f + band * 3f, by), At(x + 66f - band * 3f, by), 2.2f, CutscenePalette.WICKER_DARK.WithAlpha(0.8f));
        }
        painter.LitPolygon([At(x - 74f, y + 30f), At(x + 74f, y + 30f), At(x + 74f, y + 20f), At(x - 74f, y + 20f)], PictureLight.Lit(CutscenePalette.WICKER, 0.2f));
    }

    private static void Cup(PicturePainter painter, float x, float y)
    {
        painter.CastShadow(At(x + 8f, y - 28f), Size(40f, 10f), 30f * SCALE, 0.32f);
        painter.LitEllipse(At(x + 26f, y - 4f), Size(12f, 14f), CutscenePalette.CHINA);
        painter.Ellipse(At(x + 26f, y - 4f), Size(6f, 8f), Color.Lerp(CutscenePalette.CLOTH, CutscenePalette.CLOTH_CREAM, 0.5f));
        painter.LitPolygon([At(x - 26f, y + 22f), At(x + 26f, y + 22f), At(x + 20f, y - 26f), At(x - 20f, y - 26f)], CutscenePalette.CHINA);
        painter.LitDisc(At(x, y + 22f), Size(26f, 7f), CutscenePalette.TEA);
    }

    private static void SliceOnPlate(PicturePainter painter, float x, float y)
    {
        painter.CastShadow(At(x + 6f, y - 6f), Size(72f, 22f), 12f * SCALE, 0.35f);
        painter.LitDisc(At(x, y), Size(66f, 20f), CutscenePalette.CHINA);
        painter.Ellipse(At(x, y + 1f), Size(50f, 14f), PictureLight.Shaded(CutscenePalette.CHINA, 0.08f));
        painter.LitPolygon([At(x - 34f, y - 2f), At(x + 22f, y - 8f), At(x + 22f, y + 24f), At(x - 34f, y + 22f)], CutscenePalette.SPONGE);
        painter.LitPolygon([At(x - 34f, y + 22f), At(x + 22f, y + 24f), At(x + 30f, y + 34f), At(x - 20f, y + 30f)], CutscenePalette.FROSTING);
        painter.Rect(At(x - 34f, y + 11f), At(x + 22f, y + 7f), CutscenePalette.ICING);
    }

    /// <summary>A round cake on a plate, frosted and iced, three striped candles in a row on top.</summary>
    private static void Cake(PicturePainter painter, float x)
    {
        const float TOP = -75f, BOTTOM = -150f, RADIUS = 100f, TILT = 26f;
        painter.CastShadow(At(x + 10f, BOTTOM - 14f), Size(150f, 40f), 50f * SCALE, 0.32f);
        painter.LitDisc(At(x, BOTTOM - 14f), Size(138f, 32f), CutscenePalette.CHINA);
        painter.Ellipse(At(x, BOTTOM - 12f), Size(118f, 25f), PictureLight.Shaded(CutscenePalette.CHINA, 0.08f));

        // The wall: straight sides down to the front half of the foot's ellipse.
        var wall = new List<Vec2> { At(x - RADIUS, TOP), At(x + RADIUS, TOP) };
        for (int i = 0; i <= 16; i++)
        {
            float a = MathF.PI * i / 16f;
            wall.Add(At(x + RADIUS * MathF.Cos(a), BOTTOM - TILT * MathF.Sin(a)));
        }
        painter.LitPolygon(wall.ToArray(), CutscenePalette.SPONGE);
        // A ribbon of frosting dots round the foot.
        for (int i = 0; i <= 12; i++)
        {
            float a = MathF.PI * i / 12f;
            painter.LitEllipse(At(x - RADIUS * MathF.Cos(a), BOTTOM - TILT * MathF.Sin(a) + 4f), Size(9f, 7f), CutscenePalette.FROSTING);
        }
        painter.LitDisc(At(x, TOP), Size(RADIUS, TILT), CutscenePalette.FROSTING);
        // Icing running down the front.
        for (int i = 1; i < 12; i++)
        {
            float a = MathF.PI * i / 12f;
            float dx = -RADIUS * MathF.Cos(a), dy = TOP - TILT * MathF.Sin(a);
            float length = 10f + 14f * MathF.Abs(MathF.Sin(i * 2.3f));
            var icing = PictureLight.Lit(CutscenePalette.ICING, 0.25f * MathF.Max(0f, -MathF.Cos(a)));
            painter.Line(At(x + dx, dy), At(x + dx, dy - length), 9f * SCALE, icing);
            painter.Ellipse(At(x + dx, dy - length), Size(5.2f, 5.2f), icing);
        }
        painter.Ellipse(At(x, TOP), Size(RADIUS - 6f, TILT - 4f), PictureLight.Lit(CutscenePalette.FROSTING, 0.2f));
        foreach (var (dx, dy) in new[] { (-62f, -3f), (-40f, 12f), (78f, 2f), (-70f, -8f), (62f, -12f) })
        {
            painter.LitEllipse(At(x + dx, TOP + dy), Size(9f, 8f), CutscenePalette.CHERRY);
            painter.Ellipse(At(x + dx - 3f, TOP + dy + 3f), Size(2.6f, 2.2f), Palette.CREAM.WithAlpha(0.7f));
        }

        foreach (float cx in CANDLE_X)
        {
            painter.CastShadow(At(cx, TOP - 3f), Size(8f, 3f), 6f * SCALE, 0.3f);
            painter.LitPolygon([At(cx - 5.5f, WICK_Y - 8f), At(cx + 5.5f, WICK_Y - 8f), At(cx + 5.5f, TOP - 3f), At(cx - 5.5f, TOP - 3f)], CutscenePalette.CANDLE);
            for (float sy = TOP + 2f; sy < WICK_Y - 10f; sy += 12f)
                painter.Line(At(cx - 5f, sy), At(cx + 5f, sy + 6f), 2.6f, Palette.CREAM);
            painter.Line(At(cx, WICK_Y - 8f), At(cx, WICK_Y + 1f), 1.6f, CutscenePalette.BARK);
        }
    }

    private static Texture PaintFlame()
    {
        var painter = new PicturePainter(new Texture(64, 112, "candleFlame"));
        var outer = Color.Lerp(Palette.AMBER, Palette.CORAL, 0.45f);
        painter.SoftEllipse(new Vec2(32f, 70f), new Vec2(14f, 20f), Palette.AMBER.WithAlpha(0.45f), 16f);
        painter.Polygon([new Vec2(20f, 74f), new Vec2(44f, 74f), new Vec2(32f, 18f)], outer);
        painter.Ellipse(new Vec2(32f, 80f), new Vec2(12f, 16f), outer);
        painter.Polygon([new Vec2(24f, 80f), new Vec2(40f, 80f), new Vec2(32f, 36f)], Palette.AMBER);
        painter.Ellipse(new Vec2(32f, 84f), new Vec2(8f, 11f), Palette.AMBER);
        painter.Ellipse(new Vec2(32f, 88f), new Vec2(4f, 6f), Palette.CREAM);
        painter.Ellipse(new Vec2(32f, 100f), new Vec2(3.5f, 4f), Palette.TEAL_LIGHT.WithAlpha(0.7f));
        return painter.Texture;
    }

    private static Texture PaintScorch()
    {
        var painter = new PicturePainter(new Texture(128, 56, "scorchMark"));
        painter.SoftEllipse(new Vec2(64f, 28f), new Vec2(46f, 16f), CutscenePalette.BARK.WithAlpha(0.75f), 12f);
        painter.SoftEllipse(new Vec2(60f, 29f), new Vec2(26f, 9f), Palette.SHADOW.WithAlpha(0.9f), 6f);
        var random = new Random(11);
        for (int i = 0; i < 9; i++)
            painter.SoftEllipse(new Vec2(40f + random.NextSingle() * 48f, 20f + random.NextSingle() * 16f), new Vec2(1.6f),
                Color.Lerp(Palette.AMBER, Palette.CORAL, 0.5f), 2.5f);
        return painter.Texture;
    }

    /// <summary>A straight beam from the bottom-left corner out past the top-right one, a flare where it strikes.</summary>
    private static Texture PaintBeam()
    {
        const float S = BEAM_TEXTURE, END = 40f;
        var painter = new PicturePainter(new Texture(BEAM_TEXTURE, BEAM_TEXTURE, "picnicBeam"));
        var from = new Vec2(END, S - END);
        var to = new Vec2(S + 60f, -60f);
        painter.Line(from, to, 26f, Palette.TEAL_LIGHT.WithAlpha(0.35f), 30f);
        painter.Line(from, to, 12f, CutscenePalette.LASER.WithAlpha(0.85f), 8f);
        painter.Line(from, to, 5f, Color.White);
        painter.SoftEllipse(from, new Vec2(14f), Color.White, 26f);
        return painter.Texture;
    }

    /// <summary>A point of the picture, in canvas units from its centre (y up), as a pixel of the painted texture.</summary>
    private static Vec2 At(float x, float y) => new((x + SIZE.X / 2f) * SCALE, (SIZE.Y / 2f - y) * SCALE);

    private static Vec2 Size(float x, float y) => new(x * SCALE, y * SCALE);
}
