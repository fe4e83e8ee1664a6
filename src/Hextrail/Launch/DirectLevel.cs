using Hextrail.Hub;
using Hextrail.Hub.Build;
using Hextrail.Platform.Scenes;

namespace Hextrail.Launch;

/// <summary>Opens one level over the hub the way --level does: the hub scene "Main" starts, then loads the level over itself.</summary>
public static class DirectLevel
{
    public static void Open(string level, IReadOnlyList<string> playOrder = null)
    {
        HubSceneBuilder.Register(playOrder, new HubSceneBuilder.DeveloperStartOptions(Level: level));
        Scenes.LoadSingle(LevelManager.HUB_SCENE);
    }
}
