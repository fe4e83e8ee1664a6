namespace Hextrail.Platform.Scenes;

public enum LoadSceneMode { Single, Additive }

/// <summary>
/// Named scenes built by code. Loads are asynchronous: a requested scene is built at the start of
/// a later frame, its behaviours are created, and then the scene-loaded notification fires.
/// </summary>
public static class Scenes
{
    private static readonly Dictionary<string, Action<Scene>> builders = new();
    private static readonly List<Scene> loaded = new();
    private static readonly List<(string name, LoadSceneMode mode, SceneLoad load)> pendingLoads = new();
    private static readonly List<string> pendingUnloads = new();
    private static Scene active;
    private static Scene building;

    /// <summary>Fires after a scene has loaded and its behaviours have been created.</summary>
    public static event Action<Scene, LoadSceneMode> SceneLoaded;

    public static IReadOnlyList<Scene> Loaded => loaded;

    public static Scene ActiveScene => active;

    public static void Register(string name, Action<Scene> build) => builders[name] = build;

    public static bool IsRegistered(string name) => builders.ContainsKey(name);

    public static Scene GetLoaded(string name) => loaded.Find(s => s.Name == name);

    public static bool SetActiveScene(Scene scene)
    {
        if (scene == null || !scene.IsLoaded) return false;
        active = scene;
        return true;
    }

    public static SceneLoad LoadAdditive(string name) => Queue(name, LoadSceneMode.Additive);

    /// <summary>Unloads every scene, then loads this one and makes it active.</summary>
    public static SceneLoad LoadSingle(string name) => Queue(name, LoadSceneMode.Single);

    public static void Unload(string name) => pendingUnloads.Add(name);

    /// <summary>Creates an empty loaded scene at once; hosts and tests use it as a place for objects.</summary>
    public static Scene CreateEmpty(string name)
    {
        var scene = new Scene(name) { IsLoaded = true };
        loaded.Add(scene);
        active ??= scene;
        return scene;
    }

    private static SceneLoad Queue(string name, LoadSceneMode mode)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}' is registered.");
        var load = new SceneLoad(name);
        pendingLoads.Add((name, mode, load));
        return load;
    }

    /// <summary>Where a new root object goes: the scene being built, else the active scene.</summary>
    internal static Scene CreationScene() => building ?? active ?? CreateEmpty("Untitled");

    /// <summary>Carries out the unloads and loads requested before this frame.</summary>
    internal static void ProcessRequests()
    {
        if (pendingUnloads.Count > 0)
        {
            var names = pendingUnloads.ToArray();
            pendingUnloads.Clear();
            foreach (var name in names)
                if (GetLoaded(name) is { } scene) UnloadNow(scene);
        }
        if (pendingLoads.Count == 0) return;
        var loads = pendingLoads.ToArray();
        pendingLoads.Clear();
        foreach (var (name, mode, load) in loads) LoadNow(name, mode, load);
    }

    private static void LoadNow(string name, LoadSceneMode mode, SceneLoad load)
    {
        if (mode == LoadSceneMode.Single)
            foreach (var old in loaded.ToArray()) UnloadNow(old);

        var scene = new Scene(name);
        building = scene;
        try { builders[name](scene); }
        finally { building = null; }

        scene.IsLoaded = true;
        loaded.Add(scene);
        if (mode == LoadSceneMode.Single || active == null) active = scene;
        foreach (var root in scene.Roots.ToArray()) Lifecycle.EnteredScene(root);
        load.IsDone = true;
        load.Scene = scene;
        SceneLoaded?.Invoke(scene, mode);
    }

    private static void UnloadNow(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray()) Lifecycle.DestroyNow(root);
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (active == scene) active = loaded.Count > 0 ? loaded[0] : null;
    }

    internal static void Reset()
    {
        builders.Clear();
        loaded.Clear();
        pendingLoads.Clear();
        pendingUnloads.Clear();
        active = null;
        building = null;
        SceneLoaded = null;
    }
}

/// <summary>A requested scene load; done once the scene is in.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => Name = name;

    public string Name { get; }
    public bool IsDone { get; internal set; }
    public Scene Scene { get; internal set; }
}
