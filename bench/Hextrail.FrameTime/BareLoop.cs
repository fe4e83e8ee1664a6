/*
 * Measure opens its own window, turns the given geometry into GPU resources and sorted draw lists,
 * then draws the same view frame after frame and returns the time between frames as a FrameStats.
 * Uploading and sorting finish before the loop, so the samples hold only per-frame work. Each
 * frame moves the particles, then draws background, meshes, sprites, particles and the optional
 * interface. Depth mask and blend mode carry over from one step to the next, so these steps cannot
 * be reordered freely. GPU resources need the window: they are made after InitWindow and released
 * before CloseWindow.
 */
using System.Diagnostics;
using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Raylib.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hextrail.FrameTime;

/// <summary>
/// The same background, meshes (with their textures; the see-through ones after the solid ones,
/// farthest first, then the additive ones), sprites, shader and a particle count drawn straight
/// through Raylib-cs: no scene graph, no engine frame, and no
/// user interface unless given one drawn as plainly. Its frame time is the floor the engine is
/// measured against.
/// </summary>
internal static unsafe class BareLoop
{
    public static FrameStats Measure(string name, Geometry geometry, int particles, int frames, int warmup, BareInterface userInterface = null)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.Msaa4xHint);
        InitWindow(Screen.DEFAULT_WIDTH, Screen.DEFAULT_HEIGHT, "Hextrail bare loop");
        // Zero lifts raylib's frame cap; with a cap, the samples would include its waiting time.
        SetTargetFPS(0);
        userInterface?.Load();

        var lit = LitShader.Load();
        var background = new BackgroundGradient();
        var material = LoadMaterialDefault();
        material.Shader = lit.Shader;
        // Filled while the draw list below is built: ToList runs every Upload there, ahead of the
        // timed loop. It also serves as the list of meshes to unload at the end.
        var uploaded = new Dictionary<Hextrail.Platform.Rendering.Mesh, Raylib_cs.Mesh>();
        // The library is right-handed: mirror z on the meshes' placement and the camera instead.
        var mirror = Matrix4x4.CreateScale(1f, 1f, -1f);
        var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        // Used only for sorting, on positions that are not mirrored yet.
        var view = geometry.Camera.ViewMatrix;
        // The camera stands still, so the see-through meshes and the sprites are put in drawing order once.
        var draws = geometry.Meshes
            .OrderBy(m => m.material.Additive ? 2 : m.material.IsTransparent ? 1 : 0)
            .ThenByDescending(m => m.material.IsTransparent && !m.material.Additive ? Vec3.Transform(m.world.Translation, view).Z : 0f)
            .Select(m => (mesh: Upload(m.mesh, uploaded), world: Matrix4x4.Transpose(m.world * mirror), m.material,
                texture: m.material.Texture != null ? GpuResources.TextureOf(m.material.Texture) : white))
            .ToList();
        // Depth is judged by the first corner alone. Corners are mirrored here because they are
        // sent as plain vertices, without the world matrix that mirrors the meshes.
        var sprites = geometry.Sprites
            .OrderByDescending(q => Vec3.Transform(q.corners[0], view).Z)
            .Select(q => (texture: GpuResources.TextureOf(q.texture).Id, corners: q.corners.Select(Mirror).ToArray(), q.uvs, color: q.color.ToRaylib()))
            .ToList();
        // The camera's own up: a level's camera looks straight down, where the world's up would leave no view at all.
        var camera = new Camera3D(Mirror(geometry.Camera.Transform.Position), Mirror(geometry.Camera.Transform.Position + geometry.Camera.Transform.Forward),
            Mirror(geometry.Camera.Transform.Up), geometry.Camera.FieldOfView, CameraProjection.Perspective);
        var dot = LoadTextureFromImage(GenImageGradientRadial(64, 64, 0f, Raylib_cs.Color.White, Raylib_cs.Color.Blank));
        // The fixed seed gives each run the same particle positions.
        var random = new Random(1);
        var positions = new Vec3[particles];
        for (int i = 0; i < particles; i++) positions[i] = RandomMote(random);

        var milliseconds = new List<double>();
        long previous = Stopwatch.GetTimestamp();
        for (int frame = 0; frame < frames + warmup + 1 && !WindowShouldClose(); frame++)
        {
            long now = Stopwatch.GetTimestamp();
            // Each sample runs from the start of one frame to the start of the next, so frame 0
            // has none to give. With 60 warm-up and 600 measured frames the loop counts 0 to 660
            // and keeps 61 to 660, exactly 600; closing the window early leaves fewer.
            if (frame > warmup) milliseconds.Add(Stopwatch.GetElapsedTime(previous, now).TotalMilliseconds);
            previous = now;
            for (int i = 0; i < particles; i++)
            {
                // A fixed step of 0.015 a frame, whatever the real frame time, keeps the work
                // independent of speed.
                positions[i].Y += 0.9f / 60f;
                if (positions[i].Y > 2f) positions[i] = RandomMote(random);
            }

            BeginDrawing();
            ClearBackground(geometry.Camera.ClearColor.ToRaylib());
            BeginMode3D(camera);
            background.Draw(geometry.Camera);
            lit.SetLight(camera.Position);
            bool adding = false;
            foreach (var (mesh, world, surface, texture) in draws)
            {
                // Nothing turns depth writing back on inside this loop, so it relies on the solid
                // meshes coming first in the list.
                if (surface.IsTransparent || surface.Additive) Rlgl.DisableDepthMask();
                if (surface.Additive && !adding)
                {
                    // Entered once, at the first additive mesh; as those are sorted last, no later
                    // mesh needs normal blending.
                    BeginBlendMode(BlendMode.Additive);
                    adding = true;
                }
                // One material serves all meshes. DrawMesh draws at once, so its colour and
                // texture can be overwritten for the next mesh.
                material.Maps[0].Color = surface.Color.ToRaylib();
                material.Maps[0].Texture = texture;
                lit.SetSurface(surface);
                DrawMesh(mesh, material, world);
            }
            if (adding) EndBlendMode();
            Rlgl.DisableDepthMask();
            Rlgl.DisableBackfaceCulling();
            foreach (var (texture, corners, uvs, color) in sprites)
            {
                // Flushes the batch if four more vertices would not fit, so that no quad is split.
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.SetTexture(texture);
                Rlgl.Begin((int)DrawMode.Quads);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                for (int i = 0; i < 4; i++)
                {
                    Rlgl.TexCoord2f(uvs[i].X, uvs[i].Y);
                    Rlgl.Vertex3f(corners[i].X, corners[i].Y, corners[i].Z);
                }
                Rlgl.End();
                Rlgl.SetTexture(0);
            }
            Rlgl.EnableBackfaceCulling();
            foreach (var p in positions) DrawBillboard(camera, dot, p, 0.1f, new Raylib_cs.Color(155, 240, 222, 160));
            // Clearing the depth buffer obeys the depth mask, so it must be on again before the
            // next frame's ClearBackground.
            Rlgl.EnableDepthMask();
            EndMode3D();
            userInterface?.Draw();
            EndDrawing();
        }

        userInterface?.Unload();
        UnloadTexture(dot);
        foreach (var mesh in uploaded.Values) UnloadMesh(mesh);
        GpuResources.ReleaseAll();
        background.Dispose();
        lit.Dispose();
        CloseWindow();
        return new FrameStats(name, milliseconds, particles);
    }

    /// <summary>
    /// Must flip the same axis as the mirror matrix in Measure, or camera and sprites would part
    /// from the meshes.
    /// </summary>
    private static Vec3 Mirror(Vec3 v) => new(v.X, v.Y, -v.Z);

    private static Vec3 RandomMote(Random random) =>
        new((float)random.NextDouble() * 5f - 2.5f, (float)random.NextDouble() * 2f, (float)random.NextDouble() * 5f - 2.5f);

    /// <summary>
    /// Returns the GPU copy of a mesh, uploading it on first use, so a mesh placed several times is
    /// uploaded and unloaded once.
    /// </summary>
    private static Raylib_cs.Mesh Upload(Hextrail.Platform.Rendering.Mesh mesh, Dictionary<Hextrail.Platform.Rendering.Mesh, Raylib_cs.Mesh> uploaded)
    {
        if (uploaded.TryGetValue(mesh, out var known)) return known;
        var gpu = new Raylib_cs.Mesh(mesh.VertexCount, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        // Mirrored placement turns the winding, so the bare loop reverses each triangle to cull as raylib expects.
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            gpu.VerticesAs<Vec3>()[i] = mesh.Positions[i];
            gpu.NormalsAs<Vec3>()[i] = mesh.Normals[i];
            gpu.TexCoordsAs<Vec2>()[i] = mesh.Uvs[i];
        }
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            // Swaps the last two corners: a triangle 0, 1, 2 becomes 0, 2, 1.
            gpu.IndicesAs<ushort>()[3 * t] = mesh.Indices[3 * t];
            gpu.IndicesAs<ushort>()[3 * t + 1] = mesh.Indices[3 * t + 2];
            gpu.IndicesAs<ushort>()[3 * t + 2] = mesh.Indices[3 * t + 1];
        }
        UploadMesh(ref gpu, false);
        // Stored only after the upload: the raylib mesh is a struct, and a copy taken earlier
        // would lack the buffer ids that UnloadMesh needs.
        uploaded[mesh] = gpu;
        return gpu;
    }
}
