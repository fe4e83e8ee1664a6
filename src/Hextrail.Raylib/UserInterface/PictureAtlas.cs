namespace Hextrail.Raylib.UserInterface;

using Raylib_cs;
using static Raylib_cs.Raylib;
using Rectangle = Raylib_cs.Rectangle;

/// <summary>
/// One texture holding every graphic's off-screen picture, so drawing them all binds a single
/// texture. A picture is painted in a render texture the size of its slot and copied in: under
/// llvmpipe, sampling textures that have been rendered to made the frame wait for everything drawn
/// before, so the atlas itself is a plain texture. Pictures are straight (not premultiplied)
/// colour and point sampled: drawn back with the usual alpha blending, each texel lands on its
/// screen pixel unchanged.
/// </summary>
internal sealed unsafe class PictureAtlas : IDisposable
{
    public const int SIZE = 2048;

    /// <summary>
    /// A look unchanged for this many frames running is worth a picture; one that changes more
    /// often (typed, animated) is drawn directly, as painting costs about as much as many frames of that.
    /// </summary>
    public const int SETTLED_FRAMES = 8;

    private const int STEP = 32;

    private readonly AtlasShelves shelves = new(SIZE, STEP);
    private Texture2D texture;
    private RenderTexture2D canvas;
    private AtlasSlot paintingInto;

    public bool Holds(AtlasSlot slot) => shelves.Holds(slot);

    /// <summary>
    /// Gives the picture a slot of at least this size (keeping its own when big enough) and starts
    /// painting it on a cleared canvas, in pixels from its top-left corner (y down); false when it
    /// cannot fit. While painting, drawn colours replace what is there instead of blending with it.
    /// </summary>
    public bool TryBeginPainting(ref AtlasSlot slot, int width, int height)
    {
        if (!shelves.TryFit(ref slot, width, height)) return false;
        // The canvas covers the whole slot, so pictures that share a slot size share a canvas.
        if (canvas.Texture.Width != slot.Box.Width || canvas.Texture.Height != slot.Box.Height)
        {
            if (canvas.Id != 0) UnloadRenderTexture(canvas);
            canvas = LoadRenderTexture(slot.Box.Width, slot.Box.Height);
        }
        paintingInto = slot;
        BeginTextureMode(canvas);
        ClearBackground(Raylib_cs.Color.Blank);
        Rlgl.SetBlendFactors(Rlgl.ONE, Rlgl.ZERO, Rlgl.FUNC_ADD);
        BeginBlendMode(BlendMode.Custom);
        return true;
    }

    /// <summary>Copies the picture just painted into its slot.</summary>
    public void EndPainting()
    {
        EndBlendMode();
        EndTextureMode();
        if (texture.Id == 0)
        {
            texture = new Texture2D { Id = Rlgl.LoadTexture(null, SIZE, SIZE, PixelFormat.UncompressedR8G8B8A8, 1), Width = SIZE, Height = SIZE, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            SetTextureFilter(texture, TextureFilter.Point);
        }
        int width = canvas.Texture.Width, height = canvas.Texture.Height;
        void* pixels = Rlgl.ReadTexturePixels(canvas.Texture.Id, width, height, PixelFormat.UncompressedR8G8B8A8);
        // Both keep their bottom row first, as render textures do.
        Rlgl.UpdateTexture(texture.Id, paintingInto.Box.X, SIZE - paintingInto.Box.Y - height, width, height, PixelFormat.UncompressedR8G8B8A8, pixels);
        MemFree(pixels);
    }

    /// <summary>Draws the part of a slot from (<paramref name="x"/>, <paramref name="y"/>) in it over <paramref name="destination"/>, one texel per pixel.</summary>
    public void Draw(AtlasSlot slot, float x, float y, Rectangle destination)
    {
        // A negative height reads the bottom-row-first picture upright.
        var source = new Rectangle(slot.Box.X + x, SIZE - (slot.Box.Y + y) - destination.Height, destination.Width, -destination.Height);
        DrawTexturePro(texture, source, destination, Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    public void Dispose()
    {
        if (canvas.Id != 0) UnloadRenderTexture(canvas);
        if (texture.Id != 0) UnloadTexture(texture);
        canvas = default;
        texture = default;
    }
}
