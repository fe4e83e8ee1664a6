using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Raylib;

namespace Hextrail.FrameTime;

/// <summary>The sandbox in the real window host, timed frame by frame, or opened to be looked at.</summary>
internal static class SandboxRun
{
    public static FrameStats Measure(string name, int frames, float warmupSeconds, int? frameRate, bool withUserInterface,
        Action<Geometry> keepGeometry = null, Action<BareInterface> keepInterface = null)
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
            if (keepInterface != null) clock.lastFrame = () => keepInterface(BareInterface.Take());
        };
        WindowHost.Run(new WindowOptions { FrameRate = frameRate }, () =>
        {
            Sandbox.Register();
            Scenes.LoadSingle(Sandbox.SCENE_NAME);
        });
        keepGeometry?.Invoke(Geometry.Take());
        return new FrameStats(name, clock.milliseconds, clock.particles.Average());
    }

    /// <summary>The sandbox in a window until it is closed (P pixelation, Up/Down block count, B particle burst).</summary>
    public static int Open()
    {
        Engine.Reset();
        return WindowHost.Run(new WindowOptions(), () =>
        {
            Sandbox.Register();
            Scenes.LoadSingle(Sandbox.SCENE_NAME);
        });
    }
}
