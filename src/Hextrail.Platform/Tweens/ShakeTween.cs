namespace Hextrail.Platform.Tweens;

using Hextrail.Platform.Core;
using Hextrail.Platform.Scenes;

/// <summary>
/// Shakes a local position through a zig-zag of random offsets and back to where it started.
/// Vibrato is the number of zig-zag points per second; each new direction leaves the reverse of
/// the last one by up to <c>randomness</c> degrees; with fade-out the offsets shrink to nothing.
/// </summary>
internal sealed class ShakeTween : Tween
{
    private readonly Transform transform;
    private readonly float strength;
    private readonly float randomness;
    private readonly bool fadeOut;
    private readonly Vec3[] offsets;
    private Vec3 start;

    public ShakeTween(Transform transform, float duration, float strength, int vibrato, float randomness, bool fadeOut)
        : base(transform, duration)
    {
        this.transform = transform;
        this.strength = strength;
        this.randomness = randomness;
        this.fadeOut = fadeOut;
        offsets = new Vec3[Math.Max(2, (int)MathF.Round(vibrato * Duration)) + 1];
    }

    protected override void Begin()
    {
        start = transform.LocalPosition;
        int last = offsets.Length - 1;
        var direction = RandomDirection();
        for (int i = 1; i < last; i++)
        {
            float size = fadeOut ? strength * (1f - i / (float)last) : strength;
            offsets[i] = direction * size;
            direction = Deviate(-direction, randomness);
        }
        // offsets[0] and offsets[last] stay zero: the shake starts and ends at rest.
    }

    protected override void Apply(double progress)
    {
        double cycle = progress - Math.Floor(progress);
        double along = cycle * (offsets.Length - 1);
        int segment = Math.Min((int)along, offsets.Length - 2);
        var offset = Vec3.Lerp(offsets[segment], offsets[segment + 1], (float)(along - segment));
        transform.LocalPosition = start + offset;
    }

    private static Vec3 RandomDirection()
    {
        var p = Rand.InsideUnitSphere();
        return p.LengthSquared() > 1e-6f ? Vec3.Normalize(p) : Vec3.UnitX;
    }

    private static Vec3 Deviate(Vec3 direction, float maxDegrees)
    {
        var side = Vec3.Cross(direction, RandomDirection());
        if (side.LengthSquared() < 1e-6f) return direction;
        float degrees = Rand.Range(-maxDegrees, maxDegrees);
        return Vec3.Transform(direction, Quat.CreateFromAxisAngle(Vec3.Normalize(side), degrees * MathF.PI / 180f));
    }
}
