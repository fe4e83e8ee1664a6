namespace Hextrail.Platform.Hosting;

using Hextrail.Platform.Audio;
using Hextrail.Platform.Core;
using Hextrail.Platform.Input;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Recording;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;
using Hextrail.Platform.Timing;
using Hextrail.Platform.Tweens;
using Hextrail.Platform.UserInterface;

/// <summary>
/// One frame of the game, in the order every behaviour relies on, and the reset of all
/// process-wide engine state. Both hosts (headless and window) call <see cref="RunFrame"/>.
/// </summary>
public static class Engine
{
    public static void RunFrame(float frameSeconds)
    {
        frameSeconds = InputSource.Choose(frameSeconds);
        Time.Advance(frameSeconds);
        Scenes.ProcessRequests();
        Lifecycle.RunSceneStarts();
        EventSystem.ProcessFrame();
        Lifecycle.RunFrameSteps();
        Routines.RunDue();
        Tweens.Advance();
        Lifecycle.RunDestruction();
    }

    /// <summary>Back to the state of a fresh process (tests call it before each case).</summary>
    public static void Reset()
    {
        InputSource.Reset();
        InputTape.Reset();
        Routines.Reset();
        Tweens.Reset();
        Mixer.Reset();
        AudioListener.Reset();
        Preferences.Reset();
        Lifecycle.Reset();
        Scenes.Reset();
        EventSystem.Reset();
        Time.Reset();
        Input.Reset();
        Canvas.Reset();
        Screen.Reset();
        Log.Reset();
        Rand.Reset();
        Application.Reset();
        Camera.Reset();
        Physics.Reset();
        Renderers.Reset();
        Lighting.Reset();
        CameraCapture.Reset();
    }
}
