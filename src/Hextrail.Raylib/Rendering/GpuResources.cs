/*
 * Uploads meshes and textures on demand and caches the result in each object's BackendHandle, so a
 * repeated draw finds it without a lookup. The two lists remember which objects hold a handle, and
 * ReleaseAll walks them to free the GPU copies and clear the handles.
 */
namespace Hextrail.Raylib.Rendering;

using Hextrail.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using PlatformMesh = Hextrail.Platform.Rendering.Mesh;
using PlatformTexture = Hextrail.Platform.Rendering.Texture;

/// <summary>
/// The GPU copies of meshes and textures, made when first drawn (textures again whenever their
/// pixels change) and released together when the window closes.
/// </summary>
internal static class GpuResources
{
    private sealed class GpuTexture
    {
        public Texture2D texture;
        /// <summary>
        /// Version and smooth record what was last sent; TextureOf compares them with the texture
        /// to spot a change.
        /// </summary>
        public int version;
        public bool smooth;
    }

    private static readonly List<PlatformMesh> meshes = new();
    private static readonly List<PlatformTexture> textures = new();

    public static unsafe Raylib_cs.Mesh MeshOf(PlatformMesh mesh)
    {
        // A mesh with a handle is returned as it is, so changes to its arrays are not picked up
        // while the handle stands.
        if (mesh.BackendHandle is Raylib_cs.Mesh uploaded) return uploaded;
        // Raylib frees these arrays itself, so they are its own allocations, never managed arrays.
        var gpu = new Raylib_cs.Mesh(mesh.VertexCount, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        mesh.positions.CopyTo(gpu.VerticesAs<Vec3>());
        mesh.normals.CopyTo(gpu.NormalsAs<Vec3>());
        mesh.uvs.CopyTo(gpu.TexCoordsAs<Vec2>());
        mesh.indices.CopyTo(gpu.IndicesAs<ushort>());
        // Uploading writes the buffer ids into the struct, so the handle, a boxed copy, must be
        // stored afterwards.
        UploadMesh(ref gpu, false);
        mesh.BackendHandle = gpu;
        meshes.Add(mesh);
        return gpu;
    }

    public static unsafe Texture2D TextureOf(PlatformTexture texture)
    {
        if (texture.BackendHandle is GpuTexture known && known.version == texture.Version && known.smooth == texture.Smooth)
            return known.texture;
        if (texture.BackendHandle is not GpuTexture gpu)
        {
            fixed (byte* pixels = texture.Pixels)
            {
                // The image only borrows the pinned managed pixels for the upload, so it must not
                // be unloaded.
                var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                gpu = new GpuTexture { texture = LoadTextureFromImage(image) };
            }
            SetTextureWrap(gpu.texture, TextureWrap.Repeat);
            texture.BackendHandle = gpu;
            textures.Add(texture);
        }
        else
        {
            // Overwrites the existing texture at the size it was created with. A change of
            // smoothing alone also comes this way and sends the pixels again.
            fixed (byte* pixels = texture.Pixels) UpdateTexture(gpu.texture, pixels);
        }
        SetTextureFilter(gpu.texture, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        gpu.version = texture.Version;
        gpu.smooth = texture.Smooth;
        return gpu.texture;
    }

    /// <summary>
    /// Needs the graphics context still alive. With the handles cleared, a later draw would upload
    /// afresh instead of using freed ids.
    /// </summary>
    public static void ReleaseAll()
    {
        foreach (var mesh in meshes)
        {
            UnloadMesh((Raylib_cs.Mesh)mesh.BackendHandle);
            mesh.BackendHandle = null;
        }
        foreach (var texture in textures)
        {
            UnloadTexture(((GpuTexture)texture.BackendHandle).texture);
            texture.BackendHandle = null;
        }
        meshes.Clear();
        textures.Clear();
    }
}
