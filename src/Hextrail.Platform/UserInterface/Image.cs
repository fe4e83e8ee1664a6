namespace Hextrail.Platform.UserInterface;

using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

/// <summary>A user-interface image: a sprite tinted by a colour (alpha included); without a sprite, a plain rectangle.</summary>
public class Image : Graphic
{
    public Image() => RaycastTarget = true;

    public Sprite Sprite { get; set; }

    /// <summary>
    /// When it has a texture, the image shows that texture instead of its sprite: repeating, shifted
    /// by the offset, tinted by both colours. Shared by copies, like a mesh's shared material.
    /// </summary>
    public Material Material { get; set; }

    /// <summary>The sprite to draw: a disabled control on the same object may show its disabled sprite instead.</summary>
    internal Sprite DrawSprite
    {
        get
        {
            var control = SceneObject.GetComponent<Selectable>();
            return control is { Enabled: true, Interactable: false, DisabledSprite: not null } ? control.DisabledSprite : Sprite;
        }
    }
}
