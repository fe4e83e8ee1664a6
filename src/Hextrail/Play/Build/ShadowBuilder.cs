using Hextrail.Look;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Play.Build;

/// <summary>
/// Soft shadows for what stands on a board: one dark soft-spot decal per piece or wall, with no
/// collider, under a parent of the caller's that no board query looks into.
/// </summary>
public static class ShadowBuilder
{
    private const float PIECE_SPOT = 3f;
    private const float PIECE_OPACITY = 0.9f;
    private const float WALL_LENGTH = 1.7f;
    private const float WALL_DEPTH = 0.9f;
    private const float WALL_OPACITY = 0.7f;

    /// <summary>A piece's round shadow; <paramref name="piece"/> is its centre.</summary>
    public static CastShadow UnderPiece(SceneObject parent, Transform piece, float surfaceHeight) =>
        Add(parent, piece, piece.SceneObject, new Vec2(PIECE_SPOT, PIECE_SPOT), PIECE_OPACITY, surfaceHeight);

    /// <summary>A wall's long shadow, cast by its model (the wall's middle, its length along its right).</summary>
    public static CastShadow UnderWall(SceneObject parent, Transform wallModel, float surfaceHeight) =>
        Add(parent, wallModel, wallModel.SceneObject, new Vec2(WALL_LENGTH, WALL_DEPTH), WALL_OPACITY, surfaceHeight);

    /// <summary>A shadow's dark colour with a soft rim: the spot is darkest at its middle and fades out to its edge.</summary>
    internal static Material SpotMaterial(float opacity, string name) =>
        new(Palette.SHADOW.WithAlpha(opacity), name) { Texture = SoftSpot.Texture };

    private static CastShadow Add(SceneObject parent, Transform caster, SceneObject shownWith, Vec2 size, float opacity, float surfaceHeight)
    {
        var obj = new SceneObject("shadow", parent);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = SoftSpot.Decal(1f, 1f);
        // Each shadow fades on its own, so each has its own material.
        renderer.SharedMaterial = SpotMaterial(opacity, "shadow");
        var shadow = obj.AddComponent<CastShadow>();
        shadow.caster = caster;
        shadow.shownWith = shownWith;
        shadow.spot = renderer;
        shadow.surfaceHeight = surfaceHeight;
        shadow.size = size;
        shadow.opacity = opacity;
        return shadow;
    }
}
