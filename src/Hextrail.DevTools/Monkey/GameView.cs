using Hextrail.Hub;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play;

namespace Hextrail.DevTools.Monkey;

/// <summary>What the game shows at the moment, read from its own state: the monkey aims by it and checks it.</summary>
internal static class GameView
{
    /// <summary>A level is loaded, active and has its controller and pieces.</summary>
    public static bool InLevel =>
        Controller.instance is { IsLive: true } && Controller.players.Count > 0
        && Scenes.ActiveScene is { IsLoaded: true } scene && scene.Name != LevelManager.HUB_SCENE;

    public static string LevelName => InLevel ? Scenes.ActiveScene.Name : null;

    /// <summary>The hub is the only scene: no level is loading, playing or leaving.</summary>
    public static bool HubAlone =>
        LevelManager.instance is { IsLive: true } && Scenes.Loaded.Count == 1 && Scenes.Loaded[0].Name == LevelManager.HUB_SCENE;

    /// <summary>The hub is alone and takes clicks.</summary>
    public static bool HubReady => HubAlone && LevelManager.inputEnabled && LevelManager.container is { ActiveSelf: true };

    public static bool ConsoleOpen => HubAlone && LevelManager.instance.consoleExpanded;

    public static bool BoardExpanded => HubAlone && LevelManager.instance.levelSelectExpanded;

    /// <summary>The board takes a move now: no fade, and no piece flipping, rewinding or being shot.</summary>
    public static bool MoveReady => InLevel && Controller.IsInputOpen;

    /// <summary>Hexes the pieces and their laid tails cover, as the win check counts them.</summary>
    public static int Covered
    {
        get
        {
            int covered = 0;
            foreach (var player in Controller.players) covered += player.tailSegments.segments.Count + 1;
            return covered;
        }
    }

    public static Vec2 ScreenOf(Vec3 world)
    {
        var p = Camera.Main.WorldToScreenPoint(world);
        return new Vec2(p.X, p.Y);
    }
}
