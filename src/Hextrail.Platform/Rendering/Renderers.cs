namespace Hextrail.Platform.Rendering;

/// <summary>Everything that may be drawn, for the backend to walk each frame; it draws only the live ones.</summary>
internal static class Renderers
{
    internal static readonly List<MeshRenderer> meshes = new();
    internal static readonly List<SpriteRenderer> sprites = new();
    internal static readonly List<ParticleEffect> particles = new();

    public static int Count => meshes.Count + sprites.Count + particles.Count;

    public static void Reset()
    {
        meshes.Clear();
        sprites.Clear();
        particles.Clear();
    }
}
