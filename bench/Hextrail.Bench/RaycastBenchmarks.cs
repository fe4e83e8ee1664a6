/*
 * Times four downward raycasts against one board that stands still. BuildBoard runs once before
 * the timing and leaves two ray origins and two layer masks in fields; the benchmarks only read
 * these, so their order does not matter. Each benchmark returns its result, which keeps the
 * raycast from being optimised away.
 */
using BenchmarkDotNet.Attributes;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Physics;
using Hextrail.Platform.Scenes;

namespace Hextrail.Bench;

/// <summary>Vertical probes onto a board of 200 hexes, the query every move makes several times. Target: 2 µs or less each.</summary>
[MemoryDiagnoser]
public class RaycastBenchmarks
{
    private const int COLUMNS = 20;
    private const int ROWS = 10;
    private static readonly float SQRT3 = MathF.Sqrt(3f);
    private static readonly Vec3 DOWN = -Vec3.UnitY;

    private Vec3 overHex;
    private Vec3 offBoard;
    private int hexMask;
    private int wallMask;

    [GlobalSetup]
    public void BuildBoard()
    {
        Engine.Reset();
        Log.WriteToConsole = false;
        Scenes.CreateEmpty("Board");
        for (int row = 0; row < ROWS; row++)
            for (int column = 0; column < COLUMNS; column++)
            {
                var hex = new SceneObject($"hex {column},{row}") { Layer = "hex" };
                hex.Transform.Position = HexCentre(column, row);
                hex.AddComponent<HexPrismCollider>().Height = 0.2f;
            }
        overHex = HexCentre(COLUMNS / 2, ROWS / 2) + Vec3.UnitY;
        // The last column is 19, so column 22 lies three hex widths past the edge and the ray
        // meets nothing.
        offBoard = HexCentre(COLUMNS + 2, ROWS / 2) + Vec3.UnitY;
        hexMask = Layers.Mask("hex");
        wallMask = Layers.Mask("wall");
    }

    /// <summary>
    /// Odd rows shift by half a hex width: column 1, row 1 gives x = 1.732 + 0.866 = 2.598 and z =
    /// 1.5.
    /// </summary>
    private static Vec3 HexCentre(int column, int row) => new(column * SQRT3 + (row % 2) * SQRT3 / 2f, 0f, row * 1.5f);

    [Benchmark(Baseline = true)]
    public float FirstHitOverHex() => Physics.Raycast(overHex, DOWN, out var hit) ? hit.Distance : -1f;

    [Benchmark]
    public bool AnyHitOverHexOnItsLayer() => Physics.Raycast(overHex, DOWN, float.PositiveInfinity, hexMask);

    [Benchmark]
    public bool FirstHitOffBoard() => Physics.Raycast(offBoard, DOWN, out _);

    [Benchmark]
    public bool AnyHitOnAnEmptyLayer() => Physics.Raycast(overHex, DOWN, float.PositiveInfinity, wallMask);
}
