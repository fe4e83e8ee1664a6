/*
 * Guards against leaks by comparing snapshots of the engine's live counts. Each test builds a
 * template whose objects hold routines, tweens, colliders and renderers, takes a census, brings
 * content into the scene and removes it, then takes another. Frames are run in between so that
 * start callbacks and removals have happened before the counts are read. Snapshots compare by
 * value, so one assertion covers the whole census.
 */
namespace Hextrail.Platform.Tests.Diagnostics;

using Hextrail.Platform.Diagnostics;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Tweens;

/// <summary>Whatever a copy of a busy subtree brings in, destroying it or unloading its scene takes out again.</summary>
public class CensusTests : EngineTest
{
    /// <summary>
    /// Adds one routine and one tween per live instance. The routine never ends and the tween lasts
    /// 100 seconds, so neither finishes by itself within the few frames a test runs; only removal
    /// can bring the counts down.
    /// </summary>
    private sealed class Busy : Behaviour
    {
        protected internal override void OnSceneStart()
        {
            StartRoutine(Forever());
            Tweens.Scale(Transform, new Vec3(2f), 100f);
        }

        private static TimedRoutine Forever()
        {
            while (true) yield return null;
        }
    }

    /// <summary>
    /// Two objects: the root has a Busy and a collider, the child a Busy, a mesh renderer and a
    /// particle effect. The expected differences in the tests are counted from this, so a change
    /// here changes them too.
    /// </summary>
    private static SceneObject BusyTemplate()
    {
        var template = SceneObject.NewTemplate("busy");
        template.AddComponent<Busy>();
        template.AddComponent<BoxCollider>();
        var child = new SceneObject("child", template);
        child.AddComponent<MeshRenderer>().Mesh = Meshes.Box();
        child.AddComponent<ParticleEffect>();
        child.AddComponent<Busy>();
        return template;
    }

    // A level builds its templates afresh each time it loads; were they listed, every visit would leave some behind.
    [Fact]
    public void TemplatesAreInNoCount()
    {
        var before = Census.Take();
        for (int i = 0; i < 10; i++) BusyTemplate();
        Host.RunFrame();
        Assert.Equal(before, Census.Take());
    }

    [Fact]
    public void AnObjectTakenOutOfATemplateIntoTheSceneIsHitAndDrawnThereAndLeftOutOnceItGoesBack()
    {
        var template = BusyTemplate();
        var child = template.Transform.GetChild(0).SceneObject;
        child.AddComponent<BoxCollider>();
        var holder = new SceneObject("holder");
        // Taken after the holder exists, so that later differences come from the child alone.
        var before = Census.Take();

        // Without keeping its world placement the child sits at the holder's origin, right under
        // the ray. The template root has a collider there too, but must not be the one hit.
        child.Transform.SetParent(holder.Transform, keepWorldPlacement: false);
        Host.RunFrame();
        Assert.True(Physics.Raycast(new Vec3(0f, 5f, 0f), -Vec3.UnitY, out var hit));
        Assert.Same(child, hit.SceneObject);
        // Two renderers for one child, since the particle effect counts beside the mesh renderer.
        Assert.Equal(before.Renderers + 2, Census.Take().Renderers);

        child.Transform.SetParent(template.Transform, keepWorldPlacement: false);
        // No frame is run after the move back, so the collider and renderers must drop out at
        // once.
        Assert.False(Physics.Raycast(new Vec3(0f, 5f, 0f), -Vec3.UnitY));
        Assert.Equal(before.Renderers, Census.Take().Renderers);
    }

    [Fact]
    public void ACopyCountsInEveryKindAndItsDestructionCountsItOutAgain()
    {
        var template = BusyTemplate();
        Host.RunFrame();
        var before = Census.Take();

        var copy = SceneObject.Instantiate(template);
        // The copy's routines and tweens start in OnSceneStart, so frames must pass before they
        // can be counted.
        Host.RunFrames(2);
        Assert.Equal(before with
        {
            SceneObjects = before.SceneObjects + 2,
            Behaviours = before.Behaviours + 3,   // the particle effect is a behaviour too
            Routines = before.Routines + 2,
            Tweens = before.Tweens + 2,
            Colliders = before.Colliders + 1,
            Renderers = before.Renderers + 2,
        }, Census.Take());

        SceneObject.Destroy(copy);
        Host.RunFrames(2);
        Assert.Equal(before, Census.Take());
    }

    [Fact]
    public void UnloadingAScenePutsTheCountsBackAsTheyWereBeforeItLoaded()
    {
        var template = BusyTemplate();
        Scenes.Register("Busy", _ =>
        {
            for (int i = 0; i < 3; i++) SceneObject.Instantiate(template);
        });
        Host.RunFrame();
        var before = Census.Take();

        Scenes.LoadAdditive("Busy");
        Host.RunFrames(2);
        // Three copies of two objects each; this proves the scene did load, without which the
        // final comparison would mean nothing.
        Assert.Equal(before.SceneObjects + 6, Census.Take().SceneObjects);

        Scenes.Unload("Busy");
        Host.RunFrames(2);
        Assert.Equal(before, Census.Take());
    }
}
