namespace Hextrail.Raylib.Rendering;

using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Camera = Hextrail.Platform.Rendering.Camera;

/// <summary>
/// Draws what the camera sees: the background, solid meshes lit, see-through meshes farthest first,
/// additive surfaces, then sprites and particles. With a live pixelation effect on the main camera the world goes through
/// a low-resolution image drawn up in square blocks.
/// </summary>
internal sealed unsafe class WorldRenderer : IDisposable
{
    private const int CULL_FRONT = 0;
    private const int CULL_BACK = 1;

    // A dark backdrop when no camera is live, so a scene between cameras never flashes white.
    private static readonly Raylib_cs.Color NO_CAMERA = new(12, 14, 20, 255);
    private static readonly Hextrail.Platform.Rendering.Material DEFAULT_MATERIAL = new(Hextrail.Platform.Rendering.Color.White, "Default");

    private readonly LitShader lit = LitShader.Load();
    private readonly BackgroundGradient background = new();
    private readonly BillboardPass billboards = new();
    private readonly List<(float depth, MeshRenderer renderer)> seeThrough = new();
    private readonly List<MeshRenderer> additive = new();
    private readonly Texture2D white = new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    private Raylib_cs.Material material = LoadMaterialDefault();
    private RenderTexture2D pixelTarget;

    public WorldRenderer()
    {
        if (lit != null) material.Shader = lit.Shader;
    }

    /// <summary>The main camera's view over the whole window.</summary>
    public void DrawToScreen(int width, int height)
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            ClearBackground(NO_CAMERA);
            return;
        }
        var pixelation = camera.GetComponent<PixelationEffect>();
        if (pixelation == null || !pixelation.IsLive || pixelation.Suppressed)
        {
            Draw(camera, width, height);
            return;
        }

        var (blocksWide, blocksHigh) = pixelation.Resolution(width, height);
        if (pixelTarget.Texture.Width != width || pixelTarget.Texture.Height != height)
        {
            if (pixelTarget.Id != 0) UnloadRenderTexture(pixelTarget);
            pixelTarget = LoadRenderTexture(width, height);
            SetTextureFilter(pixelTarget.Texture, TextureFilter.Point);
        }
        // One window-sized target, drawn into its corner: no new target while the block count animates.
        BeginTextureMode(pixelTarget);
        Rlgl.Viewport(0, 0, blocksWide, blocksHigh);
        Draw(camera, blocksWide, blocksHigh);
        EndTextureMode();
        DrawTexturePro(pixelTarget.Texture, new Rectangle(0, 0, blocksWide, -blocksHigh), new Rectangle(0, 0, width, height), Vec2.Zero, 0f, Raylib_cs.Color.White);
    }

    /// <summary>The camera's view into the current target's viewport of the given size.</summary>
    public void Draw(Camera camera, int width, int height)
    {
        ClearBackground(camera.ClearColor.WithAlpha(1f).ToRaylib());
        // The library's 3D mode sets up depth and its matrix stack; its own camera is then replaced by ours.
        BeginMode3D(new Camera3D(Vec3.UnitZ, Vec3.Zero, Vec3.UnitY, 60f, CameraProjection.Perspective));
        background.Draw(camera);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(WorldMatrices.Projection(camera, width / (float)height)));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(WorldMatrices.View(camera)));
        Rlgl.SetCullFace(CULL_FRONT);
        lit?.SetLight(camera.Transform.Position);

        var view = camera.ViewMatrix;
        seeThrough.Clear();
        additive.Clear();
        foreach (var renderer in Renderers.meshes)
        {
            if (renderer.Mesh == null || !renderer.IsLive) continue;
            var surface = renderer.SharedMaterial ?? DEFAULT_MATERIAL;
            if (surface.Additive) additive.Add(renderer);
            else if (surface.IsTransparent) seeThrough.Add((Vec3.Transform(renderer.Transform.Position, view).Z, renderer));
            else DrawMesh(renderer, surface);
        }
        if (seeThrough.Count > 0)
        {
            seeThrough.Sort((a, b) => b.depth.CompareTo(a.depth));
            Rlgl.DisableDepthMask();
            foreach (var (_, renderer) in seeThrough) DrawMesh(renderer, renderer.SharedMaterial);
            Rlgl.EnableDepthMask();
        }
        if (additive.Count > 0)
        {
            // Light adds up in any order: no sorting, and nothing it covers is hidden.
            Rlgl.DisableDepthMask();
            BeginBlendMode(BlendMode.Additive);
            foreach (var renderer in additive) DrawMesh(renderer, renderer.SharedMaterial);
            EndBlendMode();
            Rlgl.EnableDepthMask();
        }
        billboards.Draw(camera);

        Rlgl.SetCullFace(CULL_BACK);
        EndMode3D();
    }

    private void DrawMesh(MeshRenderer renderer, Hextrail.Platform.Rendering.Material surface)
    {
        material.Maps[0].Color = surface.Color.ToRaylib();
        material.Maps[0].Texture = surface.Texture != null ? GpuResources.TextureOf(surface.Texture) : white;
        lit?.SetSurface(surface);
        Raylib_cs.Raylib.DrawMesh(GpuResources.MeshOf(renderer.Mesh), material, Matrix4x4.Transpose(renderer.Transform.LocalToWorldMatrix));
    }

    public void Dispose()
    {
        if (pixelTarget.Id != 0) UnloadRenderTexture(pixelTarget);
        lit?.Dispose();
        background.Dispose();
        // The material's shader is the lit one, just unloaded; only its map array is left to free.
        MemFree(material.Maps);
    }
}
