using Hextrail.Platform.Rendering;

namespace Hextrail.Play.Build;

/// <summary>The hex centres a board's decorations are built round, and the key their meshes are kept under.</summary>
internal static class BoardOutline
{
    /// <summary>The centres across the ground plane (x, z), in one order whatever order they came in.</summary>
    public static List<Vec2> Cells(IEnumerable<Vec3> centres) =>
        centres.Select(c => new Vec2(MathF.Round(c.X, 3), MathF.Round(c.Z, 3))).OrderBy(c => c.X).ThenBy(c => c.Y).ToList();

    public static string Key(List<Vec2> cells) => string.Join(";", cells);

    /// <summary>The height the tiles' tops stand at.</summary>
    public static float Top(IReadOnlyCollection<Vec3> centres) => centres.Count > 0 ? centres.Min(c => c.Y) : 0f;
}
