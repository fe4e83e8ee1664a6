namespace Hextrail.Platform;

/// <summary>A user-interface image: a sprite tinted by a colour (alpha included).</summary>
public class Image : Component
{
    public Color Color { get; set; } = Color.White;
}
