using Hextrail.Board;
using Hextrail.Hub;
using Hextrail.Hub.Build;
using Hextrail.Journal;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;
using Hextrail.Platform.UserInterface;
using Hextrail.Play;

namespace Hextrail.Launch;

/// <summary>
/// --auto-play: the game plays itself through the pointer, as a player would. In the hub it clicks
/// the board and then the next playable puzzle it has not solved, in play order; in a level it
/// clicks each move of the level's route onto the hex the piece is to land on; after a solve it
/// waits through the unlock sequence and closes the console with its control. It stops when no
/// playable puzzle is left unsolved. Headless, it then quits with 0, or with 1 as soon as any
/// wait has lasted a minute of game time.
/// </summary>
public sealed class AutoPlay
{
    public const float STALL_SECONDS = 60f;

    /// <summary>Seconds between the clicks that end a level whose route is played out but which has not left yet (the final cutscene).</summary>
    private const float NUDGE_SECONDS = 1.5f;

    private readonly Func<string, IReadOnlyList<int>> routes;
    private readonly bool quitAtEnd;
    private readonly IEnumerator<PointerFrame> script;
    private PointerFrame pointer = new(Vec2.Zero);
    private bool stalled;

    private AutoPlay(Func<string, IReadOnlyList<int>> routes, bool quitAtEnd)
    {
        this.routes = routes;
        this.quitAtEnd = quitAtEnd;
        script = Play().GetEnumerator();
    }

    /// <summary>Takes over the pointer from the next frame on; <paramref name="quitAtEnd"/> makes the end (or a stall) quit the game.</summary>
    public static AutoPlay Start(Func<string, IReadOnlyList<int>> routes, bool quitAtEnd)
    {
        var autoPlay = new AutoPlay(routes, quitAtEnd);
        InputSource.Driver = autoPlay.Next;
        return autoPlay;
    }

    /// <summary>Puzzles solved while it played, in order.</summary>
    public List<string> Solved { get; } = new();

    public bool Finished { get; private set; }

    private PointerFrame Next()
    {
        if (script.MoveNext()) return pointer = script.Current;
        Finished = true;
        InputSource.Driver = null;
        return new PointerFrame(pointer.Position);
    }

    private IEnumerable<PointerFrame> Play()
    {
        while (true)
        {
            foreach (var frame in WaitUntil(() => LevelReady || HubReady, "the hub or a level to take input")) yield return frame;
            if (stalled) yield break;

            if (LevelReady)
            {
                foreach (var frame in SolveLevel()) yield return frame;
            }
            else if (LevelManager.instance.consoleExpanded)
            {
                foreach (var frame in Click(ScreenCentre(StoryConsole.journalEntryCloseImage))) yield return frame;
                foreach (var frame in WaitUntil(() => !LevelManager.instance.consoleExpanded, "the console to close")) yield return frame;
            }
            else if (NextPuzzle() is { } puzzle)
            {
                foreach (var frame in Launch(puzzle)) yield return frame;
            }
            else
            {
                End(0, $"auto-play: no playable puzzle is left unsolved; {LevelManager.solvedPuzzles.Count} solved in all");
                yield break;
            }
            if (stalled) yield break;
        }
    }

    /// <summary>From the collapsed or the expanded board: expand it if need be, then click the puzzle's hex.</summary>
    private IEnumerable<PointerFrame> Launch(string puzzle)
    {
        if (!LevelManager.instance.levelSelectExpanded)
        {
            foreach (var frame in Click(ScreenOf(HubScreenEffects.levelSelect.Transform.Position))) yield return frame;
            foreach (var frame in WaitUntil(() => LevelManager.instance.levelSelectExpanded && LevelManager.inputEnabled, "the board to expand")) yield return frame;
            if (stalled) yield break;
        }
        var hex = LevelManager.HexNamed(puzzle);
        foreach (var frame in Click(ScreenOf(hex.Transform.TransformPoint(new Vec3(0f, LevelSelectBoardBuilder.HEX_HEIGHT, 0f))))) yield return frame;
        foreach (var frame in WaitUntil(() => Scenes.GetLoaded(puzzle) != null, $"\"{puzzle}\" to load")) yield return frame;
    }

    /// <summary>Plays the level's route one click a move, then waits for the level to hand back to the hub.</summary>
    private IEnumerable<PointerFrame> SolveLevel()
    {
        var scene = Scenes.ActiveScene;
        string level = scene.Name;
        var route = routes(level) ?? Array.Empty<int>();
        foreach (int direction in route)
        {
            foreach (var frame in WaitUntil(() => !scene.IsLoaded || Controller.isLevelTransitioning || MoveReady, $"\"{level}\" to take a move")) yield return frame;
            if (stalled || !scene.IsLoaded || Controller.isLevelTransitioning) break;
            int covered = Covered;
            var piece = Controller.players[0].Transform.Position;
            foreach (var frame in Click(ScreenOf(piece + HexUtilities.movementDeltas[direction]))) yield return frame;
            foreach (var frame in WaitUntil(() => !scene.IsLoaded || Controller.isLevelTransitioning || (Covered > covered && MoveReady), $"a move in \"{level}\" to land")) yield return frame;
            if (stalled) yield break;
        }

        float nudged = Time.Now;
        foreach (var frame in WaitUntil(() => !scene.IsLoaded, $"\"{level}\" to end"))
        {
            // A level that has not left after its last move waits for a click: the final cutscene's end.
            if (scene.IsLoaded && Time.Now - nudged > NUDGE_SECONDS)
            {
                nudged = Time.Now;
                foreach (var click in Click(new Vec2(Screen.Width / 2f, Screen.Height / 2f))) yield return click;
                continue;
            }
            yield return frame;
        }
        if (LevelManager.solvedPuzzles.Contains(level) && !Solved.Contains(level)) Solved.Add(level);
    }

    /// <summary>The first puzzle in play order that is playable, has a scene and is not solved yet.</summary>
    private static string NextPuzzle()
    {
        foreach (var hex in SceneObject.Find("levels").GetComponentsInChildren<LevelSelectHex>())
        {
            string name = hex.SceneObject.Name;
            if (hex.levelStatus is LevelStatus.UNLOCKED or LevelStatus.COMPLETED && !LevelManager.solvedPuzzles.Contains(name) && Scenes.IsRegistered(name))
                return name;
        }
        return null;
    }

    // ---- waiting and clicking ----

    /// <summary>Idle frames until the condition holds; a minute of game time without it is a stall.</summary>
    private IEnumerable<PointerFrame> WaitUntil(Func<bool> condition, string what)
    {
        float start = Time.Now;
        while (!condition())
        {
            if (Time.Now - start > STALL_SECONDS)
            {
                stalled = true;
                End(1, $"auto-play stalled: waited {STALL_SECONDS:0} s of game time for {what}");
                yield break;
            }
            yield return new PointerFrame(pointer.Position);
        }
    }

    /// <summary>A press in one frame and the release in the next, as a quick tap.</summary>
    private static IEnumerable<PointerFrame> Click(Vec2 at)
    {
        yield return new PointerFrame(at, WentDown: true, Held: true);
        yield return new PointerFrame(at, WentUp: true);
    }

    private void End(int exitCode, string message)
    {
        if (exitCode == 0) Log.Info(message);
        else Log.Error(message);
        if (quitAtEnd) Application.Quit(exitCode);
    }

    // ---- what the game shows ----

    private static bool HubReady =>
        LevelManager.HubInputOpen && LevelManager.container != null && LevelManager.container.ActiveSelf && Scenes.Loaded.Count == 1;

    private static bool LevelReady =>
        Controller.instance != null && Controller.instance.IsLive && Scenes.ActiveScene?.Name != LevelManager.HUB_SCENE && MoveReady;

    private static bool MoveReady => !Controller.isLevelTransitioning && !Controller.players.Exists(p => p.IsBusy);

    private static int Covered => Controller.players.Sum(p => p.tailSegments.segments.Count + 1);

    private static Vec2 ScreenOf(Vec3 world)
    {
        var p = Camera.Main.WorldToScreenPoint(world);
        return new Vec2(p.X, p.Y);
    }

    private static Vec2 ScreenCentre(SceneObject element)
    {
        UiLayout.RefreshAll();
        return element.GetComponent<RectTransform>().ScreenRect.Center;
    }
}
