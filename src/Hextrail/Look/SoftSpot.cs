using System.Collections.Concurrent;
using Hextrail.Platform.Rendering;

namespace Hextrail.Look;

/// <summary>
/// The one soft spot every shadow, halo and drifting glow is painted with, and the flat decals it
/// lies on, each made once: the window keeps every texture and mesh it has drawn until it closes,
/// so a fresh one per level would pile up.
/// </summary>
public static class SoftSpot
{
    private const int SIZE = 64;

    private static readonly Lazy<Texture> texture = new(() => Texture.SoftSpot(SIZE));
    private static readonly ConcurrentDictionary<(float Width, float Depth), Mesh> decals = new();

    public static Texture Texture => texture.Value;

    /// <summary>Paints the spot now, on whichever thread asks, so a scene built later finds it made.</summary>
    public static void Prepare() => _ = texture.Value;

    public static Mesh Decal(float width, float depth) => decals.GetOrAdd((width, depth), size => Meshes.Decal(size.Width, size.Depth));
}
