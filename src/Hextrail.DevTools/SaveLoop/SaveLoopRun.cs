using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;

namespace Hextrail.DevTools.SaveLoop;

/// <summary>--save-loop --prefs DIR [--frames N]: the loop's scene, headless, until it is killed or its frames are run.</summary>
public static class SaveLoopRun
{
    /// <summary>The exit code: 0, or 1 when the saved preferences are none of the loop's.</summary>
    public static int Run(int? frames)
    {
        // Read now, so that a damaged file is set aside before the first frame saves over it.
        Preferences.Load();
        var host = new HeadlessHost();
        SaveLoop.Register();
        Scenes.LoadSingle(SaveLoop.SCENE);
        for (int i = 0; i < (frames ?? int.MaxValue) && !Application.QuitRequested; i++) host.RunFrame();
        return Application.ExitCode;
    }
}
