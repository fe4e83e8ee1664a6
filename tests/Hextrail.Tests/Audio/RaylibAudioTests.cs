/*
 * Runs the audio backend through start, play, update and stop, on machines with or without a sound
 * device, and judges it by the log. Reset clears the engine first.
 */
using Hextrail.Platform.Audio;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Raylib;

namespace Hextrail.Tests.Audio;

public class RaylibAudioTests
{
    [Fact]
    public void StartUpdateAndStopRunWithOrWithoutADevice()
    {
        Engine.Reset();
        Log.WriteToConsole = false;
        var speaker = new SceneObject("speaker", null).AddComponent<AudioSource>();

        // Start and Stop are each called twice, since a repeated call must do no harm.
        RaylibAudio.Start();
        RaylibAudio.Start();
        speaker.PlayOneShot(Synth.SoftBlip());
        RaylibAudio.Update();
        RaylibAudio.Stop();
        RaylibAudio.Stop();

        // Machines without sound (CI) say so once, and nothing worse.
        Assert.True(Log.Lines.Count(l => l.level == LogLevel.Info) <= 1);
        Assert.DoesNotContain(Log.Lines, l => l.level != LogLevel.Info);
    }
}
