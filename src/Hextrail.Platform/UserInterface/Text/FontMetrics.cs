namespace Hextrail.Platform.UserInterface.Text;

/// <summary>The metrics every label lays out with: the fixed stand-in until a window loads the real font.</summary>
public static class FontMetrics
{
    public static IFontMetrics Current { get; set; } = new FixedFontMetrics();
}
