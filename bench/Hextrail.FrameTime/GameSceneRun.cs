using Hextrail.Cutscene;
using Hextrail.Hub;
using Hextrail.Hub.Build;
using Hextrail.Launch;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;
using Hextrail.Platform.UserInterface;
using Hextrail.Play;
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

    /// <summary>The final level solved by the solver and its ending played, timed from the cannon's charge to the picnic's last candle.</summary>
    public static FrameStats MeasureEnding()
    {
        OrbitalLaserCannon ending = null;
        bool Playing()
        {
            // Looked up once it exists: a search by name every frame would be timed with the frame.
            ending ??= SceneObject.Find(Controller.FINAL_LEVEL_LOGIC)?.GetComponent<OrbitalLaserCannon>();
            return ending is { cutsceneActive: true, cutsceneComplete: false };
        }
        return Measure(LevelManager.FINAL_SCENE, int.MaxValue, 0f, withUserInterface: true, name: $"{LevelManager.FINAL_SCENE}'s ending, as drawn",
            measureWhile: Playing, autoSolve: true);
    }

    public static FrameStats Measure(string scene, int frames, float warmupSeconds, bool withUserInterface, Action<Geometry> keepGeometry = null,
        string name = null, Func<bool> measureWhile = null, bool autoSolve = false)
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
            clock.measureWhile = measureWhile;
        };
        WindowHost.Run(new WindowOptions { FrameRate = 0 }, () =>
        {
            Controller.autoSolve = autoSolve;
            if (scene == LevelManager.HUB_SCENE)
            {
                HubSceneBuilder.Register();
                Scenes.LoadSingle(LevelManager.HUB_SCENE);
            }
            else DirectLevel.Open(scene);
        });
        keepGeometry?.Invoke(Geometry.Take());
        name ??= $"{scene}, {(withUserInterface ? "world + interface" : "world only")}";
        return new FrameStats(name, clock.milliseconds, clock.particles.Average());
    }
}
