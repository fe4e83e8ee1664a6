using Hextrail.Hub;
using Hextrail.Journal;

namespace Hextrail.DevTools.SaveLoop;

/// <summary>
/// The saves of --save-loop, one per step from step 0: in turn the step number, a move of the volume
/// slider and a level completion, each a single write of the preferences. What the preferences hold
/// after a step follows from its number alone, so whoever kills the game can tell a whole save from a
/// lost or torn one, and the game can tell where it stopped.
/// </summary>
public static class SaveLoopPlan
{
    public const string STEP_KEY = "saveLoopStep";
    public const string SOLVED_KEY = LevelManager.SOLVED_PUZZLES_KEY;

    /// <summary>Before the first save the preferences are empty.</summary>
    public const int NOT_STARTED = -1;

    // The log lines a watcher reads; each "saved" line follows the save it names.
    public const string RESUMED = "save-loop: resumed after step ";
    public const string SAVED = "save-loop: saved step ";

    private const int KINDS = 3;

    /// <summary>The full preferences after a step.</summary>
    public static Dictionary<string, object> After(int step)
    {
        var values = new Dictionary<string, object>();
        if (step < 0) return values;
        int counted = step - step % KINDS;
        values[STEP_KEY] = counted;
        if (LatestOfKind(step, 1) is int moved) values[StoryConsole.VOLUME_KEY] = VolumeAt(moved);
        if (LatestOfKind(step, 2) is int solved) values[SOLVED_KEY] = SolvedAt(solved);
        return values;
    }

    /// <summary>Which step values stand after, or null when they are none of the loop's.</summary>
    public static int? StepOf(IReadOnlyDictionary<string, object> values)
    {
        if (values.Count == 0) return NOT_STARTED;
        if (!values.TryGetValue(STEP_KEY, out var counted) || counted is not int first || first < 0 || first % KINDS != 0) return null;
        for (int step = first; step < first + KINDS; step++)
            if (SameValues(After(step), values)) return step;
        return null;
    }

    /// <summary>The key a step writes and the value it writes there.</summary>
    public static (string key, object value) WriteOf(int step) => (step % KINDS) switch
    {
        0 => (STEP_KEY, step),
        1 => (StoryConsole.VOLUME_KEY, VolumeAt(step)),
        _ => (SOLVED_KEY, SolvedAt(step)),
    };

    /// <summary>A slider value in [0, 1] that differs from the one set three steps before, so every move is a write.</summary>
    public static float VolumeAt(int step) => step * 7 % 100 / 100f;

    /// <summary>Between one and 37 puzzles solved, in the hub's format; the count changes at every completion.</summary>
    public static string SolvedAt(int step)
    {
        int count = step / KINDS % 37 + 1;
        return string.Join(",", Enumerable.Range(1, count).Select(n => n == 1 ? "Intro" : $"Puzzle{n}"));
    }

    private static int? LatestOfKind(int step, int kind)
    {
        int latest = step - (step - kind + KINDS) % KINDS;
        return latest >= 0 ? latest : null;
    }

    private static bool SameValues(Dictionary<string, object> expected, IReadOnlyDictionary<string, object> values) =>
        expected.Count == values.Count && expected.All(e => values.TryGetValue(e.Key, out var v) && v.Equals(e.Value));
}
