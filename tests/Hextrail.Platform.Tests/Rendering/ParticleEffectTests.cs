/*
 * Drives a particle effect through a simulated host and checks its counts, flags and particle
 * state after a known number of frames. MakeEffect builds an effect with a short life and a set
 * speed, and the cases change what they need before starting it. Most run one frame first, so the
 * new component has had its scene start, then call Play and read Live or ParticleCount. The
 * expected numbers follow from rate, duration, lifetime and a frame step of about 1/60 second.
 */
namespace Hextrail.Platform.Tests.Rendering;

using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

public class ParticleEffectTests : EngineTest
{
    /// <summary>
    /// The half-second lifetime is the figure the timing cases count on: about 30 frames. Cases
    /// that need particles to last longer overwrite it.
    /// </summary>
    private static ParticleEffect MakeEffect(string name = "effect", SceneObject parent = null)
    {
        var effect = new SceneObject(name, parent).AddComponent<ParticleEffect>();
        effect.Lifetime = 0.5f;
        effect.Speed = 2f;
        return effect;
    }

    [Fact]
    public void BurstAppearsOnPlayAgesAndDiesAfterItsLifetime()
    {
        var effect = MakeEffect();
        effect.BurstCount = 12;
        // With a zero duration and no rate the burst is the only source, so the count can only
        // stay or fall.
        effect.Duration = 0f;
        Host.RunFrame();

        effect.Play();
        Assert.Equal(12, effect.ParticleCount);
        Assert.True(effect.IsPlaying);

        // 29 frames of 1/60 s make 0.483 s, which is 0.967 of the 0.5 s life. Two more frames give
        // 0.517 s, past the end, and an effect with no particles left and nothing to emit stops
        // playing.
        Host.RunFrames(29);
        Assert.Equal(12, effect.ParticleCount);
        Assert.All(effect.Live, p => Assert.InRange(p.LifeFraction, 0.9f, 1f));
        Host.RunFrames(2);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void RateEmitsForTheDurationThenStops()
    {
        var effect = MakeEffect();
        effect.RateOverTime = 60f;
        effect.Duration = 0.5f;
        // Ten seconds outlasts the two-second run, so no particle dies and the count equals the
        // number emitted: 60 per second for 0.5 s is 30, give or take one for frame rounding. The
        // living particles also keep IsPlaying true after emission has ended.
        effect.Lifetime = 10f;
        Host.RunFrame();
        effect.Play();

        Host.RunSeconds(2f);

        Assert.InRange(effect.ParticleCount, 29, 31);
        Assert.False(effect.IsEmitting);
        Assert.True(effect.IsPlaying);
    }

    [Fact]
    public void LoopingEmitsUntilStoppedAndStoppedParticlesLiveOut()
    {
        var effect = MakeEffect();
        effect.RateOverTime = 30f;
        effect.Looping = true;
        // Without looping, 0.1 s at 30 per second would give only about 3 particles. Looping
        // reaches a steady state of rate times lifetime, 30 x 0.5 = 15, hence the range of 13 to
        // 17.
        effect.Duration = 0.1f;
        Host.RunFrame();
        effect.Play();
        Host.RunSeconds(1f);
        Assert.True(effect.IsEmitting);
        int alive = effect.ParticleCount;
        Assert.InRange(alive, 13, 17);

        // Stop ends emission but leaves the living particles. Waiting 0.6 s, longer than their 0.5
        // s life, lets the last one die.
        effect.Stop();
        Host.RunFrame();
        Assert.InRange(effect.ParticleCount, 1, alive);
        Host.RunSeconds(0.6f);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void ParticlesStayInWorldSpaceFallUnderGravityAndBlendOverLife()
    {
        var effect = MakeEffect();
        effect.BurstCount = 1;
        // With no starting speed, gravity alone moves the particle: 0.5 x 10 x 0.5² = 1.25 units
        // down in half a second.
        effect.Speed = 0f;
        effect.Gravity = 10f;
        effect.Lifetime = 1f;
        effect.StartColor = new Color(1f, 0f, 0f, 1f);
        effect.EndColor = new Color(0f, 0f, 1f, 0f);
        effect.StartSize = 1f;
        effect.EndSize = 0f;
        effect.Transform.Position = new Vec3(3f, 5f, 0f);
        Host.RunFrame();
        effect.Play();

        // Moving the emitter after the burst shows that the particle keeps its birth place at x =
        // 3 instead of following.
        effect.Transform.Position = new Vec3(-10f, 0f, 0f);
        Host.RunSeconds(0.5f);

        var p = effect.Live[0];
        Assert.Equal(3f, p.position.X, 4);
        Assert.True(p.position.Y < 5f - 1f, $"after half a second under gravity 10 it should have fallen over a unit, is at {p.position.Y}");
        Assert.Equal(0.5f, effect.ColorOf(p).R, 1);
        Assert.Equal(0.5f, effect.SizeOf(p), 1);
    }

    [Fact]
    public void PlayReachesChildEffectsUnlessToldNot()
    {
        var parent = MakeEffect("parent");
        var child = MakeEffect("child", parent.SceneObject);
        parent.BurstCount = child.BurstCount = 3;
        Host.RunFrame();

        parent.Play(withChildren: false);
        Assert.Equal((3, 0), (parent.ParticleCount, child.ParticleCount));

        // No frame runs between the two calls, so nothing ages. The second burst adds to the
        // parent's first, 3 + 3 = 6, while the child gets its first 3.
        parent.Play();
        Assert.Equal((6, 3), (parent.ParticleCount, child.ParticleCount));
    }

    [Fact]
    public void CopiesOfATemplateDoNotShareParticles()
    {
        var template = SceneObject.NewTemplate("spark");
        var source = template.AddComponent<ParticleEffect>();
        source.BurstCount = 5;
        source.Lifetime = 1f;
        source.PlayOnStart = true;

        // The copies start one frame apart. If they shared a particle list, the second burst would
        // show up in the first copy's count, or in the template's, which never plays.
        var first = SceneObject.Instantiate(template).GetComponent<ParticleEffect>();
        Host.RunFrame();
        var second = SceneObject.Instantiate(template).GetComponent<ParticleEffect>();
        Host.RunFrame();

        Assert.Equal(5, first.ParticleCount);
        Assert.Equal(5, second.ParticleCount);
        Assert.Equal(0, source.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Hemisphere)]
    [InlineData(ParticleShape.Cone)]
    [InlineData(ParticleShape.Circle)]
    public void ShapesSendParticlesTheirWay(ParticleShape shape)
    {
        var effect = MakeEffect();
        effect.Shape = shape;
        effect.ShapeRadius = 0.5f;
        effect.ConeAngle = 20f;
        effect.BurstCount = 200;
        // The limit lies below the burst of 200, so the burst is cut to 150.
        effect.MaxParticles = 150;
        // Turned upside down: the shape's up is the world's down.
        effect.Transform.EulerAngles = new Vec3(180f, 0f, 0f);
        Host.RunFrame();
        effect.Play();

        // No frame has run since Play, so positions are still those at birth, around an emitter at
        // the origin, and can be held against the 0.5 radius.
        Assert.Equal(150, effect.ParticleCount);
        foreach (var p in effect.Live)
        {
            var direction = Vec3.Normalize(p.velocity);
            if (shape == ParticleShape.Hemisphere) Assert.True(direction.Y <= 1e-4f);
            // The cone now points down, so -Y is the cosine of the angle to its axis. The extra
            // 0.01 degree allows for rounding.
            if (shape == ParticleShape.Cone) Assert.True(-direction.Y >= MathF.Cos(20.01f * MathF.PI / 180f));
            if (shape == ParticleShape.Circle)
            {
                Assert.Equal(0f, direction.Y, 4);
                Assert.Equal(0.5f, new Vec2(p.position.X, p.position.Z).Length(), 4);
            }
            Assert.True(p.position.Length() <= 0.5001f);
        }
    }
}
