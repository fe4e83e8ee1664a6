/*
 * Draws the live sprites and particle effects of a camera after the meshes, relying on the
 * projection and view that WorldRenderer has already set. Draw gathers both kinds into one list,
 * sorts it by view depth and sends each item to DrawSprite or DrawParticles, which append quads to
 * the library's batch. An effect is sorted as a whole by its transform's position, and its
 * particles keep their list order.
 */
namespace Hextrail.Raylib.Rendering;

using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Raylib_cs;
using PlatformTexture = Hextrail.Platform.Rendering.Texture;

/// <summary>
/// Sprites and particles: textured quads put through the library's batch in world coordinates,
/// unlit, seen from both sides, farthest first so that see-through edges blend over what is behind.
/// </summary>
internal sealed class BillboardPass
{
    private const int QUADS_PER_BATCH = 1024;

    /// <summary>
    /// Stands in for effects that have no texture of their own.
    /// </summary>
    private readonly PlatformTexture softSpot = PlatformTexture.SoftSpot(64);
    /// <summary>
    /// Exactly one of sprite and effect is set in each entry; Draw tells them apart by that.
    /// </summary>
    private readonly List<(float depth, SpriteRenderer sprite, ParticleEffect effect)> items = new();

    public void Draw(Camera camera)
    {
        // This is the camera's own left-handed view, without the z mirror, so a larger z is
        // farther away.
        var view = camera.ViewMatrix;
        items.Clear();
        foreach (var sprite in Renderers.sprites)
            if (sprite.Sprite != null && sprite.IsLive) items.Add((Vec3.Transform(sprite.Transform.Position, view).Z, sprite, null));
        foreach (var effect in Renderers.particles)
            if (effect.ParticleCount > 0 && effect.IsLive) items.Add((Vec3.Transform(effect.Transform.Position, view).Z, null, effect));
        if (items.Count == 0) return;
        // Descending: depths 2, 9, 5 are drawn as 9, 5, 2. The sort is not stable, so items at
        // equal depth have no fixed order.
        items.Sort((a, b) => b.depth.CompareTo(a.depth));

        Rlgl.DisableBackfaceCulling();
        // Only depth writes stop; the depth test goes on, so solid meshes in front still hide
        // these quads.
        Rlgl.DisableDepthMask();
        foreach (var (_, sprite, effect) in items)
        {
            if (sprite != null) DrawSprite(sprite);
            else DrawParticles(effect, camera);
        }
        // Quads wait in the batch until it is flushed, so this must come before the state is
        // restored, or they would be drawn with culling and depth writes on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawSprite(SpriteRenderer renderer)
    {
        var sprite = renderer.Sprite;
        var size = sprite.WorldSize;
        // The pivot is a fraction of the size and lands on the local origin: size 2 by 4 with
        // pivot (0.5, 0) gives left -1 and bottom 0.
        float left = -sprite.Pivot.X * size.X, bottom = -sprite.Pivot.Y * size.Y;
        var world = renderer.Transform.LocalToWorldMatrix;
        var tex = sprite.Texture;
        // Pixels to texture fractions: X 16 and width 16 in a texture 64 wide give 0.25 to 0.5.
        float u0 = sprite.Rect.X / (float)tex.Width, u1 = (sprite.Rect.X + sprite.Rect.Width) / (float)tex.Width;
        float v0 = sprite.Rect.Y / (float)tex.Height, v1 = (sprite.Rect.Y + sprite.Rect.Height) / (float)tex.Height;

        // Makes room for the four vertices before the quad begins, flushing the batch if it is too
        // full.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(GpuResources.TextureOf(tex).Id);
        Rlgl.Begin((int)DrawMode.Quads);
        var c = renderer.Color.ToRaylib();
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // The quad's upper edge takes v0, the rect's first row, so the image stands upright.
        Corner(world, left, bottom + size.Y, u0, v0);
        Corner(world, left, bottom, u0, v1);
        Corner(world, left + size.X, bottom, u1, v1);
        Corner(world, left + size.X, bottom + size.Y, u1, v0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(in Matrix4x4 world, float x, float y, float u, float v)
    {
        var p = Vec3.Transform(new Vec3(x, y, 0f), world);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private void DrawParticles(ParticleEffect effect, Camera camera)
    {
        // Offsets along the camera's own axes keep each particle parallel to the view plane.
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var particles = effect.Live;
        uint texture = GpuResources.TextureOf(effect.Texture ?? softSpot).Id;
        // Large effects go in slices, each with its own room check: 2500 particles make 1024, 1024
        // and 452.
        for (int start = 0; start < particles.Count; start += QUADS_PER_BATCH)
        {
            int end = Math.Min(particles.Count, start + QUADS_PER_BATCH);
            Rlgl.CheckRenderBatchLimit(4 * (end - start));
            Rlgl.SetTexture(texture);
            Rlgl.Begin((int)DrawMode.Quads);
            for (int i = start; i < end; i++)
            {
                var p = particles[i];
                var c = effect.ColorOf(p).ToRaylib();
                float half = effect.SizeOf(p) / 2f;
                var r = right * half;
                var u = up * half;
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Vertex(p.position - r + u, 0f, 0f);
                Vertex(p.position - r - u, 0f, 1f);
                Vertex(p.position + r - u, 1f, 1f);
                Vertex(p.position + r + u, 1f, 0f);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    private static void Vertex(Vec3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
