using Hextrail.Journal.Build;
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

    /// <summary>The table under everything: a soft light in the middle and a faint weave of hexagons.</summary>
    public static Texture Backdrop => backdrop.Value;

    /// <summary>
    /// The console as it stands in the hub: a graphite case on a little stand, a teal screen with a
    /// few lines of text and a status light. Lit, its screen brightens: the flash as it opens.
    /// </summary>
    public static TextureSprite Console(bool lit, float worldWidth)
    {
        var texture = lit ? consoleLit.Value : console.Value;
        return new TextureSprite(texture, texture.Width / worldWidth, texture.Name);
    }

    /// <summary>A plain white square of a world size, tinted by its renderer.</summary>
    public static TextureSprite Square(float worldSize) => new(square.Value, square.Value.Width / worldSize, "square");

    /// <summary>Paints every picture not painted yet.</summary>
    public static void PaintAll()
    {
        _ = backdrop.Value;
        _ = console.Value;
        _ = consoleLit.Value;
        _ = square.Value;
    }

    private static Texture PaintBackdrop()
    {
        const int WIDTH = 640, HEIGHT = 384;
        const float CELL = 24f;
        var canvas = new PixelCanvas(WIDTH, HEIGHT);
        float cx = WIDTH / 2f, cy = HEIGHT / 2f, reach = MathF.Sqrt(cx * cx + cy * cy);
        for (int y = 0; y < HEIGHT; y++)
            for (int x = 0; x < WIDTH; x++)
            {
                float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / reach;
                canvas.Set(x, y, Color.Lerp(HubLooks.BACKDROP_CENTRE, HubLooks.BACKDROP, MathF.Min(1f, d * 1.25f)));
            }
        float columnStep = CELL * MathF.Sqrt(3f), rowStep = CELL * 1.5f;
        for (int row = -1; row * rowStep < HEIGHT + CELL; row++)
            for (int column = -1; column * columnStep < WIDTH + CELL; column++)
            {
                float x = column * columnStep + (row % 2 == 0 ? 0f : columnStep / 2f), y = row * rowStep;
                canvas.HexagonOutline(x, y, CELL * 0.94f, 0.8f, HubLooks.WEAVE.WithAlpha(0.5f));
            }
        return canvas.ToTexture("hubBackdrop");
    }

    private static Texture PaintConsole(bool lit)
    {
        const int WIDTH = 320, HEIGHT = 240;
        var canvas = new PixelCanvas(WIDTH, HEIGHT);
        var screen = lit ? Color.FromHex("#21504C") : ConsoleLooks.SCREEN;
        var glow = lit ? Color.FromHex("#8FE3D6") : ConsoleLooks.SCREEN_GLOW;

        canvas.RoundedRect(128f, 190f, 64f, 30f, 4f, Color.FromHex("#1B1F26"));
        canvas.RoundedRect(92f, 212f, 136f, 14f, 6f, Color.FromHex("#272C35"));
        canvas.RoundedRect(12f, 10f, 296f, 194f, 20f, ConsoleLooks.FRAME_EDGE);
        canvas.RoundedRect(16f, 14f, 288f, 186f, 17f, ConsoleLooks.FRAME);
        canvas.RoundedRect(32f, 28f, 256f, 134f, 10f, glow.WithAlpha(0.85f));
        canvas.RoundedRect(35f, 31f, 250f, 128f, 8f, screen);

        var text = lit ? Color.FromHex("#EAF6F3") : Color.FromHex("#5FA79D");
        float[] lines = [0.8f, 0.55f, 0.7f, 0.35f, 0.62f];
        for (int i = 0; i < lines.Length; i++)
            canvas.RoundedRect(52f, 46f + i * 20f, 212f * lines[i], 7f, 3f, text.WithAlpha(i == 0 ? 0.95f : 0.6f));
        canvas.RoundedRect(58f + 212f * lines[^1], 45f + (lines.Length - 1) * 20f, 9f, 10f, 1f, ConsoleLooks.TITLE);

        for (int k = 0; k < 4; k++)
            canvas.RoundedRect(52f + k * 36f, 170f, 28f, 18f, 5f, Color.FromHex(k == 0 ? "#2E6E69" : "#363D48"));
        canvas.Circle(262f, 179f, 7f, lit ? ConsoleLooks.STATUS_LIGHT : ConsoleLooks.STATUS_LIGHT.WithAlpha(0.5f));
        return canvas.ToTexture(lit ? "consoleLit" : "console");
    }

    private static Texture PaintSquare()
    {
        var texture = new Texture(4, 4, "square");
        texture.Fill(Color.White);
        return texture;
    }
}
