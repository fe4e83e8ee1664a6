/*
 * Checks which source supplies the pointer when several are present: replay first, then the
 * driver, then the host. A witness behaviour logs what game code sees in each frame, and the
 * driver counts its calls, so each frame's values reveal their origin. The single test goes in
 * order through host, recorded driver, replay, and driver again.
 */
namespace Hextrail.Platform.Tests.Hosting;

using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Recording;
using Hextrail.Platform.Scenes;

public sealed class InputSourceTests : EngineTest, IDisposable
{
    private sealed class PointerWitness : Behaviour
    {
        public readonly List<(Vec2 position, bool wentDown, bool held)> frames = new();

        protected internal override void OnFrame() => frames.Add((Input.PointerPosition, Input.PointerWentDown, Input.PointerHeld));
    }

    private readonly string recordingPath = Path.Combine(Directory.CreateTempSubdirectory("hextrail-source-").FullName, "driven.rec");
    private int driverCalls;

    public void Dispose()
    {
        Engine.Reset();
        Directory.Delete(Path.GetDirectoryName(recordingPath), recursive: true);
    }

    /// <summary>
    /// The position encodes the call number: call 1 gives x = 71 with the press, call 2 gives 72
    /// with the pointer only held.
    /// </summary>
    private PointerFrame Drive()
    {
        driverCalls++;
        return new PointerFrame(new Vec2(70f + driverCalls, 80f), WentDown: driverCalls == 1, Held: true);
    }

    [Fact]
    public void ADriverTakesTheHostsPointerAReplayOutranksItAndARecordingKeepsWhatWasChosen()
    {
        var witness = new SceneObject("witness").AddComponent<PointerWitness>();
        Host.RunFrame();
        Assert.Equal((Vec2.Zero, false, false), witness.frames[^1]);

        InputTape.Record(recordingPath, Array.Empty<string>());
        InputSource.Driver = Drive;
        // A host position that must not show up in the log while the driver is set.
        Host.MoveTo(new Vec2(5f, 5f));
        Host.RunFrames(2);
        InputTape.Finish();
        Assert.Equal(new[] { (new Vec2(71f, 80f), true, true), (new Vec2(72f, 80f), false, true) }, witness.frames[^2..]);

        var driven = witness.frames[^2..];
        InputTape.Replay(InputRecording.Load(recordingPath), preferencesFolder: null);
        // The driver stays set during the replay, and an unchanged count shows that it is not even
        // asked.
        int callsBefore = driverCalls;
        Host.RunFrames(2);
        Assert.Equal(driven, witness.frames[^2..]);
        Assert.Equal(callsBefore, driverCalls);

        // The two recorded frames are used up, so the driver takes over again with its third call,
        // x = 73.
        Host.RunFrame();
        Assert.Equal((new Vec2(73f, 80f), false, true), witness.frames[^1]);
    }
}
