using Hextrail.Platform.Physics;
using Hextrail.Platform.Scenes;

namespace Hextrail.Board;

/// <summary>
/// The vertical board query: a ray from one unit above a point straight down, unlimited in length,
/// against one named layer (or every layer rays see).
/// </summary>
public static class Probe
{
    private static readonly Vec3 ABOVE = new(0f, 1f, 0f);

    public static bool Hit(Vec3 position, string layer, out RaycastHit hit) =>
        Physics.Raycast(position + ABOVE, -Vec3.UnitY, out hit, float.PositiveInfinity, Layers.Mask(layer));

    public static bool Hits(Vec3 position, string layer) => Hit(position, layer, out _);

    /// <summary>Anything at all below the point, on every layer but the ignore-ray-cast one.</summary>
    public static bool HitsAnything(Vec3 position) =>
        Physics.Raycast(position + ABOVE, -Vec3.UnitY, float.PositiveInfinity, Layers.Everything);
}
