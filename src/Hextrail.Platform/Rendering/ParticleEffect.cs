namespace Hextrail.Platform.Rendering;

using Hextrail.Platform.Core;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;

/// <summary>
/// A particle system: a burst when played, then an emission rate for <see cref="Duration"/> seconds
/// (or until stopped, when looping). Particles live in world space, so they stay where they were
/// born when the effect moves; they fly in a straight line under gravity and blend their colour and
/// size from start to end over their life. Simulated here, headless; the backend only draws them.
/// </summary>
public sealed class ParticleEffect : Behaviour
{
    private List<Particle> particles = new();
    private bool emitting;
    private float emittingFor;
    private float emissionDebt;

    public int BurstCount { get; set; }
    public float RateOverTime { get; set; }
    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; }

    /// <summary>Plays by itself when its scene starts (or when a copy of it first runs).</summary>
    public bool PlayOnStart { get; set; }

    public float Lifetime { get; set; } = 1f;

    /// <summary>Each particle's lifetime varies by up to this fraction either way.</summary>
    public float LifetimeVariation { get; set; }

    public float Speed { get; set; } = 1f;
    public float SpeedVariation { get; set; }

    /// <summary>Downward acceleration in world units per second squared (negative floats upwards).</summary>
    public float Gravity { get; set; }

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Sphere;
    public float ShapeRadius { get; set; }

    /// <summary>Half-angle of the cone shape in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    public int MaxParticles { get; set; } = 1000;

    /// <summary>The picture of one particle; null draws a soft round dot.</summary>
    public Texture Texture { get; set; }

    /// <summary>True while emitting or while any particle is alive.</summary>
    public bool IsPlaying => emitting || particles.Count > 0;

    public bool IsEmitting => emitting;
    public int ParticleCount => particles.Count;

    internal List<Particle> Live => particles;

    /// <summary>Starts emitting (again) with a fresh burst, and the effects on active descendants too unless told not to.</summary>
    public void Play(bool withChildren = true)
    {
        if (!withChildren) { PlaySelf(); return; }
        foreach (var effect in SceneObject.GetComponentsInChildren<ParticleEffect>()) effect.PlaySelf();
    }

    /// <summary>Stops emitting; particles in flight live out their lives.</summary>
    public void Stop(bool withChildren = true)
    {
        if (!withChildren) { emitting = false; return; }
        foreach (var effect in SceneObject.GetComponentsInChildren<ParticleEffect>()) effect.emitting = false;
    }

    public Color ColorOf(in Particle p) => Color.Lerp(StartColor, EndColor, p.LifeFraction);

    public float SizeOf(in Particle p) => StartSize + (EndSize - StartSize) * p.LifeFraction;

    protected internal override void OnSceneStart()
    {
        if (PlayOnStart) PlaySelf();
    }

    protected internal override void OnFrame() => Advance(Time.DeltaTime);

    internal void Advance(float seconds)
    {
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.age += seconds;
            if (p.age >= p.lifetime)
            {
                particles[i] = particles[^1];
                particles.RemoveAt(particles.Count - 1);
                continue;
            }
            p.velocity.Y -= Gravity * seconds;
            p.position += p.velocity * seconds;
            particles[i] = p;
        }

        if (!emitting) return;
        emittingFor += seconds;
        emissionDebt += RateOverTime * seconds;
        int due = (int)emissionDebt;
        emissionDebt -= due;
        Emit(due);
        if (!Looping && emittingFor >= Duration) emitting = false;
    }

    private void PlaySelf()
    {
        emitting = true;
        emittingFor = 0f;
        emissionDebt = 0f;
        Emit(BurstCount);
    }

    private void Emit(int count)
    {
        if (count <= 0) return;
        var rotation = Transform.Rotation;
        var origin = Transform.Position;
        for (int i = 0; i < count && particles.Count < MaxParticles; i++)
        {
            var (offset, direction) = ShapeSample();
            float speed = Speed * (1f + Rand.Range(-SpeedVariation, SpeedVariation));
            particles.Add(new Particle
            {
                position = origin + Vec3.Transform(offset, rotation),
                velocity = Vec3.Transform(direction, rotation) * speed,
                lifetime = MathF.Max(0.01f, Lifetime * (1f + Rand.Range(-LifetimeVariation, LifetimeVariation))),
            });
        }
    }

    /// <summary>A start offset and a unit direction in the effect's own axes.</summary>
    private (Vec3 offset, Vec3 direction) ShapeSample()
    {
        switch (Shape)
        {
            case ParticleShape.Hemisphere:
            {
                var d = RandomDirection();
                d.Y = MathF.Abs(d.Y);
                return (d * ShapeRadius * Rand.Range(0f, 1f), d);
            }
            case ParticleShape.Cone:
            {
                float spin = Rand.Range(0f, 2f * MathF.PI);
                float tilt = Rand.Range(0f, ConeAngle) * MathF.PI / 180f;
                var flat = new Vec3(MathF.Cos(spin), 0f, MathF.Sin(spin));
                var d = flat * MathF.Sin(tilt) + Vec3.UnitY * MathF.Cos(tilt);
                return (flat * ShapeRadius * MathF.Sqrt(Rand.Range(0f, 1f)), d);
            }
            case ParticleShape.Circle:
            {
                float angle = Rand.Range(0f, 2f * MathF.PI);
                var d = new Vec3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                return (d * ShapeRadius, d);
            }
            default:
            {
                var d = RandomDirection();
                return (d * ShapeRadius * Rand.Range(0f, 1f), d);
            }
        }
    }

    private static Vec3 RandomDirection()
    {
        while (true)
        {
            var p = Rand.InsideUnitSphere();
            if (p.LengthSquared() > 1e-4f) return Vec3.Normalize(p);
        }
    }

    protected internal override void OnAttached()
    {
        // A copy must not share its template's particles.
        particles = new List<Particle>();
        emitting = false;
        if (!SceneObject.IsTemplate) Renderers.particles.Add(this);
    }

    protected internal override void OnDetached() => Renderers.particles.Remove(this);
}
