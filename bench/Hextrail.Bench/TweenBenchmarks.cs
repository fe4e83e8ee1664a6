using BenchmarkDotNet.Attributes;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Tweens;

namespace Hextrail.Bench;

/// <summary>A frame with 200 tweens running, the final level's spins, lifts and shakes many times over. Target: 20 µs or less and nothing allocated.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int OBJECTS = 40;
    private const float STEP = 1f / 60f;

    [GlobalSetup]
    public void StartTweens()
    {
        Engine.Reset();
        Log.WriteToConsole = false;
        Scenes.CreateEmpty("Tweens");
        // Every tween loops forever, so however long the run, the count stays the same.
        for (int i = 0; i < OBJECTS; i++)
        {
            var part = new SceneObject($"part {i}").Transform;
            Tweens.LocalRotateBy(part, new Vec3(0, 60, 0), 0.2f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
            Tweens.LocalRotate(part, new Vec3(0, -20, 0), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
            Tweens.MoveY(part, 1.2f, 0.8f).SetLoops(-1, LoopType.Yoyo);
            Tweens.ShakePosition(part, 2f, 0.4f, vibrato: 100).SetLoops(-1);
            Tweens.To(() => part.LocalScale.X, x => part.LocalScale = new Vec3(x), 2f, 1f, part).SetLoops(-1, LoopType.Yoyo);
        }
        for (int i = 0; i < 3; i++) Engine.RunFrame(STEP);
    }

    [Benchmark]
    public void RunFrame() => Engine.RunFrame(STEP);
}
