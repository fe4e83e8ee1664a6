using BenchmarkDotNet.Attributes;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;

namespace Hextrail.Bench;

/// <summary>One steady-state frame of a busy scene. Target: 50 µs or less and nothing allocated.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const int BEHAVIOURS = 500;
    private const int WAITING_ROUTINES = 100;
    private const float STEP = 1f / 60f;

    [GlobalSetup]
    public void BuildScene()
    {
        Engine.Reset();
        Log.WriteToConsole = false;
        Scenes.CreateEmpty("Frame");
        var root = new SceneObject("root");
        for (int i = 0; i < BEHAVIOURS; i++)
        {
            var spinner = new SceneObject($"spinner {i}", root).AddComponent<Spinner>();
            if (i < WAITING_ROUTINES) spinner.StartRoutine(Spinner.WaitForever());
        }
        // Past the first frames, so every scene start has run.
        for (int i = 0; i < 3; i++) Engine.RunFrame(STEP);
    }

    [Benchmark]
    public void RunFrame() => Engine.RunFrame(STEP);

    public sealed class Spinner : Behaviour
    {
        private float angle;

        protected internal override void OnFrame() => angle += Time.DeltaTime;

        // One wait object for the whole run: a long run passes the 1000 s and waits again without allocating.
        public static TimedRoutine WaitForever()
        {
            var wait = Wait.Seconds(1000f);
            while (true) yield return wait;
        }
    }
}
