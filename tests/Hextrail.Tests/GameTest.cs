using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;
using Hextrail.Workshop;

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
        // Never the player's real configuration folder, levels folder or desktop.
        Preferences.UseFolder(PreferencesFolder);
        PlayerFolders.UseFolders(PlayerLevelsFolder, ExportsFolder);
        Host = new HeadlessHost();
        Scene = Scenes.CreateEmpty("Test");
    }

    protected Scene Scene { get; }

    protected string PreferencesFolder { get; } = Directory.CreateTempSubdirectory("hextrail-test-").FullName;

    /// <summary>The player's levels folder, not made until something is written there.</summary>
    protected string PlayerLevelsFolder => Path.Combine(PreferencesFolder, "levels");

    protected string ExportsFolder => Path.Combine(PreferencesFolder, "exports");
}
