namespace Hextrail.Raylib;

using Hextrail.Platform.Storage;

/// <summary>
/// Where the window stood, how large it was and whether it filled the screen, kept between runs
/// under preference keys of its own. Position and size are the windowed ones, so leaving
/// fullscreen returns to them.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string X_KEY = "windowX";
    public const string Y_KEY = "windowY";
    public const string WIDTH_KEY = "windowWidth";
    public const string HEIGHT_KEY = "windowHeight";
    public const string FULLSCREEN_KEY = "windowFullscreen";

    private const int MISSING = int.MinValue;

    /// <summary>The most of the work area a first window takes, across and down.</summary>
    public const float FIRST_SHARE = 0.8f;

    /// <summary>
    /// The saved placement; null when none is saved or any value is damaged (of another type, a size
    /// under the least, a switch neither 0 nor 1): the window then opens as on a first run.
    /// </summary>
    public static WindowPlacement? Load(int minWidth, int minHeight)
    {
        int x = Preferences.GetInt(X_KEY, MISSING);
        int y = Preferences.GetInt(Y_KEY, MISSING);
        int width = Preferences.GetInt(WIDTH_KEY, MISSING);
        int height = Preferences.GetInt(HEIGHT_KEY, MISSING);
        int fullscreen = Preferences.GetInt(FULLSCREEN_KEY, MISSING);
        if (x == MISSING || y == MISSING || width < minWidth || height < minHeight || fullscreen is not (0 or 1)) return null;
        return new WindowPlacement(x, y, width, height, fullscreen == 1);
    }

    public void Save()
    {
        Preferences.SetInt(X_KEY, X);
        Preferences.SetInt(Y_KEY, Y);
        Preferences.SetInt(WIDTH_KEY, Width);
        Preferences.SetInt(HEIGHT_KEY, Height);
        Preferences.SetInt(FULLSCREEN_KEY, Fullscreen ? 1 : 0);
    }

    /// <summary>Wholly inside an area of the screen (a monitor): no larger than it, and moved the least way onto it.</summary>
    public WindowPlacement FittedTo(int areaX, int areaY, int areaWidth, int areaHeight)
    {
        int width = Math.Min(Width, areaWidth);
        int height = Math.Min(Height, areaHeight);
        return this with
        {
            X = Math.Clamp(X, areaX, areaX + areaWidth - width),
            Y = Math.Clamp(Y, areaY, areaY + areaHeight - height),
            Width = width,
            Height = height,
        };
    }

    /// <summary>
    /// A first run's window: the size asked for, each way no more than <see cref="FIRST_SHARE"/> of
    /// the work area (the game fits any shape, so a small screen is not left half empty), in the
    /// middle of it.
    /// </summary>
    public static WindowPlacement FirstOpening(int width, int height, int areaX, int areaY, int areaWidth, int areaHeight)
    {
        int fittedWidth = Math.Min(width, (int)(FIRST_SHARE * areaWidth));
        int fittedHeight = Math.Min(height, (int)(FIRST_SHARE * areaHeight));
        return new WindowPlacement(areaX + (areaWidth - fittedWidth) / 2, areaY + (areaHeight - fittedHeight) / 2, fittedWidth, fittedHeight, false);
    }

    /// <summary>Whether the window's centre lies in the area: the monitor it was on, if that monitor is still there.</summary>
    public bool CentredIn(int areaX, int areaY, int areaWidth, int areaHeight)
    {
        long cx = X + (long)Width / 2, cy = Y + (long)Height / 2;
        return cx >= areaX && cx < areaX + (long)areaWidth && cy >= areaY && cy < areaY + (long)areaHeight;
    }
}
