/*
 * Keeps colliders in one packed array and finds ray hits by testing them in turn, with no spatial
 * index. Colliders enter through Register when attached and leave through Unregister, and each
 * remembers its own slot in registryIndex. The casts first bring the direction to unit length with
 * TryUnit, then leave the layer, liveness and shape tests to Collider.TryHit. The array, its count
 * and the RaycastAll buffer are static and unlocked, so calls must not overlap across threads.
 */
namespace Hextrail.Platform.Physics;

using Hextrail.Platform.Scenes;

/// <summary>
/// Ray casts against the live colliders of the loaded scenes. Directions need not be unit length;
/// the default length is unlimited and the default mask every layer but "Ignore Raycast".
/// </summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast", which is always layer 1 (the same as <see cref="Layers.Everything"/>).</summary>
    public const int DEFAULT_RAYCAST_LAYERS = ~(1 << 1);

    private const float UNLIMITED = float.PositiveInfinity;

    private static Collider[] colliders = new Collider[256];
    /// <summary>
    /// Slots 0 to count - 1 are filled without gaps; the rest are null.
    /// </summary>
    private static int count;
    private static readonly List<RaycastHit> allHits = new();
    private static readonly Comparison<RaycastHit> NEAREST_FIRST = (a, b) => a.Distance.CompareTo(b.Distance);

    /// <summary>The nearest hit along the ray.</summary>
    public static bool Raycast(Vec3 origin, Vec3 direction, out RaycastHit hit, float maxDistance = UNLIMITED, int layerMask = DEFAULT_RAYCAST_LAYERS)
    {
        hit = default;
        if (!TryUnit(direction, out var unit)) return false;
        Collider nearest = null;
        float nearestDistance = maxDistance;
        Vec3 nearestNormal = default;
        for (int i = 0; i < count; i++)
        {
            if (!colliders[i].TryHit(origin, unit, nearestDistance, layerMask, out float distance, out var normal)) continue;
            // TryHit accepts a distance equal to its limit, so a first hit exactly at maxDistance
            // counts, while a later collider at the same distance as the current nearest is passed
            // over.
            if (nearest != null && distance >= nearestDistance) continue;
            nearest = colliders[i];
            nearestDistance = distance;
            nearestNormal = normal;
        }
        if (nearest == null) return false;
        hit = new RaycastHit(nearest, origin + unit * nearestDistance, nearestDistance, nearestNormal);
        return true;
    }

    /// <summary>Whether anything is hit along the ray.</summary>
    public static bool Raycast(Vec3 origin, Vec3 direction, float maxDistance = UNLIMITED, int layerMask = DEFAULT_RAYCAST_LAYERS)
    {
        if (!TryUnit(direction, out var unit)) return false;
        for (int i = 0; i < count; i++)
            if (colliders[i].TryHit(origin, unit, maxDistance, layerMask, out _, out _)) return true;
        return false;
    }

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vec3 origin, Vec3 direction, float maxDistance = UNLIMITED, int layerMask = DEFAULT_RAYCAST_LAYERS)
    {
        if (!TryUnit(direction, out var unit)) return Array.Empty<RaycastHit>();
        allHits.Clear();
        for (int i = 0; i < count; i++)
            if (colliders[i].TryHit(origin, unit, maxDistance, layerMask, out float distance, out var normal))
                allHits.Add(new RaycastHit(colliders[i], origin + unit * distance, distance, normal));
        // List.Sort is not stable, so hits at equal distance have no set order.
        allHits.Sort(NEAREST_FIRST);
        return allHits.ToArray();
    }

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = UNLIMITED, int layerMask = DEFAULT_RAYCAST_LAYERS) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask);

    public static bool Raycast(Ray ray, float maxDistance = UNLIMITED, int layerMask = DEFAULT_RAYCAST_LAYERS) =>
        Raycast(ray.Origin, ray.Direction, maxDistance, layerMask);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = UNLIMITED, int layerMask = DEFAULT_RAYCAST_LAYERS) =>
        RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask);

    /// <summary>
    /// (0, 0, 2) becomes (0, 0, 1). A zero direction, or one whose squared length overflows or is
    /// NaN, returns false, and unit must then not be used.
    /// </summary>
    private static bool TryUnit(Vec3 direction, out Vec3 unit)
    {
        float lengthSquared = direction.LengthSquared();
        unit = direction / MathF.Sqrt(lengthSquared);
        return lengthSquared > 0f && float.IsFinite(lengthSquared);
    }

    // Every attached collider outside templates is listed; the ray cast skips those that are not live.
    internal static void Register(Collider collider)
    {
        if (IsRegistered(collider)) return;
        if (count == colliders.Length) Array.Resize(ref colliders, count * 2);
        collider.registryIndex = count;
        colliders[count++] = collider;
    }

    internal static void Unregister(Collider collider)
    {
        if (!IsRegistered(collider)) return;
        int index = collider.registryIndex;
        var last = colliders[--count];
        // Fills the gap with the last entry, so removal takes constant time but changes the order:
        // A, B, C without A becomes C, B. When the collider is itself the last, these lines
        // briefly write it back, which is why its own index is set to -1 at the end.
        colliders[index] = last;
        last.registryIndex = index;
        colliders[count] = null;
        collider.registryIndex = -1;
    }

    /// <summary>Colliders attached anywhere, templates included.</summary>
    internal static int ColliderCount => count;

    /// <summary>
    /// The slot must hold this very collider, because registryIndex alone can be stale, as after
    /// Reset.
    /// </summary>
    private static bool IsRegistered(Collider collider) =>
        collider.registryIndex >= 0 && collider.registryIndex < count && colliders[collider.registryIndex] == collider;

    internal static void Reset()
    {
        Array.Clear(colliders, 0, count);
        count = 0;
    }
}
