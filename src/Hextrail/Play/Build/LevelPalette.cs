using Hextrail.Look;
using Hextrail.Platform.Rendering;

namespace Hextrail.Play.Build;

/// <summary>
/// The colours of the puzzle levels, every one taken or mixed from <see cref="Palette"/>: slate tiles
/// on a night-blue ground, a porcelain piece, and a teal tail that is the one light of the board.
/// </summary>
public static class LevelPalette
{
    public static readonly Color BACKGROUND = Palette.GROUND;
    public static readonly Color TILE = Palette.SLATE;
    public static readonly Color TILE_ALTERNATE = Palette.SLATE_DEEP;
    public static readonly Color WALL = Palette.STONE;
    public static readonly Color WALL_GLOW = Dimmed(Palette.STONE, 0.14f);
    public static readonly Color PIECE = Palette.PORCELAIN;
    public static readonly Color PIECE_RIM = Palette.CREAM;
    public static readonly Color PIECE_SIDE = Color.Lerp(Palette.PORCELAIN, Palette.SHADOW, 0.15f);
    public static readonly Color ACCENT = Palette.AMBER_DEEP;
    public static readonly Color ACCENT_GLOW = Dimmed(Palette.AMBER_DEEP, 0.14f);

    // The tail shines by itself, so its light barely depends on where the lamp stands.
    public static readonly Color TAIL = Palette.TEAL;
    public static readonly Color TAIL_GLOW = Dimmed(Palette.TEAL_LIGHT, 0.15f);
    public static readonly Color TAIL_RIM = Color.Lerp(Palette.GROUND, Palette.TEAL, 0.7f);
    public static readonly Color TAIL_RIM_GLOW = Dimmed(Palette.TEAL, 0.2f);
    public static readonly Color TAIL_HALO = Palette.TEAL;
    public static readonly Color TAIL_SHINE = Palette.TEAL_LIGHT;

    public static readonly Color REFUSAL = Palette.CORAL;
    public static readonly Color REFUSAL_GLOW = Dimmed(Palette.CORAL, 0.5f);
    public static readonly Color MOTE = Palette.TEAL_LIGHT;

    /// <summary>What a landing raises from the tiles: their bevel's light, a little warmer.</summary>
    public static readonly Color DUST = Color.Lerp(Palette.SLATE_EDGE, Palette.CREAM, 0.35f);

    public static readonly Color BUTTON = Palette.SLATE_EDGE;
    public static readonly Color BUTTON_ICON = Palette.GROUND;
    public static readonly Color TEXT = Palette.INK;

    public static Material Glowing(Color color, Color glow, string name) => new(color, name) { Emission = glow };

    /// <summary>A colour at a fraction of its brightness: the dim light a surface of that hue gives off.</summary>
    public static Color Dimmed(Color color, float brightness) => new(color.R * brightness, color.G * brightness, color.B * brightness, color.A);
}
