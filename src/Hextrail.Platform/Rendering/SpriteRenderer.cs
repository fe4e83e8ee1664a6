namespace Hextrail.Platform.Rendering;

using Hextrail.Platform.Scenes;

/// <summary>
/// Draws a sprite in the world, in its object's x-y plane (seen from either side), tinted by
/// <see cref="Color"/>. Sprites are unlit and drawn after the solid meshes, farthest first.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public TextureSprite Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    protected internal override void OnAttached()
    {
        if (!SceneObject.IsTemplate) Renderers.sprites.Add(this);
    }

    protected internal override void OnDetached() => Renderers.sprites.Remove(this);
}
