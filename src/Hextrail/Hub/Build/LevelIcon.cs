using Hextrail.Board;
using Hextrail.Platform.Rendering;
using Hextrail.Puzzle;

namespace Hextrail.Hub.Build;

/// <summary>
/// A puzzle's icon on the level-select board: a miniature of its own board seen from above, with
/// its walls, the piece's start and its special hexes. Drawn in full colour; the hex's status
/// tints it (white when playable, see-through once solved).
/// </summary>
public static class LevelIcon
{
    public const int SIZE = 96;
    private const float MARGIN = 8f;

    public static readonly Color TILE = Color.FromHex("#263146");
    public static readonly Color WALL = Color.FromHex("#F2C46D");
    public static readonly Color START = Color.FromHex("#F6EEDC");
    public static readonly Color SHOOTER = Color.FromHex("#6FE0C8");
    public static readonly Color MULTIPLIER = Color.FromHex("#C9A7FF");
    public static readonly Color STICKER = Color.FromHex("#F4939F");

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

        foreach (var hex in level.Hexes)
        {
            var p = Pixel(hex.ToWorld());
            canvas.Hexagon(p.X, p.Y, 0.9f * scale, TILE);
        }
        float stroke = MathF.Max(1.2f, 0.13f * scale);
        foreach (var wall in level.Walls) Wall(canvas, wall, Pixel, stroke, WALL);

        foreach (var catcher in level.Catchers)
        {
            var p = Pixel(catcher.ToWorld());
            canvas.HexagonOutline(p.X, p.Y, 0.5f * scale, MathF.Max(0.8f, 0.08f * scale), SHOOTER);
        }
        foreach (var shooter in level.Shooters)
        {
            var p = Pixel(shooter.Hex.ToWorld());
            canvas.Arrowhead(p.X, p.Y, 0.5f * scale, -60f * shooter.Direction, SHOOTER);
        }
        foreach (var multiplier in level.Multipliers)
        {
            var p = Pixel(multiplier.ToWorld());
            canvas.Circle(p.X - 0.22f * scale, p.Y, 0.2f * scale, MULTIPLIER);
            canvas.Circle(p.X + 0.22f * scale, p.Y, 0.2f * scale, MULTIPLIER);
        }
        foreach (var sticker in level.Stickers)
        {
            var p = Pixel(sticker.Hex.ToWorld());
            canvas.RoundedRect(p.X - 0.3f * scale, p.Y - 0.3f * scale, 0.6f * scale, 0.6f * scale, 0.12f * scale, STICKER);
            foreach (var wall in sticker.Walls) Wall(canvas, wall, Pixel, stroke, STICKER);
        }

        var start = Pixel(level.Start.ToWorld());
        canvas.Circle(start.X, start.Y, 0.36f * scale, START);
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
