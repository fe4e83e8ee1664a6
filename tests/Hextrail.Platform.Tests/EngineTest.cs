namespace Hextrail.Platform.Tests;

/// <summary>Every engine test starts from a fresh process state and a headless host.</summary>
public abstract class EngineTest
{
    protected readonly HeadlessHost Host;

    protected EngineTest()
    {
        Engine.Reset();
        Log.WriteToConsole = false;
        Rand.Seed(1234);
        Host = new HeadlessHost();
        Scene = Scenes.CreateEmpty("Test");
    }

    protected Scene Scene { get; }
}
