namespace Hextrail.Raylib;

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hextrail.Platform.Audio;
using Hextrail.Platform.Core;
using static Raylib_cs.Raylib;
using AudioStream = Raylib_cs.AudioStream;

/// <summary>
/// Sends the mixer's output to the sound card through one stream whose callback pulls frames on
/// raylib's audio thread. Without an audio device the game carries on silently.
/// </summary>
public static unsafe class RaylibAudio
{
    private const int CHANNELS = 2;
    private const int BITS_PER_SAMPLE = 32;
    private const int FRAMES_PER_BUFFER = 1024;

    private static AudioStream stream;
    private static bool started;
    private static bool deviceOpen;
    private static bool streaming;

    public static void Start()
    {
        if (started) return;
        started = true;
        InitAudioDevice();
        if (!IsAudioDeviceReady())
        {
            Log.Info("No audio device: playing silently.");
            return;
        }
        deviceOpen = true;
        SetAudioStreamBufferSizeDefault(FRAMES_PER_BUFFER);
        stream = LoadAudioStream(Mixer.OUTPUT_RATE, BITS_PER_SAMPLE, CHANNELS);
        // Attaching a callback to a stream that failed to load crashes inside raylib.
        if (!IsAudioStreamValid(stream))
        {
            Log.Info("The audio stream could not be opened: playing silently.");
            return;
        }
        SetAudioStreamCallback(stream, &Fill);
        PlayAudioStream(stream);
        streaming = true;
    }

    /// <summary>Once a frame on the game thread: lets the audio thread see which sources and listeners are live.</summary>
    public static void Update()
    {
        if (streaming) Mixer.Sync();
    }

    public static void Stop()
    {
        if (streaming)
        {
            StopAudioStream(stream);
            UnloadAudioStream(stream);
            streaming = false;
        }
        if (deviceOpen)
        {
            CloseAudioDevice();
            deviceOpen = false;
        }
        started = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * CHANNELS);
        try
        {
            Mixer.Mix(output);
        }
        catch (Exception)
        {
            // An exception must not unwind into raylib's audio thread; a gap in the sound is the safe outcome.
            output.Clear();
        }
    }
}
