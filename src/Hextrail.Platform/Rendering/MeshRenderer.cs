namespace Hextrail.Platform.Rendering;

using Hextrail.Platform.Scenes;

/// <summary>
/// Draws a mesh at its object's placement with a material. <see cref="SharedMaterial"/> may be used
/// by many renderers; <see cref="Material"/> is this renderer's own copy, made on first access,
/// so changing it changes this renderer only.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Material ownMaterial;

    public Mesh Mesh { get; set; }
    public Material SharedMaterial { get; set; }

    /// <summary>
    /// This renderer's own material: a copy of the shared material, made on first access and then used
    /// as the shared material too. Assigning another shared material later makes the next access copy anew.
    /// </summary>
    public Material Material
    {
        get
        {
            if (ownMaterial == null || SharedMaterial != ownMaterial)
            {
                ownMaterial = SharedMaterial?.Copy() ?? new Material(Color.White);
                SharedMaterial = ownMaterial;
            }
            return ownMaterial;
        }
        set
        {
            ownMaterial = value;
            SharedMaterial = value;
        }
    }

    protected internal override void OnAttached()
    {
        // A copied renderer starts from the shared material it was copied with; its own copy comes on demand.
        ownMaterial = null;
        if (!SceneObject.IsTemplate) Renderers.meshes.Add(this);
    }

    protected internal override void OnDetached() => Renderers.meshes.Remove(this);
}
