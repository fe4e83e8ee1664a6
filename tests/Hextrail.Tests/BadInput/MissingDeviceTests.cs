/*
 * Checks how a run behaves when the machine lacks a display or a sound device. The display test
 * swaps the process's DISPLAY variable and Console.Error, calls Program.Run, and puts both back in
 * a finally block before it reads what was written. The sound test changes the native environment
 * through setenv and unsetenv, starts the audio, and drives the host and the audio side by side
 * for 30 frames. Both tests change state that the whole process shares, so the restore steps have
 * to run even when an assertion throws.
 */
using System.Runtime.InteropServices;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;
using Hextrail.Raylib;

namespace Hextrail.Tests.BadInput;

/// <summary>No display: the window run stops at once with one line and exit code 2. No audio device: the game plays on, silently.</summary>
public sealed partial class MissingDeviceTests : GameTest
{
    /// <summary>
    /// A null display removes the variable from the environment. The third row names a display that
    /// cannot be opened, and the message must quote that name.
    /// </summary>
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":9871", "cannot open display ':9871'")]
    public void WithoutADisplayTheWindowRunSaysSoInOneLineAndExitsWith2(string display, string reason)
    {
        var savedDisplay = Environment.GetEnvironmentVariable("DISPLAY");
        var errors = new StringWriter();
        var standardError = Console.Error;
        Console.SetError(errors);
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Assert.Equal(2, Program.Run(["--frames", "1", "--prefs", PreferencesFolder]));
        }
        finally
        {
            Console.SetError(standardError);
            Environment.SetEnvironmentVariable("DISPLAY", savedDisplay);
        }

        // Dropping empty entries discards the piece after the final newline, so Single fails on a
        // second line of output but not on the line ending.
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Hextrail: no display: ", line);
        Assert.Contains(reason, line);
    }

    /// <summary>
    /// Every sound server and sound card is put out of reach for the audio library (it reads these
    /// variables itself, so they are set in the native environment), then a level plays with sound.
    /// </summary>
    [Fact]
    public void WithoutAnAudioDeviceTheGamePlaysOnSilently()
    {
        var emptyConfiguration = Path.Combine(PreferencesFolder, "no-sound-cards.conf");
        File.WriteAllText(emptyConfiguration, "");
        var unreachable = new Dictionary<string, string>
        {
            ["ALSA_CONFIG_PATH"] = emptyConfiguration,
            ["PULSE_SERVER"] = "unix:" + Path.Combine(PreferencesFolder, "no-pulse-server"),
            ["JACK_NO_START_SERVER"] = "1",
            ["JACK_DEFAULT_SERVER"] = "hextrail-no-jack-server",
        };
        // Unset variables are saved as null, which SetNative later turns into unsetenv instead of
        // an empty value.
        var saved = unreachable.Keys.ToDictionary(k => k, Environment.GetEnvironmentVariable);
        try
        {
            foreach (var (name, value) in unreachable) SetNative(name, value);
            RaylibAudio.Start();
            var speaker = new SceneObject("speaker").AddComponent<AudioSource>();
            speaker.Loop = true;
            speaker.Clip = Synth.SoftBlip();
            speaker.Play();
            for (int i = 0; i < 30; i++)
            {
                Host.RunFrame();
                RaylibAudio.Update();
            }
            RaylibAudio.Stop();
        }
        finally
        {
            // After a normal run this is the second Stop in a row, so Stop has to tolerate being
            // called when already stopped. It runs before the variables are restored.
            RaylibAudio.Stop();
            foreach (var (name, value) in saved) SetNative(name, value);
        }

        // The whole log is compared, so neither the 30 updates nor the two stops may add a line or
        // repeat this one.
        Assert.Equal(new[] { (LogLevel.Info, "No audio device: playing silently.") }, Log.Lines);
        Assert.Equal(30, Time.FrameCount);
    }

    private static void SetNative(string name, string value)
    {
        // The 1 passed to setenv lets it replace a value that already exists.
        if (value == null) unsetenv(name);
        else setenv(name, value, 1);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unsetenv(string name);
}
