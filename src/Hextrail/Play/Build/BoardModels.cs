using Hextrail.Platform.Rendering;

namespace Hextrail.Play.Build;

/// <summary>The meshes of a puzzle level, generated once; a mesh never changes after it is built.</summary>
public static class BoardModels
{
    /// <summary>Board tiles are slabs whose top face lies at the hex's own height.</summary>
    public const float TILE_THICKNESS = 0.3f;
    public const float TILE_RADIUS = 0.96f;
    public const float TILE_BEVEL = 0.08f;

    public const float PIECE_RADIUS = 1f;
    public const float PIECE_HEIGHT = 0.8f;

    public const float WALL_LENGTH = 1f;
    public const float WALL_HEIGHT = 0.5f;
    public const float WALL_THICKNESS = 0.16f;

    private const float PIECE_BEVEL = 0.1f;

    private static readonly Lazy<Mesh> tile = new(() => Meshes.BevelledHexPrism(TILE_RADIUS, TILE_THICKNESS, TILE_BEVEL));
    private static readonly Lazy<Mesh> piece = new(() => Meshes.BevelledHexPrism(PIECE_RADIUS, PIECE_HEIGHT, PIECE_BEVEL));
    private static readonly Lazy<(Mesh Faces, Mesh Bevels, Mesh Sides)> pieceParts = new(() => Meshes.BevelledHexPrismParts(PIECE_RADIUS, PIECE_HEIGHT, PIECE_BEVEL));
    private static readonly Lazy<Mesh> inlay = new(() => Meshes.HexRing(0.62f, 0.5f));
    private static readonly Lazy<Mesh> wall = new(() => Meshes.Box(new Vec3(WALL_LENGTH, WALL_HEIGHT, WALL_THICKNESS)));
    private static readonly Lazy<Mesh> refusalBar = new(() => Meshes.Box(new Vec3(1.0f, 0.25f, 0.3f)));

    public static Mesh Tile => tile.Value;
    public static Mesh Piece => piece.Value;

    /// <summary><see cref="Piece"/> in three parts, so its faces, the bevels that catch the light and its sides each have their own material.</summary>
    public static (Mesh Faces, Mesh Bevels, Mesh Sides) PieceParts => pieceParts.Value;

    public static Mesh Inlay => inlay.Value;
    public static Mesh Wall => wall.Value;
    public static Mesh RefusalBar => refusalBar.Value;
}
