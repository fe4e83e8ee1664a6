using System.Diagnostics;
using Hextrail.Platform.Core;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;

namespace Hextrail.FrameTime;

/// <summary>
/// Times the whole window loop from one engine frame to the next once the scene has settled (its
/// particles take a few seconds to fill up), counts the live particles, and quits after the run.
/// </summary>
internal sealed class FrameClock : Behaviour
{
    public float warmupSeconds;
    public int frames;
    public List<double> milliseconds = new();
    public List<int> particles = new();

    /// <summary>When set, frames count while it holds (instead of after the warm-up), and the run ends when it stops holding.</summary>
    public Func<bool> measureWhile;

    /// <summary>Runs on the last measured frame, before the quit.</summary>
    public Action lastFrame;

    private long previous;

    protected override void OnFrame()
    {
        long now = Stopwatch.GetTimestamp();
        bool measuring = (measureWhile?.Invoke() ?? Time.Now >= warmupSeconds) && previous != 0;
        if (measureWhile != null && !measuring && milliseconds.Count > 0)
        {
            Application.Quit();
            return;
        }
        if (measuring)
        {
            milliseconds.Add(Stopwatch.GetElapsedTime(previous, now).TotalMilliseconds);
            particles.Add(LiveParticles());
            if (milliseconds.Count == frames)
            {
                lastFrame?.Invoke();
                Application.Quit();
            }
        }
        previous = now;
    }

    private static int LiveParticles()
    {
        int live = 0;
        foreach (var scene in Scenes.Loaded)
            foreach (var root in scene.Roots)
                foreach (var effect in root.GetComponentsInChildren<ParticleEffect>()) live += effect.ParticleCount;
        return live;
    }
}
