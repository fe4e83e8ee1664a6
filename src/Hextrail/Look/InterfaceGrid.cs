namespace Hextrail.Look;

/// <summary>
/// Where the interface stands, in canvas units of the reference window: one margin from every edge,
/// one size for every round button, one gap between neighbours. The controls along the top share one
/// middle line, plates open one gap below it, and lines of text take one of a few sizes.
/// </summary>
public static class InterfaceGrid
{
    public const float MARGIN = 24f;
    public const float BUTTON = 60f;
    public const float GAP = 12f;

    /// <summary>The height of a captioned button (a pill) and of a tooltip's plate.</summary>
    public const float PILL = 40f;

    /// <summary>From the top edge down to the middle line of the top row.</summary>
    public const float ROW_MIDDLE = MARGIN + BUTTON / 2f;

    /// <summary>From the top edge down to where a plate under the top row begins.</summary>
    public const float BELOW_ROW = MARGIN + BUTTON + GAP;

    /// <summary>A corner holds at most three round buttons; centred lines keep clear of them.</summary>
    public const float CORNER = MARGIN + 3f * BUTTON + 3f * GAP;

    public const float TITLE_SIZE = 30f;
    public const float LINE_SIZE = 24f;
    public const float TEXT_SIZE = 18f;
    public const float SMALL_SIZE = 16f;

    /// <summary>The height a line of text of that size is given: its line box and a little air.</summary>
    public static float LineHeight(float size) => size * 1.6f;

    /// <summary>How far in from the corner's side the button <paramref name="fromCorner"/> places along the row begins.</summary>
    public static float Inset(int fromCorner) => MARGIN + fromCorner * (BUTTON + GAP);
}
