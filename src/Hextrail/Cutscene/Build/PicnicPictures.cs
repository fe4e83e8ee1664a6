using Hextrail.Platform.Rendering;

namespace Hextrail.Cutscene.Build;

/// <summary>
/// The picnic the last shot was for, drawn in code: a warm sky over a meadow (the backdrop, which
/// is grown to cover any window), and in front a checked blanket with a basket, a cup and a cake with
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

    /// <summary>Sky down to the horizon at mid-height, meadow below, soft clouds and far hills.</summary>
    private static Texture PaintBackdrop()
    {
        const int W = 640, H = 360;
        var painter = new PicturePainter(new Texture(W, H, "picnicBackdrop"));
        painter.VerticalGradient(0f, H / 2f, Color.FromHex("#6EA6D8"), Color.FromHex("#FFDDB0"));
        painter.VerticalGradient(H / 2f, H, Color.FromHex("#A3C96E"), Color.FromHex("#5C9444"));

        var random = new Random(7);
        foreach (var (x, y, size) in new[] { (205f, 40f, 0.8f), (300f, 96f, 0.6f), (430f, 44f, 1.2f), (590f, 104f, 0.7f) })
            for (int puff = 0; puff < 6; puff++)
                painter.SoftEllipse(new Vec2(x + (puff - 2.5f) * 14f * size, y + random.NextSingle() * 8f),
                    new Vec2(18f, 10f + random.NextSingle() * 5f) * size, Color.White.WithAlpha(0.75f), 6f);

        Hills(painter, H / 2f, 16f, 0.021f, 1.3f, Color.FromHex("#93BBA8"));
        Hills(painter, H / 2f, 9f, 0.034f, 4.1f, Color.FromHex("#84B46C"));

        for (int i = 0; i < 160; i++)
        {
            float y = H / 2f + 8f + random.NextSingle() * (H / 2f - 8f);
            var colour = (i % 3) switch { 0 => Color.FromHex("#FFFFFF"), 1 => Color.FromHex("#FFE27A"), _ => Color.FromHex("#F6A7C1") };
            painter.Ellipse(new Vec2(random.NextSingle() * W, y), new Vec2(0.9f + (y - H / 2f) / 110f), colour.WithAlpha(0.85f));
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

        // The sun, low in the warm part of the sky; its glow stays inside the picture, whose edge would show.
        painter.SoftEllipse(At(-470f, 190f), Size(70f, 70f), Color.FromHex("#FFF4D0").WithAlpha(0.35f), 70f * SCALE);
        painter.SoftEllipse(At(-470f, 190f), Size(46f, 46f), Color.FromHex("#FFF6DA"), 6f);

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
        painter.SoftEllipse(At(x, -40f), Size(90f, 16f), Color.FromHex("#3E6B2E").WithAlpha(0.5f), 10f);
        painter.Polygon([At(x - 16f, -40f), At(x + 16f, -40f), At(x + 9f, 120f), At(x - 9f, 120f)], Color.FromHex("#7A5236"));
        foreach (var (dx, dy, r, c) in new[]
        {
            (-60f, 150f, 70f, "#4F8A3A"), (55f, 160f, 75f, "#4F8A3A"), (0f, 210f, 85f, "#5C9A44"),
            (-30f, 250f, 60f, "#69A84D"), (40f, 240f, 55f, "#69A84D"),
        })
            painter.Ellipse(At(x + dx, dy), Size(r, r * 0.9f), Color.FromHex(c));
    }

    /// <summary>A red and cream check laid on the grass, its rows narrowing towards the back.</summary>
    private static void Blanket(PicturePainter painter)
    {
        const float BACK = -55f, FRONT = -330f;
        painter.SoftEllipse(At(-15f, -200f), Size(500f, 130f), Color.FromHex("#2F5A24").WithAlpha(0.35f), 25f * SCALE);
        var red = Color.FromHex("#D9534F");
        var redDark = Color.FromHex("#B8403E");
        var cream = Color.FromHex("#F7EBD5");
        var top = At(0f, BACK).Y;
        var bottom = At(0f, FRONT).Y;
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
                bool redRow = row % 2 == 0, redColumn = column % 2 == 0;
                var colour = redRow && redColumn ? redDark : redRow || redColumn ? red : cream;
                float edge = MathF.Min(MathF.Min(x + 0.5f - left, right - x - 0.5f), 1f);
                painter.Blend(x, y, colour, Math.Clamp(edge + 0.5f, 0f, 1f));
            }
        }
        // A touch of light along the front hem.
        painter.Line(At(-478f, FRONT + 2f), At(448f, FRONT + 2f), 3f, Color.White.WithAlpha(0.35f));
    }

    private static void Basket(PicturePainter painter, float x, float y)
    {
        painter.SoftEllipse(At(x, y - 42f), Size(90f, 18f), Color.Black.WithAlpha(0.25f), 8f);
        var wicker = Color.FromHex("#B07A45");
        // The handle: a bent strip over the lid.
        for (int i = 0; i < 16; i++)
        {
            float a0 = MathF.PI * i / 16f, a1 = MathF.PI * (i + 1) / 16f;
            painter.Line(At(x + 52f * MathF.Cos(a0), y + 20f + 60f * MathF.Sin(a0)), At(x + 52f * MathF.Cos(a1), y + 20f + 60f * MathF.Sin(a1)),
                9f * SCALE, Color.FromHex("#8C5A2F"));
        }
        painter.Polygon([At(x - 70f, y + 22f), At(x + 70f, y + 22f), At(x + 58f, y - 45f), At(x - 58f, y - 45f)], wicker);
        for (int band = 0; band < 4; band++)
        {
            float by = y + 10f - band * 15f;
            painter.Line(At(x - 66f + band * 3f, by), At(x + 66f - band * 3f, by), 2.2f, Color.FromHex("#8C5A2F"));
        }
        painter.Rect(At(x - 74f, y + 30f), At(x + 74f, y + 20f), Color.FromHex("#C68A52"));
    }

    private static void Cup(PicturePainter painter, float x, float y)
    {
        painter.SoftEllipse(At(x, y - 28f), Size(40f, 10f), Color.Black.WithAlpha(0.22f), 6f);
        painter.Ellipse(At(x + 26f, y - 4f), Size(12f, 14f), Color.FromHex("#E8EEF5"));
        painter.Ellipse(At(x + 26f, y - 4f), Size(6f, 8f), Color.FromHex("#D9534F"));
        painter.Polygon([At(x - 26f, y + 22f), At(x + 26f, y + 22f), At(x + 20f, y - 26f), At(x - 20f, y - 26f)], Color.FromHex("#F2F5FA"));
        painter.Ellipse(At(x, y + 22f), Size(26f, 7f), Color.FromHex("#C98E5A"));
    }

    private static void SliceOnPlate(PicturePainter painter, float x, float y)
    {
        painter.SoftEllipse(At(x, y - 6f), Size(72f, 22f), Color.Black.WithAlpha(0.2f), 6f);
        painter.Ellipse(At(x, y), Size(66f, 20f), Color.FromHex("#FFFFFF"));
        painter.Ellipse(At(x, y + 1f), Size(50f, 14f), Color.FromHex("#EEF1F6"));
        painter.Polygon([At(x - 34f, y - 2f), At(x + 22f, y - 8f), At(x + 22f, y + 24f), At(x - 34f, y + 22f)], Color.FromHex("#F6D6E0"));
        painter.Polygon([At(x - 34f, y + 22f), At(x + 22f, y + 24f), At(x + 30f, y + 34f), At(x - 20f, y + 30f)], Color.FromHex("#FCE8EE"));
        painter.Rect(At(x - 34f, y + 11f), At(x + 22f, y + 7f), Color.FromHex("#E77A9A"));
    }

    /// <summary>A round pink cake on a plate, three striped candles in a row on top.</summary>
    private static void Cake(PicturePainter painter, float x)
    {
        const float TOP = -75f, BOTTOM = -150f, RADIUS = 100f, TILT = 26f;
        painter.SoftEllipse(At(x, BOTTOM - 14f), Size(150f, 40f), Color.Black.WithAlpha(0.22f), 10f);
        painter.Ellipse(At(x, BOTTOM - 14f), Size(138f, 32f), Color.FromHex("#FFFFFF"));
        painter.Ellipse(At(x, BOTTOM - 12f), Size(118f, 25f), Color.FromHex("#EEF1F6"));

        var body = Color.FromHex("#F6D6E0");
        painter.Ellipse(At(x, BOTTOM), Size(RADIUS, TILT), body);
        painter.Rect(At(x - RADIUS, TOP), At(x + RADIUS, BOTTOM), body);
        // A ribbon of cream dots round the foot.
        for (int i = 0; i <= 12; i++)
        {
            float a = MathF.PI * i / 12f;
            painter.Ellipse(At(x - RADIUS * MathF.Cos(a), BOTTOM - TILT * MathF.Sin(a) + 4f), Size(9f, 7f), Color.FromHex("#FFF6EC"));
        }
        painter.Ellipse(At(x, TOP), Size(RADIUS, TILT), Color.FromHex("#FCE8EE"));
        // Icing running down the front.
        for (int i = 1; i < 12; i++)
        {
            float a = MathF.PI * i / 12f;
            float dx = -RADIUS * MathF.Cos(a), dy = TOP - TILT * MathF.Sin(a);
            float length = 10f + 14f * MathF.Abs(MathF.Sin(i * 2.3f));
            painter.Line(At(x + dx, dy), At(x + dx, dy - length), 9f * SCALE, Color.FromHex("#E77A9A"));
            painter.Ellipse(At(x + dx, dy - length), Size(5.2f, 5.2f), Color.FromHex("#E77A9A"));
        }
        painter.Ellipse(At(x, TOP), Size(RADIUS - 6f, TILT - 4f), Color.FromHex("#FCE8EE"));
        foreach (var (dx, dy) in new[] { (-62f, -3f), (-40f, 12f), (88f - 10f, 2f), (-70f, -14f + 6f), (62f, -12f) })
        {
            painter.Ellipse(At(x + dx, TOP + dy), Size(9f, 8f), Color.FromHex("#D7263D"));
            painter.Ellipse(At(x + dx - 2f, TOP + dy + 2f), Size(3f, 2.5f), Color.White.WithAlpha(0.6f));
        }

        foreach (float cx in CANDLE_X)
        {
            painter.SoftEllipse(At(cx, TOP - 3f), Size(9f, 3f), Color.Black.WithAlpha(0.2f), 3f);
            painter.Rect(At(cx - 5.5f, WICK_Y - 8f), At(cx + 5.5f, TOP - 3f), Color.FromHex("#7FC8F8"));
            for (float sy = TOP + 2f; sy < WICK_Y - 10f; sy += 12f)
                painter.Line(At(cx - 5f, sy), At(cx + 5f, sy + 6f), 2.6f, Color.White);
            painter.Line(At(cx, WICK_Y - 8f), At(cx, WICK_Y + 1f), 1.6f, Color.FromHex("#3B2A20"));
        }
    }

    private static Texture PaintFlame()
    {
        var painter = new PicturePainter(new Texture(64, 112, "candleFlame"));
        painter.SoftEllipse(new Vec2(32f, 70f), new Vec2(14f, 20f), Color.FromHex("#FFB347").WithAlpha(0.45f), 16f);
        painter.Polygon([new Vec2(20f, 74f), new Vec2(44f, 74f), new Vec2(32f, 18f)], Color.FromHex("#FF9A3C"));
        painter.Ellipse(new Vec2(32f, 80f), new Vec2(12f, 16f), Color.FromHex("#FF9A3C"));
        painter.Polygon([new Vec2(24f, 80f), new Vec2(40f, 80f), new Vec2(32f, 36f)], Color.FromHex("#FFE27A"));
        painter.Ellipse(new Vec2(32f, 84f), new Vec2(8f, 11f), Color.FromHex("#FFE27A"));
        painter.Ellipse(new Vec2(32f, 88f), new Vec2(4f, 6f), Color.FromHex("#FFFBEA"));
        painter.Ellipse(new Vec2(32f, 100f), new Vec2(3.5f, 4f), Color.FromHex("#6FA8FF").WithAlpha(0.7f));
        return painter.Texture;
    }

    private static Texture PaintScorch()
    {
        var painter = new PicturePainter(new Texture(128, 56, "scorchMark"));
        painter.SoftEllipse(new Vec2(64f, 28f), new Vec2(46f, 16f), Color.FromHex("#2B1A10").WithAlpha(0.75f), 12f);
        painter.SoftEllipse(new Vec2(60f, 29f), new Vec2(26f, 9f), Color.FromHex("#120A06").WithAlpha(0.9f), 6f);
        var random = new Random(11);
        for (int i = 0; i < 9; i++)
            painter.SoftEllipse(new Vec2(40f + random.NextSingle() * 48f, 20f + random.NextSingle() * 16f), new Vec2(1.6f),
                Color.FromHex("#FF8A3C"), 2.5f);
        return painter.Texture;
    }

    /// <summary>A straight beam from the bottom-left corner out past the top-right one, a flare where it strikes.</summary>
    private static Texture PaintBeam()
    {
        const float S = BEAM_TEXTURE, END = 40f;
        var painter = new PicturePainter(new Texture(BEAM_TEXTURE, BEAM_TEXTURE, "picnicBeam"));
        var from = new Vec2(END, S - END);
        var to = new Vec2(S + 60f, -60f);
        painter.Line(from, to, 26f, Color.FromHex("#9BF0DE").WithAlpha(0.35f), 30f);
        painter.Line(from, to, 12f, Color.FromHex("#8FF5FF").WithAlpha(0.85f), 8f);
        painter.Line(from, to, 5f, Color.White);
        painter.SoftEllipse(from, new Vec2(14f), Color.White, 26f);
        return painter.Texture;
    }

    /// <summary>A point of the picture, in canvas units from its centre (y up), as a pixel of the painted texture.</summary>
    private static Vec2 At(float x, float y) => new((x + SIZE.X / 2f) * SCALE, (SIZE.Y / 2f - y) * SCALE);

    private static Vec2 Size(float x, float y) => new(x * SCALE, y * SCALE);
}
