namespace Hextrail.Platform.Scenes;

/// <summary>
/// A named object of a scene: transform, active flag, layer, tag and components. Objects made
/// with <see cref="NewTemplate"/> belong to no scene; they are only ever copied.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private string layer = Layers.DEFAULT;

    /// <summary>Creates an object in the scene being built, else the active scene (or under <paramref name="parent"/>).</summary>
    public SceneObject(string name, SceneObject parent = null)
        : this(name, parent, parent == null ? Scenes.CreationScene() : null)
    {
    }

    private SceneObject(string name, SceneObject parent, Scene rootScene)
    {
        Name = name;
        Transform = new Transform(this);
        if (parent != null)
        {
            Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        }
        else if (rootScene != null)
        {
            rootScene.AddRoot(this);
        }
    }

    /// <summary>An object outside every scene, used as the source of copies.</summary>
    public static SceneObject NewTemplate(string name) => new(name, null, null) { templateRoot = true };

    /// <summary>
    /// True for a template and everything under it. The engine's registries (ray casts, drawing) leave
    /// templates out, so the templates a level builds cost nothing once the level is gone.
    /// </summary>
    public bool IsTemplate => Root.templateRoot;
    private bool templateRoot;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public bool IsDestroyed { get; private set; }
    internal bool destroyQueued;

    /// <summary>Index of the layer, kept beside the name so ray casts can filter with a bit test.</summary>
    public int LayerIndex { get; private set; }

    public string Layer
    {
        get => layer;
        set { layer = value; LayerIndex = Layers.IndexOf(value); }
    }

    /// <summary>The scene of the root of this object's hierarchy (null for templates).</summary>
    public Scene Scene => Root.ownerScene;
    internal Scene ownerScene;

    public SceneObject Root
    {
        get
        {
            var t = Transform;
            while (t.Parent != null) t = t.Parent;
            return t.SceneObject;
        }
    }

    public bool IsInLoadedScene => Scene is { IsLoaded: true };

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.SceneObject.activeSelf) return false;
            return true;
        }
    }

    public ListView<Component> Components => new(components);

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        bool wasLive = ActiveInHierarchy;
        activeSelf = active;
        if (!IsInLoadedScene) return;
        if (wasLive && !active) Lifecycle.Deactivated(this);
        else if (!wasLive && ActiveInHierarchy) Lifecycle.Activated(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        component.SceneObject = this;
        components.Add(component);
        component.OnAttached();
        if (component is Behaviour behaviour && IsInLoadedScene && ActiveInHierarchy)
            Lifecycle.Register(behaviour);
        return component;
    }

    public T GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match) return match;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in components)
            if (c is T match) found.Add(match);
        return found;
    }

    /// <summary>First component of the type on this object or its descendants, depth first, active objects only unless asked.</summary>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (!includeInactive && !child.activeSelf) continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of the type on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        if (includeInactive || ActiveInHierarchy) Collect(found, includeInactive);
        return found;
    }

    private void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var c in components)
            if (c is T match) found.Add(match);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (includeInactive || child.activeSelf) child.Collect(found, includeInactive);
        }
    }

    /// <summary>Components of the type on the direct children only.</summary>
    public List<T> GetComponentsInDirectChildren<T>() where T : class
    {
        var found = new List<T>();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var c = Transform.GetChild(i).SceneObject.GetComponent<T>();
            if (c != null) found.Add(c);
        }
        return found;
    }

    /// <summary>This object and all its descendants, depth first, parents before children.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        for (int i = 0; i < Transform.ChildCount; i++)
            foreach (var d in Transform.GetChild(i).SceneObject.SelfAndDescendants())
                yield return d;
    }

    // ---- lookups across every loaded scene (active objects only) ----

    public static SceneObject Find(string name)
    {
        foreach (var scene in Scenes.Loaded)
            foreach (var root in scene.Roots)
            {
                var hit = FindActive(root, name);
                if (hit != null) return hit;
            }
        return null;
    }

    private static SceneObject FindActive(SceneObject obj, string name)
    {
        if (!obj.activeSelf) return null;
        if (obj.Name == name) return obj;
        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            var hit = FindActive(obj.Transform.GetChild(i).SceneObject, name);
            if (hit != null) return hit;
        }
        return null;
    }

    public static SceneObject FindWithTag(string tag)
    {
        var all = FindAllWithTag(tag);
        return all.Count > 0 ? all[0] : null;
    }

    public static List<SceneObject> FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (var scene in Scenes.Loaded)
            foreach (var root in scene.Roots)
                foreach (var obj in root.SelfAndDescendants())
                    if (obj.Tag == tag && obj.ActiveInHierarchy) found.Add(obj);
        return found;
    }

    // ---- copies and destruction ----

    /// <summary>Copies a template (its whole subtree and components) into the active scene, or under a parent.</summary>
    public static SceneObject Instantiate(SceneObject template, Transform parent = null)
    {
        var copy = TemplateCopier.Copy(template);
        if (parent != null) copy.Transform.SetParent(parent, keepWorldPlacement: false);
        else Scenes.CreationScene().AddRoot(copy);
        Lifecycle.EnteredScene(copy);
        return copy;
    }

    public static SceneObject Instantiate(SceneObject template, Vec3 position, Quat rotation, Transform parent = null)
    {
        var copy = TemplateCopier.Copy(template);
        if (parent != null) copy.Transform.SetParent(parent, keepWorldPlacement: false);
        else Scenes.CreationScene().AddRoot(copy);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        Lifecycle.EnteredScene(copy);
        return copy;
    }

    /// <summary>Destroys the object (and its subtree) at the end of this frame, or after a delay in seconds.</summary>
    public static void Destroy(SceneObject obj, float delay = 0f)
    {
        if (obj == null || obj.IsDestroyed) return;
        Lifecycle.QueueDestroy(obj, delay);
    }

    internal static SceneObject CopyShell(SceneObject source)
    {
        var shell = new SceneObject(source.Name, null, null)
        {
            Tag = source.Tag,
            Layer = source.Layer,
            activeSelf = source.activeSelf,
        };
        shell.Transform.LocalPosition = source.Transform.LocalPosition;
        shell.Transform.LocalRotation = source.Transform.LocalRotation;
        shell.Transform.LocalScale = source.Transform.LocalScale;
        return shell;
    }

    internal void AttachCopiedComponent(Component copy)
    {
        copy.SceneObject = this;
        components.Add(copy);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var c in components) c.OnDetached();
    }

    internal void OnParentChanged(Scene formerScene, bool wasTemplate)
    {
        if (Transform.Parent != null) ownerScene?.RemoveRoot(this);
        else formerScene?.AddRoot(this);
        if (wasTemplate != IsTemplate) Relist();
        if (formerScene is not { IsLoaded: true } && IsInLoadedScene) Lifecycle.EnteredScene(this);
    }

    /// <summary>Into or out of a template: the subtree's components come off the registries and go back on as they now belong.</summary>
    private void Relist()
    {
        foreach (var obj in SelfAndDescendants())
            foreach (var c in obj.components)
            {
                c.OnDetached();
                c.OnAttached();
            }
    }

    public override string ToString() => Name;
}
