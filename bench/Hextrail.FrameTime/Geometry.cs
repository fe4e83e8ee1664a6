using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.FrameTime;

/// <summary>
/// What the bare loop needs to draw the same world as the last engine frame: each live mesh with its
/// placement and material (colour, texture, transparency), and each live sprite as the textured quad
/// the engine puts in the world.
/// </summary>
internal sealed record Geometry(
    IReadOnlyList<(Mesh mesh, Matrix4x4 world, Material material)> Meshes,
    IReadOnlyList<(Texture texture, Vec3[] corners, Vec2[] uvs, Color color)> Sprites,
    Camera Camera)
{
    public static Geometry Take()
    {
        var meshes = new List<(Mesh, Matrix4x4, Material)>();
        var sprites = new List<(Texture, Vec3[], Vec2[], Color)>();
        foreach (var scene in Scenes.Loaded)
            foreach (var root in scene.Roots)
            {
                foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
                    if (renderer.IsLive && renderer.Mesh != null) meshes.Add((renderer.Mesh, renderer.Transform.LocalToWorldMatrix, renderer.SharedMaterial));
                foreach (var sprite in root.GetComponentsInChildren<SpriteRenderer>())
                    if (sprite.IsLive && sprite.Sprite != null) sprites.Add(Quad(sprite));
            }
        return new Geometry(meshes, sprites, Camera.Main);
    }

    /// <summary>The sprite's corners in the world and its texture coordinates, as the engine's billboard pass lays them out.</summary>
    private static (Texture, Vec3[], Vec2[], Color) Quad(SpriteRenderer renderer)
    {
        var sprite = renderer.Sprite;
        var size = sprite.WorldSize;
        float left = -sprite.Pivot.X * size.X, bottom = -sprite.Pivot.Y * size.Y;
        var world = renderer.Transform.LocalToWorldMatrix;
        var texture = sprite.Texture;
        float u0 = sprite.Rect.X / texture.Width, u1 = (sprite.Rect.X + sprite.Rect.Width) / texture.Width;
        float v0 = sprite.Rect.Y / texture.Height, v1 = (sprite.Rect.Y + sprite.Rect.Height) / texture.Height;
        Vec3 At(float x, float y) => Vec3.Transform(new Vec3(x, y, 0f), world);
        return (texture,
            [At(left, bottom + size.Y), At(left, bottom), At(left + size.X, bottom), At(left + size.X, bottom + size.Y)],
            [new(u0, v0), new(u0, v1), new(u1, v1), new(u1, v0)],
            renderer.Color);
    }
}
