using Hextrail.Hub;
using Hextrail.Platform.Core;
using Hextrail.Platform.Scenes;
using Hextrail.Solver;

namespace Hextrail.Launch;

/// <summary>
/// Ends a headless run of the solver: exit code 0 once the solved level has been left, 1 when the
/// solver has exhausted every route without a solution. Without a level named, it watches the
/// first level the hub opens.
/// </summary>
public sealed class AutoSolveExit
{
    private readonly string level;
    private Scene levelScene;

    public AutoSolveExit(string level) => this.level = level;

    /// <summary>Called after every frame.</summary>
    public void Check()
    {
        if (levelScene == null)
        {
            levelScene = level != null ? Scenes.GetLoaded(level) : Scenes.Loaded.FirstOrDefault(s => s.Name != LevelManager.HUB_SCENE);
            return;
        }
        if (!levelScene.IsLoaded) Application.Quit(0);
        else if (SolutionFinder.currentNode != null && SolutionFinder.inputStatus == InputStatus.END) Application.Quit(1);
    }
}
