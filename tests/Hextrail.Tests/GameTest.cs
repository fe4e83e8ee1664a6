using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;

namespace Hextrail.Tests;

/// <summary>Every game test starts from a fresh process state, engine and game alike, with a headless host.</summary>
public abstract class GameTest
{
    protected HeadlessHost Host { get; }

    protected GameTest()
    {
        Engine.Reset();
        GameState.Reset();
        Rand.Seed(1234);
        Log.WriteToConsole = false;
        // Never the player's real configuration folder.
        Preferences.UseFolder(PreferencesFolder);
        Host = new HeadlessHost();
        Scene = Scenes.CreateEmpty("Test");
    }

    protected Scene Scene { get; }

    protected string PreferencesFolder { get; } = Directory.CreateTempSubdirectory("hextrail-test-").FullName;
}
