using Hextrail.Hub;
using Hextrail.Platform.Diagnostics;

namespace Hextrail.DevTools.Monkey;

/// <summary>
/// Takes the engine's census each time the hub comes back to rest (taking clicks, console closed)
/// after a level, and compares it with the first such census of the same hub: objects, behaviours,
/// colliders and renderers must not be more than then. A hub built again after erasing starts over.
/// </summary>
internal sealed class CensusWatch
{
    /// <summary>Routines and tweens that may be running at a rest beside the first one's: the music filter's fade, a hover.</summary>
    private const int MOTION_ALLOWANCE = 3;

    private LevelManager hub;
    private Census first;
    private int cycles;
    private bool wasAtRest;
    private bool levelSinceRest;

    public string Observe()
    {
        if (GameView.InLevel) levelSinceRest = true;
        bool atRest = GameView.HubReady && !GameView.ConsoleOpen;
        bool arrived = atRest && !wasAtRest && levelSinceRest;
        wasAtRest = atRest;
        if (!arrived) return null;
        levelSinceRest = false;
        var now = Census.Take();
        if (LevelManager.instance != hub)
        {
            hub = LevelManager.instance;
            first = now;
            cycles = 0;
            return null;
        }
        cycles++;
        var grown = new List<string>();
        void Compare(string kind, int count, int before, int allowance = 0)
        {
            if (count > before + allowance) grown.Add($"{kind} {before} -> {count}");
        }
        Compare("scene objects", now.SceneObjects, first.SceneObjects);
        Compare("behaviours", now.Behaviours, first.Behaviours);
        Compare("colliders", now.Colliders, first.Colliders);
        Compare("renderers", now.Renderers, first.Renderers);
        Compare("routines", now.Routines, first.Routines, MOTION_ALLOWANCE);
        Compare("tweens", now.Tweens, first.Tweens, MOTION_ALLOWANCE);
        return grown.Count == 0 ? null : $"the hub at rest holds more than after the first level, {cycles} level cycles ago: {string.Join(", ", grown)}";
    }
}
