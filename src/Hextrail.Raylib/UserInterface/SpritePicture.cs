namespace Hextrail.Raylib.UserInterface;

using Hextrail.Platform.Rendering;
using Hextrail.Platform.UserInterface;
using Rectangle = Raylib_cs.Rectangle;

/// <summary>
/// One image's sprite kept as an off-screen picture: shaded once through the panel shader after it
/// has looked the same for a few frames running (an animating sprite is drawn directly), then drawn
/// as one textured quad through the same rectangle. The picture holds every pixel the sprite
/// touches, its shadow's too, shaded as on screen, so edges and multisampled coverage come out as before.
/// </summary>
internal sealed class SpritePicture
{
    // What the picture's pixels depend on: moving by whole pixels keeps them.
    private readonly record struct Look(Sprite Sprite, Color Tint, float Unit, float Width, float Height, float OffsetX, float OffsetY);

    private AtlasSlot slot;
    private Look previous, pictured;
    private int unchangedFrames;
    private bool useThisFrame;
    private Sprite sprite;
    private Rectangle rect, area;
    private float unit;
    private Color tint;

    /// <summary>Takes this frame's look, painting the picture when the look has settled. Call before anything is drawn this frame.</summary>
    public void Prepare(SpritePainter painter, PictureAtlas atlas, Sprite sprite, Rectangle rect, float unit, Color tint)
    {
        (this.sprite, this.rect, this.unit, this.tint) = (sprite, rect, unit, tint);
        useThisFrame = false;
        if (sprite == null || !painter.Shaded || rect.Width <= 0f || rect.Height <= 0f || tint.A <= 0f) return;
        area = SpriteReach.Of(sprite, rect, unit);
        float left = MathF.Floor(area.X), top = MathF.Floor(area.Y);
        var look = new Look(sprite, tint, unit, rect.Width, rect.Height, rect.X - left, rect.Y - top);
        unchangedFrames = look == previous ? unchangedFrames + 1 : 0;
        bool pictureShows = atlas.Holds(slot) && look == pictured;
        if (!pictureShows && unchangedFrames >= PictureAtlas.SETTLED_FRAMES - 1)
        {
            int width = (int)(MathF.Ceiling(area.X + area.Width) - left), height = (int)(MathF.Ceiling(area.Y + area.Height) - top);
            if (atlas.TryBeginPainting(ref slot, width, height))
            {
                painter.PaintArea(sprite, new Rectangle(look.OffsetX, look.OffsetY, rect.Width, rect.Height), new Rectangle(0f, 0f, width, height), unit, tint);
                atlas.EndPainting();
                pictured = look;
                pictureShows = true;
            }
        }
        previous = look;
        useThisFrame = pictureShows;
    }

    public void Draw(SpritePainter painter, PictureAtlas atlas)
    {
        // A picture painted before the atlas started afresh this frame may have been painted over.
        if (useThisFrame && atlas.Holds(slot)) atlas.Draw(slot, area.X - MathF.Floor(area.X), area.Y - MathF.Floor(area.Y), area);
        else painter.Draw(sprite, rect, unit, tint);
    }
}
