using Hextrail.Platform.Rendering;

namespace Hextrail.Play.Build;

/// <summary>The meshes of a puzzle level, generated once; a mesh never changes after it is built.</summary>
public static class BoardModels
{
    /// <summary>Board tiles are slabs whose top face lies at the hex's own height.</summary>
    public const float TILE_THICKNESS = 0.3f;

    public const float PIECE_RADIUS = 1f;
    public const float PIECE_HEIGHT = 0.8f;

    public const float WALL_LENGTH = 1f;
    public const float WALL_HEIGHT = 0.5f;
    public const float WALL_THICKNESS = 0.16f;

    private static readonly Lazy<Mesh> tile = new(() => Meshes.BevelledHexPrism(0.96f, TILE_THICKNESS, 0.05f));
    private static readonly Lazy<Mesh> piece = new(() => Meshes.BevelledHexPrism(PIECE_RADIUS, PIECE_HEIGHT, 0.1f));
    private static readonly Lazy<Mesh> inlay = new(() => Meshes.HexRing(0.62f, 0.5f));
    private static readonly Lazy<Mesh> wall = new(() => Meshes.Box(new Vec3(WALL_LENGTH, WALL_HEIGHT, WALL_THICKNESS)));
    private static readonly Lazy<Mesh> refusalBar = new(() => Meshes.Box(new Vec3(1.0f, 0.25f, 0.3f)));

    public static Mesh Tile => tile.Value;
    public static Mesh Piece => piece.Value;
    public static Mesh Inlay => inlay.Value;
    public static Mesh Wall => wall.Value;
    public static Mesh RefusalBar => refusalBar.Value;
}
