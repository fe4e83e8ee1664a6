using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Effects;

/// <summary>Scrolls the textures of a layer's meshes as the piece moves; deeper in the hierarchy scrolls faster.</summary>
public sealed class ParallaxMaterialEffect : ParallaxEffect
{
    public MeshRenderer[] scrollMeshArray = [];

    protected override void CollectMembers(SceneObject root) =>
        scrollMeshArray = root == null ? [] : root.GetComponentsInChildren<MeshRenderer>().ToArray();

    protected override void Scroll(Vec3 groundSum, float step)
    {
        for (int k = 0; k < scrollMeshArray.Length; k++)
        {
            // The renderer's own copy, so layers sharing a material still scroll apart.
            var material = scrollMeshArray[k].Material;
            material.TextureOffset = Scrolled(material.TextureOffset, groundSum, k + 1, step);
        }
    }
}
