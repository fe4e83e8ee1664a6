using Hextrail.Content.Sandbox;
using Hextrail.Platform;
using Hextrail.Raylib;

namespace Hextrail.FrameTime;

/// <summary>The sandbox in the real window host, timed frame by frame.</summary>
internal static class SandboxRun
{
    /// <summary>What the bare loop needs to draw the same world: each mesh with its placement and material.</summary>
    public sealed record Geometry(IReadOnlyList<(Mesh mesh, Matrix4x4 world, Material material)> Meshes, Camera Camera);

    public static FrameStats Measure(string name, int frames, float warmupSeconds, int? frameRate, bool withUserInterface, Action<Geometry> keepGeometry = null)
    {
        Engine.Reset();
        FrameClock clock = null;
        Scenes.SceneLoaded += (scene, _) =>
        {
            if (!withUserInterface)
                foreach (var root in scene.Roots)
                    if (root.GetComponentInChildren<Canvas>(includeInactive: true) != null) root.SetActive(false);
            clock = new SceneObject("frameClock").AddComponent<FrameClock>();
            clock.warmupSeconds = warmupSeconds;
            clock.frames = frames;
        };
        WindowHost.Run(new WindowOptions { FrameRate = frameRate }, () =>
        {
            Sandbox.Register();
            Scenes.LoadSingle(Sandbox.SCENE_NAME);
        });
        keepGeometry?.Invoke(SnapshotGeometry());
        return new FrameStats(name, clock.milliseconds, clock.particles.Average());
    }

    private static Geometry SnapshotGeometry()
    {
        var meshes = new List<(Mesh, Matrix4x4, Material)>();
        foreach (var scene in Scenes.Loaded)
            foreach (var root in scene.Roots)
                foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
                    if (renderer.Mesh != null) meshes.Add((renderer.Mesh, renderer.Transform.LocalToWorldMatrix, renderer.SharedMaterial));
        return new Geometry(meshes, Camera.Main);
    }
}
