using Hextrail.Platform.Rendering;

namespace Hextrail.Play.Build;

/// <summary>The hex centres a board's decorations are built round, and the key their meshes are kept under.</summary>
internal static class BoardOutline
{
    /// <summary>Neighbouring centres lie √3 apart; the next nearest, 3.</summary>
    private const float NEIGHBOURS_APART = 2f;

    /// <summary>The centres across the ground plane (x, z), in one order whatever order they came in.</summary>
    public static List<Vec2> Cells(IEnumerable<Vec3> centres) =>
        centres.Select(c => new Vec2(MathF.Round(c.X, 3), MathF.Round(c.Z, 3))).OrderBy(c => c.X).ThenBy(c => c.Y).ToList();

    public static string Key(List<Vec2> cells) => string.Join(";", cells);

    /// <summary>The cells in groups that touch side to side: a board's islands.</summary>
    public static List<List<Vec2>> Islands(List<Vec2> cells)
    {
        var islands = new List<List<Vec2>>();
        var left = new List<Vec2>(cells);
        while (left.Count > 0)
        {
            var island = new List<Vec2> { left[^1] };
            left.RemoveAt(left.Count - 1);
            for (int i = 0; i < island.Count; i++)
            {
                var from = island[i];
                island.AddRange(left.Where(c => Vec2.Distance(c, from) < NEIGHBOURS_APART));
                left.RemoveAll(c => Vec2.Distance(c, from) < NEIGHBOURS_APART);
            }
            islands.Add(island);
        }
        return islands;
    }

    /// <summary>The height the tiles' tops stand at.</summary>
    public static float Top(IReadOnlyCollection<Vec3> centres) => centres.Count > 0 ? centres.Min(c => c.Y) : 0f;
}
