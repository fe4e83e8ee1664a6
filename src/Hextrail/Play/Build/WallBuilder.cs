using Hextrail.Board;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Puzzle;

namespace Hextrail.Play.Build;

/// <summary>The walls of a level, fixed ones and those a sticker carries alike.</summary>
public static class WallBuilder
{
    /// <summary>A wall standing on an edge, its length along the edge, tall enough to cross the step at piece height.</summary>
    public static SceneObject Add(WallEdge edge, SceneObject parent, Material material)
    {
        var wall = new SceneObject("wall", parent) { Tag = BoardLayers.LEVEL_WALL_TAG, Layer = BoardLayers.WALL };
        wall.Transform.Position = edge.Midpoint();
        wall.Transform.EulerAngles = new Vec3(0f, -90f - 60f * edge.Direction, 0f);
        var collider = wall.AddComponent<BoxCollider>();
        collider.Size = new Vec3(BoardModels.WALL_LENGTH, BoardModels.WALL_HEIGHT, BoardModels.WALL_THICKNESS);
        collider.Center = new Vec3(0f, BoardModels.WALL_HEIGHT / 2f, 0f);
        var model = new SceneObject("wallModel", wall);
        model.Transform.LocalPosition = collider.Center;
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = BoardModels.Wall;
        renderer.SharedMaterial = material;
        return wall;
    }
}
