using Hextrail.Board;
using Hextrail.Hub;
using Hextrail.Platform.Scenes;

namespace Hextrail.Editor;

/// <summary>The play order the puzzles' places on the board make, or the first puzzle that keeps them from making one.</summary>
public sealed record HubBoardReading(List<string> Order, string Problem, Transform Culprit)
{
    public bool IsOrder => Order != null;
}

/// <summary>
/// Reads where the puzzle hexes under "levels" stand. Each must stand exactly on a place of the
/// board, one to a place; the board fills its places in order from the intro's corner, so the
/// places taken must be the first ones, and the intro keeps the first of all.
/// </summary>
public static class HubBoardReader
{
    private const float TOLERANCE = 0.002f;
    private const float STEP_X = 0.8660254f;
    private const float STEP_Z = 0.5f;

    public static HubBoardReading Read(SceneObject levels)
    {
        var places = new LevelSelectLayout(Array.Empty<string>()).Places.ToDictionary(p => p.Hex, p => p.Index);
        var taken = new SortedDictionary<int, Transform>();
        foreach (var hex in levels.Transform.Children.Where(c => c.SceneObject.ActiveSelf))
        {
            var p = hex.Position;
            if (!OnStep(p.X, STEP_X) || !OnStep(p.Z, STEP_Z) || MathF.Abs(p.Y) > TOLERANCE)
                return Refuse(hex, $"{hex.SceneObject.Name} stands off the cells: press A to line it up on them");
            var coord = HexCoord.FromWorld(p);
            var centre = coord.ToWorld();
            if (MathF.Abs(centre.X - p.X) > TOLERANCE || MathF.Abs(centre.Z - p.Z) > TOLERANCE || !places.TryGetValue(coord, out int index))
                return Refuse(hex, $"{hex.SceneObject.Name} stands on no place of the board: drag it onto one and press A");
            if (taken.TryGetValue(index, out var other))
                return Refuse(hex, $"{hex.SceneObject.Name} and {other.SceneObject.Name} stand on the same place");
            taken[index] = hex;
        }
        var intro = levels.Transform.Children.FirstOrDefault(c => c.SceneObject.ActiveSelf && c.SceneObject.Name == LevelManager.INTRO_SCENE);
        if (intro != null && (!taken.TryGetValue(0, out var first) || first != intro))
            return Refuse(intro, $"{LevelManager.INTRO_SCENE} keeps the first place, the board's left corner, where the game begins");
        int expected = 0;
        foreach (var (index, hex) in taken)
        {
            if (index != expected)
                return Refuse(hex, $"{hex.SceneObject.Name} stands on place {index + 1} while place {expected + 1} is empty: the board fills its places in play order, so fill the earlier one first");
            expected++;
        }
        return new HubBoardReading(taken.Values.Select(t => t.SceneObject.Name).ToList(), null, null);
    }

    private static bool OnStep(float value, float step) => MathF.Abs(value - MathF.Round(value / step) * step) < TOLERANCE;

    private static HubBoardReading Refuse(Transform culprit, string problem) => new(null, problem, culprit);
}
