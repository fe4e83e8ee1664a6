using Hextrail.Content.Hub;
using Hextrail.Content.LevelScene;
using Hextrail.Hub;
using Hextrail.Launch;
using Hextrail.Platform;
using Hextrail.Raylib;

namespace Hextrail.FrameTime;

/// <summary>
/// A scene of the game itself in the real window host, timed frame by frame: the hub, or a level
/// opened over it, on a save with every puzzle solved. Without the interface its canvases are
/// switched off, so that what is drawn is what the bare loop draws.
/// </summary>
internal static class GameSceneRun
{
    /// <summary>The scenes worth measuring: the hub and the largest levels, the final one among them.</summary>
    public static IEnumerable<string> Candidates()
    {
        LevelLibrary.RegisterAll();
        yield return LevelManager.HUB_SCENE;
        var order = PlayOrder.Load();
        foreach (string level in order.Skip(order.Count - 3)) yield return level;
        yield return LevelManager.FINAL_SCENE;
    }

    public static FrameStats Measure(string scene, int frames, float warmupSeconds, bool withUserInterface, Action<Geometry> keepGeometry = null)
    {
        Engine.Reset();
        GameState.Reset();
        Log.WriteToConsole = false;
        Preferences.KeepInMemory();
        Preferences.SetString(LevelManager.SOLVED_PUZZLES_KEY, string.Join(LevelManager.SEPARATOR, PlayOrder.Load()));
        LevelLibrary.RegisterAll();
        FrameClock clock = null;
        Scenes.SceneLoaded += (loaded, _) =>
        {
            if (!withUserInterface)
                foreach (var root in loaded.Roots)
                    foreach (var canvas in root.GetComponentsInChildren<Canvas>(includeInactive: true)) canvas.Enabled = false;
            if (clock != null) return;
            clock = new SceneObject("frameClock").AddComponent<FrameClock>();
            clock.warmupSeconds = warmupSeconds;
            clock.frames = frames;
        };
        WindowHost.Run(new WindowOptions { FrameRate = 0 }, () =>
        {
            if (scene == LevelManager.HUB_SCENE)
            {
                HubSceneBuilder.Register();
                Scenes.LoadSingle(HubSceneBuilder.SCENE);
            }
            else DirectLevel.Open(scene);
        });
        keepGeometry?.Invoke(Geometry.Take());
        string name = $"{scene}, {(withUserInterface ? "world + interface" : "world only")}";
        return new FrameStats(name, clock.milliseconds, clock.particles.Average());
    }
}
