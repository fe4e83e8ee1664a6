/*
 * Stores placement as local position, rotation and scale, and derives world matrices and rotation
 * from them on demand. A change runs down the tree through MarkDirty, which only sets flags;
 * reading a world value runs up through Refresh, which brings the parent up to date first and then
 * combines it with the local values. Code that writes the local fields directly must call
 * MarkDirty afterwards, or this transform and its descendants go on returning old world values.
 */
namespace Hextrail.Platform.Scenes;

/// <summary>
/// Placement of a scene object relative to its parent. World values are cached and
/// recomputed lazily, because ray casts read every collider's world matrix each query.
/// </summary>
public sealed class Transform
{
    private Vec3 localPosition;
    private Quat localRotation = Quat.Identity;
    private Vec3 localScale = Vec3.One;
    private Transform parent;
    private readonly List<Transform> children = new();

    private bool worldDirty = true;
    private Matrix4x4 localToWorld;
    private Matrix4x4 worldToLocal;
    private Quat worldRotation;
    /// <summary>
    /// Counts recomputations, not changes: three setter calls followed by one read add 1. A moved
    /// ancestor counts too, since its dirty mark reaches this transform.
    /// </summary>
    private int version;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Transform Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public ListView<Transform> Children => new(children);

    /// <summary>Grows each time the world placement is recomputed, so caches of world data know when to refresh.</summary>
    internal int Version { get { Refresh(); return version; } }

    public Vec3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quat LocalRotation
    {
        get => localRotation;
        set { localRotation = Quat.Normalize(value); MarkDirty(); }
    }

    public Vec3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vec3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    public Vec3 Position
    {
        get { Refresh(); return localToWorld.Translation; }
        // Under an unrotated parent at (10,0,0) with scale 2, the world position (14,0,0) is
        // stored as (2,0,0).
        set => LocalPosition = parent == null ? value : Vec3.Transform(value, parent.WorldToLocalMatrix);
    }

    public Quat Rotation
    {
        get { Refresh(); return worldRotation; }
        // Refresh computes world as parent times local, so the parent's inverse on the left gives
        // local back.
        set => LocalRotation = parent == null ? value : Quat.Inverse(parent.Rotation) * value;
    }

    public Vec3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>Product of the scales up the hierarchy (exact while no parent is rotated against a non-uniform scale).</summary>
    public Vec3 LossyScale => parent == null ? localScale : parent.LossyScale * localScale;

    public Matrix4x4 LocalToWorldMatrix { get { Refresh(); return localToWorld; } }
    public Matrix4x4 WorldToLocalMatrix { get { Refresh(); return worldToLocal; } }

    /// <summary>
    /// Turned by the rotation alone, so scale does not change the length of these axes.
    /// </summary>
    public Vec3 Forward => Vec3.Transform(Vec3.UnitZ, Rotation);
    public Vec3 Up => Vec3.Transform(Vec3.UnitY, Rotation);
    public Vec3 Right => Vec3.Transform(Vec3.UnitX, Rotation);

    public Vec3 TransformPoint(Vec3 local) => Vec3.Transform(local, LocalToWorldMatrix);
    public Vec3 InverseTransformPoint(Vec3 world) => Vec3.Transform(world, WorldToLocalMatrix);

    /// <summary>Rotates by <paramref name="degrees"/> about a world axis through a world point.</summary>
    public void RotateAround(Vec3 point, Vec3 axis, float degrees)
    {
        var turn = Quat.CreateFromAxisAngle(Vec3.Normalize(axis), degrees * MathF.PI / 180f);
        var offset = Position - point;
        Position = point + Vec3.Transform(offset, turn);
        // The turn stands on the left because it is about a world axis; Rotate puts its own on the
        // right to turn about local axes.
        Rotation = Quat.Normalize(turn * Rotation);
    }

    /// <summary>Moves along this object's own axes.</summary>
    public void Translate(Vec3 localOffset) => Position += Vec3.Transform(localOffset, Rotation);

    /// <summary>Turns by Euler degrees about this object's own axes.</summary>
    public void Rotate(Vec3 eulerDegrees) => LocalRotation = localRotation * Euler.ToQuaternion(eulerDegrees);

    public void SetParent(Transform newParent, bool keepWorldPlacement = true)
    {
        if (newParent == parent) return;
        // The walk starts at the new parent itself, so making a transform its own parent throws as
        // well.
        for (var t = newParent; t != null; t = t.parent)
            if (t == this) throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant.");

        // World values must be read while the old parent is still linked. The read also leaves
        // this transform clean, so the MarkDirty at the end does reach its children.
        var worldPosition = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;

        var formerScene = SceneObject.Scene;
        bool wasTemplate = SceneObject.IsTemplate;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        SceneObject.OnParentChanged(formerScene, wasTemplate);

        if (keepWorldPlacement)
        {
            localPosition = newParent == null ? worldPosition : Vec3.Transform(worldPosition, newParent.WorldToLocalMatrix);
            localRotation = newParent == null ? worldRot : Quat.Normalize(Quat.Inverse(newParent.Rotation) * worldRot);
            // Scale is divided by the new parent's total: a world scale of 6 under a parent of 2
            // becomes 3.
            localScale = newParent == null ? worldScale : worldScale / newParent.LossyScale;
        }
        // Needed even when the local values stay the same, because they now apply to another
        // parent.
        MarkDirty();
    }

    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        parent.children.Remove(this);
        // The index counts the siblings without this one: moving A to 5 in A, B, C clamps to 2 and
        // gives B, C, A.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? -1;

    /// <summary>
    /// Only cuts the link: local values, cached world values and the dirty flag stay as they are,
    /// and OnParentChanged is not called.
    /// </summary>
    internal void DetachFromParent()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    // A clean transform always has clean ancestors, so a dirty one already has dirty descendants.
    private void MarkDirty()
    {
        if (worldDirty) return;
        worldDirty = true;
        foreach (var child in children) child.MarkDirty();
    }

    private void Refresh()
    {
        if (!worldDirty) return;
        // Matrices apply from left to right: scale, rotation, translation, then the parent's
        // matrix. Quaternions compose the other way round, so the parent's rotation comes first
        // below.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent == null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            localToWorld = local * parent.LocalToWorldMatrix;
            worldRotation = Quat.Normalize(parent.Rotation * localRotation);
        }
        Matrix4x4.Invert(localToWorld, out worldToLocal);
        worldDirty = false;
        version++;
    }
}
