using BenchmarkDotNet.Attributes;
using Hextrail.Board;
using Hextrail.Launch;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;
using Hextrail.Play;
using Hextrail.Puzzle;

namespace Hextrail.Bench;

/// <summary>
/// One frame of the game while the player drags on the heaviest level (the most hexes), over the
/// hub, halfway through its solution so that every piece is out and the tails are long. The pointer
/// circles a few pixels from where it went down: the pieces tilt and turn from direction to
/// direction but never flip, so every frame is a drag step. Target: 100 µs or less and nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class DragFrameBenchmarks
{
    private const int FRAMES = 64;
    private const float RADIUS = 6f;

    private HeadlessHost host;
    private Vec2 pressedAt;
    private int frame;

    [GlobalSetup]
    public void DragOnTheHeaviestLevel()
    {
        Engine.Reset();
        GameState.Reset();
        Log.WriteToConsole = false;
        Preferences.KeepInMemory();
        LevelLibrary.RegisterAll();
        var level = Directory.GetFiles(LevelFiles.Folder, "*" + LevelParser.EXTENSION)
            .Select(LevelParser.Load)
            .Where(l => l.Solution.Count > 0)
            .OrderByDescending(l => l.Hexes.Count)
            .First();
        host = new HeadlessHost();
        DirectLevel.Open(level.Name);
        foreach (int direction in level.Solution.Take(level.Solution.Count / 2))
        {
            Ready();
            var piece = Controller.players[0].Transform.Position;
            host.Click(ScreenOf(piece + HexUtilities.movementDeltas[direction]));
        }
        Ready();
        pressedAt = ScreenOf(Controller.players[0].Transform.Position);
        host.Press(pressedAt);
        float tilt = 0f;
        for (int i = 0; i < FRAMES; i++)
        {
            DragFrame();
            tilt = MathF.Max(tilt, Controller.totalAngle);
        }
        // Every frame must be a tilting step: a flip would close input and measure something else.
        if (tilt <= 0f || !Controller.IsInputOpen) throw new InvalidOperationException($"the drag does not tilt the pieces (largest tilt {tilt}°)");
    }

    [Benchmark(OperationsPerInvoke = FRAMES)]
    public void Drag()
    {
        for (int i = 0; i < FRAMES; i++) DragFrame();
    }

    private void DragFrame()
    {
        float angle = ++frame * 0.2f;
        host.MoveTo(pressedAt + new Vec2(MathF.Cos(angle), MathF.Sin(angle)) * RADIUS);
        host.RunFrame();
    }

    private void Ready()
    {
        if (!host.RunUntil(() => Controller.instance is { IsLive: true } && Controller.players.Count > 0 && Controller.IsInputOpen, 2000))
            throw new InvalidOperationException("the level never took a move");
    }

    private static Vec2 ScreenOf(Vec3 world)
    {
        var p = Camera.Main.WorldToScreenPoint(world);
        return new Vec2(p.X, p.Y);
    }
}
