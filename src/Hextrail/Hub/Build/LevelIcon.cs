using Hextrail.Board;
using Hextrail.Look;
using Hextrail.Platform.Rendering;
using Hextrail.Puzzle;

namespace Hextrail.Hub.Build;

/// <summary>
/// A puzzle's icon on the level-select board: a miniature of its own board seen from above, drawn
/// as the level is made: a slate slab on a dark edge, ink walls, the piece's cream start and the
/// specials in their colours. Bold shapes and no fine detail, so it stays clean at the hub's size
/// and through the pixelation. The hex's status tints it (white when playable, see-through once solved).
/// </summary>
public static class LevelIcon
{
    public const int SIZE = 64;
    private const float MARGIN = 5f;

    public static readonly Color TILE = Palette.SLATE;
    public static readonly Color EDGE = Palette.BASE;
    public static readonly Color WALL = Palette.INK;
    public static readonly Color START = Palette.CREAM;
    public static readonly Color START_RIM = Palette.AMBER_DEEP;
    public static readonly Color SHOOTER = Palette.AMBER;
    public static readonly Color MULTIPLIER = Palette.VIOLET;
    public static readonly Color STICKER = Color.Lerp(Palette.TEAL_LIGHT, Palette.AMBER, 0.2f);

    /// <summary>A transparent picture for a place whose level is not in the build.</summary>
    public static Texture Blank() => new PixelCanvas(SIZE, SIZE).ToTexture("blankIcon");

    public static Texture Paint(LevelDefinition level)
    {
        var canvas = new PixelCanvas(SIZE, SIZE);
        if (level.Hexes.Count == 0) return canvas.ToTexture(level.Name + "Icon");

        // Fit the board's corners into the picture, centred, the same scale both ways.
        float minX = float.MaxValue, maxX = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue;
        foreach (var hex in level.Hexes)
        {
            var c = hex.ToWorld();
            minX = MathF.Min(minX, c.X - HexCoord.HALF_WIDTH);
            maxX = MathF.Max(maxX, c.X + HexCoord.HALF_WIDTH);
            minZ = MathF.Min(minZ, c.Z - 1f);
            maxZ = MathF.Max(maxZ, c.Z + 1f);
        }
        float scale = (SIZE - 2f * MARGIN) / MathF.Max(maxX - minX, maxZ - minZ);
        float midX = (minX + maxX) / 2f, midZ = (minZ + maxZ) / 2f;
        (float X, float Y) Pixel(Vec3 world) => (SIZE / 2f + (world.X - midX) * scale, SIZE / 2f - (world.Z - midZ) * scale);

        // The board as one slab: its dark edge, then the tiles touching, with no seams to break up at a small size.
        foreach (var hex in level.Hexes)
        {
            var p = Pixel(hex.ToWorld());
            canvas.Hexagon(p.X, p.Y, 1.1f * scale, EDGE);
        }
        foreach (var hex in level.Hexes)
        {
            var p = Pixel(hex.ToWorld());
            canvas.Hexagon(p.X, p.Y, 1.01f * scale, TILE);
        }

        foreach (var catcher in level.Catchers)
        {
            var p = Pixel(catcher.ToWorld());
            canvas.HexagonOutline(p.X, p.Y, 0.5f * scale, MathF.Max(0.9f, 0.12f * scale), SHOOTER);
        }
        foreach (var shooter in level.Shooters)
        {
            var p = Pixel(shooter.Hex.ToWorld());
            canvas.Arrowhead(p.X, p.Y, 0.6f * scale, -60f * shooter.Direction, SHOOTER);
        }
        foreach (var multiplier in level.Multipliers)
        {
            var p = Pixel(multiplier.ToWorld());
            canvas.Hexagon(p.X, p.Y, 0.55f * scale, MULTIPLIER);
        }
        float stroke = MathF.Max(1.4f, 0.14f * scale);
        foreach (var sticker in level.Stickers)
        {
            var p = Pixel(sticker.Hex.ToWorld());
            canvas.RoundedRect(p.X - 0.34f * scale, p.Y - 0.34f * scale, 0.68f * scale, 0.68f * scale, 0.14f * scale, STICKER);
            foreach (var wall in sticker.Walls) Wall(canvas, wall, Pixel, stroke, STICKER);
        }
        foreach (var wall in level.Walls) Wall(canvas, wall, Pixel, stroke, WALL);

        // Never smaller than a few pixels: where play starts is what the icon is for.
        var start = Pixel(level.Start.ToWorld());
        float startRadius = MathF.Max(3.5f, 0.62f * scale);
        canvas.Hexagon(start.X, start.Y, startRadius, START_RIM);
        canvas.Hexagon(start.X, start.Y, startRadius - MathF.Max(0.8f, 0.1f * scale), START);
        return canvas.ToTexture(level.Name + "Icon");
    }

    /// <summary>A wall drawn along its edge: the side between two corners of the hex, square to its direction.</summary>
    private static void Wall(PixelCanvas canvas, WallEdge wall, Func<Vec3, (float X, float Y)> pixel, float stroke, Color color)
    {
        var middle = wall.Midpoint();
        var along = Vec3.Normalize(Vec3.Cross(HexUtilities.movementDeltas[wall.Direction], Vec3.UnitY)) * 0.5f;
        var a = pixel(middle + along);
        var b = pixel(middle - along);
        canvas.Segment(a.X, a.Y, b.X, b.Y, stroke, color);
    }
}
