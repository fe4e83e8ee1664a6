using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Effects;

/// <summary>Scrolls the textures of a layer's user-interface images as the piece moves; an image without a material is left alone.</summary>
public sealed class ParallaxSpriteEffect : ParallaxEffect
{
    public Image[] rendererArray = [];

    protected override void CollectMembers(SceneObject root) =>
        rendererArray = root == null ? [] : root.GetComponentsInChildren<Image>().ToArray();

    protected override void Scroll(Vec3 groundSum, float step)
    {
        for (int k = 0; k < rendererArray.Length; k++)
        {
            var material = rendererArray[k].Material;
            if (material == null) continue;
            material.TextureOffset = Scrolled(material.TextureOffset, groundSum, k + 1, step);
        }
    }
}
