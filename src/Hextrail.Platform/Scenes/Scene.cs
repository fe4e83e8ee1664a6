/*
 * Keeps its list of roots in step with each root's ownerScene, so that an object is a root of one
 * scene at a time.
 */
namespace Hextrail.Platform.Scenes;

/// <summary>A named set of root objects, loaded and unloaded as a whole.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject obj)
    {
        if (obj.ownerScene == this && roots.Contains(obj)) return;
        // Leaving the old scene comes first, since RemoveRoot clears ownerScene and would undo the
        // assignment below.
        obj.ownerScene?.RemoveRoot(obj);
        obj.ownerScene = this;
        roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj)
    {
        if (roots.Remove(obj)) obj.ownerScene = null;
    }

    public override string ToString() => Name;
}
