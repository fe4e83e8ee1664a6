using Hextrail.Journal.Build;
using Hextrail.Look;
using Hextrail.Platform.Rendering;

namespace Hextrail.Hub.Build;

/// <summary>
/// The hub's drawn pictures. Each is painted once per run and shared by every hub load: a picture
/// never changes after it is drawn.
/// </summary>
public static class HubPictures
{
    private static readonly Lazy<Texture> backdrop = new(PaintBackdrop);
    private static readonly Lazy<Texture> console = new(() => PaintConsole(lit: false));
    private static readonly Lazy<Texture> consoleLit = new(() => PaintConsole(lit: true));
    private static readonly Lazy<Texture> square = new(PaintSquare);
    private static readonly Lazy<Texture> capGlaze = new(PaintCapGlaze);

    /// <summary>The table under everything: a soft light in the middle and a faint weave of hexagons.</summary>
    public static Texture Backdrop => backdrop.Value;

    /// <summary>
    /// The console as it lies on the hub's table: a graphite case, a teal screen with a title and
    /// a few lines of text, its keys and a status light. Lit, its screen brightens: the flash as it opens.
    /// </summary>
    public static TextureSprite Console(bool lit, float worldWidth)
    {
        var texture = lit ? consoleLit.Value : console.Value;
        return new TextureSprite(texture, texture.Width / worldWidth, texture.Name);
    }

    /// <summary>A plain white square of a world size, tinted by its renderer.</summary>
    public static TextureSprite Square(float worldSize) => new(square.Value, square.Value.Width / worldSize, "square");

    /// <summary>
    /// The glaze of a hex's cap, multiplying its colour: full in the middle, falling towards the
    /// rim, so a solved cap looks lit from within and its lit top keeps its hue instead of going white.
    /// </summary>
    public static Texture CapGlaze => capGlaze.Value;

    /// <summary>Paints every picture not painted yet.</summary>
    public static void PaintAll()
    {
        _ = backdrop.Value;
        _ = console.Value;
        _ = consoleLit.Value;
        _ = square.Value;
        SoftSpot.Prepare();
        _ = capGlaze.Value;
    }

    private static Texture PaintBackdrop()
    {
        const int WIDTH = 640, HEIGHT = 384;
        const float CELL = 24f;
        // What the resting camera sees of the table, in pixels either side of its middle.
        const float VIEW_X = 182f, VIEW_Y = 96f;
        var canvas = new PixelCanvas(WIDTH, HEIGHT);
        // The lamp falls a little above the middle of the view, as it does on a level's ground.
        float cx = WIDTH / 2f, cy = HEIGHT / 2f - 0.3f * VIEW_Y;
        for (int y = 0; y < HEIGHT; y++)
            for (int x = 0; x < WIDTH; x++)
            {
                float dx = (x - cx) / (1.2f * VIEW_X), dy = (y - cy) / (1.9f * VIEW_Y);
                float d = MathF.Sqrt(dx * dx + dy * dy);
                canvas.Set(x, y, d < 0.6f
                    ? Color.Lerp(HubLooks.BACKDROP_CENTRE, HubLooks.BACKDROP, d / 0.6f)
                    : Color.Lerp(HubLooks.BACKDROP, HubLooks.BACKDROP_EDGE, MathF.Min(1f, (d - 0.6f) / 0.6f)));
            }
        float columnStep = CELL * MathF.Sqrt(3f), rowStep = CELL * 1.5f;
        for (int row = -1; row * rowStep < HEIGHT + CELL; row++)
            for (int column = -1; column * columnStep < WIDTH + CELL; column++)
            {
                float x = column * columnStep + (row % 2 == 0 ? 0f : columnStep / 2f), y = row * rowStep;
                canvas.HexagonOutline(x, y, CELL * 0.94f, 0.8f, HubLooks.WEAVE.WithAlpha(0.16f));
            }
        return canvas.ToTexture("hubBackdrop");
    }

    /// <summary>The device lying on the table, seen from above: a graphite case with a lit rim, its screen glowing teal.</summary>
    /// <summary>The case's share of the console's picture, across and along: the rest is clear margin.</summary>
    public static readonly Vec2 CONSOLE_CASE = new(300f / CONSOLE_WIDTH, 216f / CONSOLE_HEIGHT);
    private const int CONSOLE_WIDTH = 320, CONSOLE_HEIGHT = 240;

    private static Texture PaintConsole(bool lit)
    {
        const int WIDTH = CONSOLE_WIDTH, HEIGHT = CONSOLE_HEIGHT;
        var canvas = new PixelCanvas(WIDTH, HEIGHT);
        var screen = lit ? ConsoleLooks.SCREEN_LIT : ConsoleLooks.SCREEN;
        var glow = lit ? Palette.TEAL_LIGHT : ConsoleLooks.SCREEN_GLOW;

        canvas.RoundedRect(10f, 12f, 300f, 216f, 22f, ConsoleLooks.FRAME_EDGE);
        canvas.RoundedRect(13f, 15f, 294f, 210f, 19f, ConsoleLooks.FRAME);
        // The lamp's side of the case catches a brighter edge.
        canvas.RoundedRect(34f, 15f, 252f, 3f, 1.5f, ConsoleLooks.FRAME_EDGE.WithAlpha(0.7f));
        canvas.RoundedRect(30f, 30f, 260f, 140f, 11f, glow.WithAlpha(lit ? 0.9f : 0.6f));
        canvas.RoundedRect(33f, 33f, 254f, 134f, 9f, screen);
        canvas.RoundedRect(33f, 33f, 254f, 134f, 9f, glow.WithAlpha(lit ? 0.25f : 0.08f));

        var text = lit ? Palette.CREAM : ConsoleLooks.SCREEN_TEXT;
        canvas.RoundedRect(50f, 48f, 150f, 8f, 3f, ConsoleLooks.TITLE.WithAlpha(lit ? 1f : 0.85f));
        float[] lines = [0.85f, 0.6f, 0.75f, 0.45f];
        for (int i = 0; i < lines.Length; i++)
            canvas.RoundedRect(50f, 72f + i * 20f, 220f * lines[i], 7f, 3f, text.WithAlpha(0.7f));
        canvas.RoundedRect(56f + 220f * lines[^1], 71f + (lines.Length - 1) * 20f, 9f, 10f, 1f, ConsoleLooks.TITLE);

        for (int k = 0; k < 4; k++)
        {
            var key = k == 0 ? ConsoleLooks.KEY_LIT : ConsoleLooks.KEY;
            canvas.RoundedRect(50f + k * 38f, 184f, 30f, 22f, 6f, ConsoleLooks.FRAME_EDGE);
            canvas.RoundedRect(51f + k * 38f, 185f, 28f, 19f, 5f, key);
        }
        canvas.Circle(266f, 195f, 10f, ConsoleLooks.STATUS_LIGHT.WithAlpha(lit ? 0.35f : 0.15f));
        canvas.Circle(266f, 195f, 6f, lit ? ConsoleLooks.STATUS_LIGHT : ConsoleLooks.STATUS_LIGHT.WithAlpha(0.6f));
        return canvas.ToTexture(lit ? "consoleLit" : "console");
    }

    private static Texture PaintCapGlaze()
    {
        var texture = new Texture(32, 32, "capGlaze");
        texture.RadialGradient(new Color(0.7f, 0.7f, 0.7f), new Color(0.45f, 0.45f, 0.45f));
        return texture;
    }

    private static Texture PaintSquare()
    {
        var texture = new Texture(4, 4, "square");
        texture.Fill(Color.White);
        return texture;
    }
}
