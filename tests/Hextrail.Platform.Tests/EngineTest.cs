namespace Hextrail.Platform.Tests;

using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;

/// <summary>Every engine test starts from a fresh process state and a headless host.</summary>
public abstract class EngineTest
{
    protected HeadlessHost Host { get; }

    protected EngineTest()
    {
        Engine.Reset();
        Log.WriteToConsole = false;
        Rand.Seed(1234);
        Host = new HeadlessHost();
        // Plain "Scenes" would name this project's folder of scene tests.
        Scene = Platform.Scenes.Scenes.CreateEmpty("Test");
    }

    protected Scene Scene { get; }
}
