namespace Hextrail.Platform.Rendering;

/// <summary>A rectangle of pixels in a texture (x, y from its top-left corner).</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);

/// <summary>
/// A picture cut from a texture, shown in the world by a <see cref="SpriteRenderer"/> (the
/// user interface's own sprite is drawn by code instead). It is <see cref="PixelsPerUnit"/>
/// pixels to a world unit, placed so that <see cref="Pivot"/> (0..1 from the bottom-left) sits on its
/// object. Compared by identity: two of them over the same pixels are still two sprites.
/// </summary>
public sealed class TextureSprite
{
    public const float DEFAULT_PIXELS_PER_UNIT = 100f;

    public TextureSprite(Texture texture, PixelRect rect, float pixelsPerUnit = DEFAULT_PIXELS_PER_UNIT, Vec2? pivot = null, string name = null)
    {
        Texture = texture;
        Rect = rect;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vec2(0.5f, 0.5f);
        Name = name ?? texture.Name;
    }

    /// <summary>A sprite showing the whole texture.</summary>
    public TextureSprite(Texture texture, float pixelsPerUnit = DEFAULT_PIXELS_PER_UNIT, string name = null)
        : this(texture, new PixelRect(0, 0, texture.Width, texture.Height), pixelsPerUnit, null, name)
    {
    }

    public string Name { get; }
    public Texture Texture { get; }
    public PixelRect Rect { get; }
    public float PixelsPerUnit { get; }
    public Vec2 Pivot { get; }

    /// <summary>Width and height in world units.</summary>
    public Vec2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public override string ToString() => $"TextureSprite '{Name}'";
}
