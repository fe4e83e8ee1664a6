using Hextrail.Board;
using Hextrail.Hub;
using Hextrail.Level;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Puzzle;

namespace Hextrail.Tests.Level;

/// <summary>Every puzzle's whole board in the window, whatever its shape, and again after it changes.</summary>
public sealed class LevelFramingTests : GameTest
{
    /// <summary>The least room, as a share of the window's smaller side, between a hex and the edge.</summary>
    private const float MARGIN = 0.03f;

    private static readonly (int Width, int Height)[] WINDOWS = [(800, 600), (1280, 1024), (900, 900), (2560, 1080), (800, 1000)];

    [Fact]
    public void EveryHexOfEveryPuzzleShowsWithAMarginAfterEachResize()
    {
        foreach (string name in PlayOrder.Load())
        {
            var definition = LevelParser.Load(LevelFiles.Folder, name);
            Scenes.Register(name, _ => LevelSceneBuilder.Build(definition));
            Host.Resize(Screen.DEFAULT_WIDTH, Screen.DEFAULT_HEIGHT);
            Scenes.LoadSingle(name);
            Host.RunFrame();

            foreach (var (width, height) in WINDOWS)
            {
                Host.Resize(width, height);
                Host.RunFrame();
                float margin = MARGIN * Math.Min(width, height);
                foreach (var hex in definition.Hexes)
                    foreach (var corner in Corners(hex))
                    {
                        var p = Camera.Main.WorldToScreenPoint(corner);
                        Assert.True(p.X >= margin && p.X <= width - margin && p.Y >= margin && p.Y <= height - margin,
                            $"{name}: hex {hex} reaches ({p.X:0}, {p.Y:0}) in a window of {width}x{height}");
                    }
            }
        }
    }

    /// <summary>The corners of the hex's whole cell, where it meets its neighbours.</summary>
    private static IEnumerable<Vec3> Corners(HexCoord hex) =>
        Enumerable.Range(0, 6).Select(k =>
        {
            float angle = (30f + 60f * k) * MathF.PI / 180f;
            return hex.ToWorld() + new Vec3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        });
}
