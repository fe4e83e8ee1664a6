using Hextrail.Hub;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play;

namespace Hextrail.Cycles;

/// <summary>What the game shows, as far as a level cycle is concerned.</summary>
internal static class HubRest
{
    /// <summary>The hub alone, taking clicks, its console closed: where every level cycle ends.</summary>
    public static bool AtRest =>
        LevelManager.instance is { IsLive: true } && Scenes.Loaded.Count == 1 && LevelManager.inputEnabled
        && LevelManager.container is { ActiveSelf: true } && !LevelManager.instance.consoleExpanded;

    public static bool InLevel =>
        Controller.instance is { IsLive: true } && Scenes.ActiveScene is { IsLoaded: true } scene && scene.Name != LevelManager.HUB_SCENE;

    public static bool MoveReady => InLevel && Controller.players.Count > 0 && Controller.IsInputOpen;

    public static int Covered => Controller.players.Sum(p => p.tailSegments.segments.Count + 1);

    public static Vec2 ScreenOf(Vec3 world)
    {
        var p = Camera.Main.WorldToScreenPoint(world);
        return new Vec2(p.X, p.Y);
    }
}
