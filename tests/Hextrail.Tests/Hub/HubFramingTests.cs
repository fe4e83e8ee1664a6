/*
 * Checks that what the player must see lies inside the window with a margin, for windows from tall
 * to very wide. Points of the hexes, the console sprite and the open panel are turned into screen
 * pixels, the first two through the main camera and the panel through its layout rectangle, and
 * AssertInView compares them with the window's current size. One test loads the hub at each size;
 * the other resizes a running hub.
 */
using Hextrail.Hub;
using Hextrail.Hub.Build;
using Hextrail.Journal;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Tests.Hub;

/// <summary>The whole hub in the window, whatever its shape, and again after it changes.</summary>
public sealed class HubFramingTests : HubTest
{
    /// <summary>The least room, as a share of the window's smaller side, between what must be seen and the edge.</summary>
    private const float MARGIN = 0.03f;

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 1024)]
    [InlineData(900, 900)]
    [InlineData(2560, 1080)]
    [InlineData(1280, 720)]
    [InlineData(800, 1000)]
    public void EveryHexAndTheWholeConsoleShowWithAMarginCollapsedOpenAndExpanded(int width, int height)
    {
        LoadHub(PlayOrder.Load(), LevelManager.INTRO_SCENE, width, height);
        Assert.True(Host.RunUntil(() => LevelManager.HubInputOpen, 200));

        AssertHubInView("collapsed");
        ClickOn("consoleImage");
        // The flag changes before the slide ends, so input must be open again too before the panel
        // is measured.
        Assert.True(Host.RunUntil(() => Manager.consoleExpanded && LevelManager.HubInputOpen, 120));
        AssertInView("the open console's panel", PanelCorners());
        Host.PressKey(Key.Escape);
        Assert.True(Host.RunUntil(() => !Manager.consoleExpanded && LevelManager.HubInputOpen, 120));
        Expand();
        AssertHubInView("expanded");
    }

    [Fact]
    public void AResizeRefitsTheHubAtOnce()
    {
        LoadHub(PlayOrder.Load(), LevelManager.INTRO_SCENE);
        Assert.True(Host.RunUntil(() => LevelManager.HubInputOpen, 200));
        Expand();

        foreach (var (width, height) in new[] { (800, 1000), (2560, 1080), (900, 900) })
        {
            Host.Resize(width, height);
            // One frame only: a fit that eased in over several frames would fail here.
            Host.RunFrame();
            AssertHubInView($"expanded, resized to {width}x{height}");
        }
    }

    private static void AssertHubInView(string state)
    {
        foreach (var hex in SceneObject.Find("levels").GetComponentsInChildren<LevelSelectHex>())
            AssertInView($"hex \"{hex.SceneObject.Name}\" ({state})", HexCorners(hex));
        var console = HubScreenEffects.consoleImage;
        var half = console.Sprite.WorldSize / 2f;
        AssertInView($"the console ({state})", new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) }
            .Select(c => OnScreen(console.Transform.TransformPoint(new Vec3(c.Item1 * half.X, c.Item2 * half.Y, 0f)))));
    }

    private static void AssertInView(string what, IEnumerable<Vec2> points)
    {
        // In an 800x600 window this is 0.03 * 600 = 18 pixels, so x must lie within 18 to 782 and
        // y within 18 to 582.
        float margin = MARGIN * Math.Min(Screen.Width, Screen.Height);
        foreach (var p in points)
            Assert.True(p.X >= margin && p.X <= Screen.Width - margin && p.Y >= margin && p.Y <= Screen.Height - margin,
                $"{what} reaches {p} in a window of {Screen.Width}x{Screen.Height}");
    }

    private static IEnumerable<Vec2> HexCorners(LevelSelectHex hex) =>
        Enumerable.Range(0, 6).Select(k =>
        {
            // The corners stand at 30, 90 and so on up to 330 degrees; for k = 0 the point is
            // 0.866 of the radius along x and 0.5 of it along z, raised by HEX_HEIGHT.
            float angle = (30f + 60f * k) * MathF.PI / 180f;
            var corner = new Vec3(LevelSelectBoardBuilder.HEX_RADIUS * MathF.Cos(angle), LevelSelectBoardBuilder.HEX_HEIGHT, LevelSelectBoardBuilder.HEX_RADIUS * MathF.Sin(angle));
            return OnScreen(hex.Transform.TransformPoint(corner));
        });

    /// <summary>The device itself, without the room the panel keeps above it.</summary>
    private static IEnumerable<Vec2> PanelCorners()
    {
        UiLayout.RefreshAll();
        var rect = SceneObject.Find("consoleFrame").GetComponent<RectTransform>().ScreenRect;
        // The rectangle lies square to the screen, so two opposite corners inside the window put
        // all of it inside.
        return new[] { rect.Min, rect.Max };
    }

    private static Vec2 OnScreen(Vec3 world)
    {
        var p = Camera.Main.WorldToScreenPoint(world);
        return new Vec2(p.X, p.Y);
    }
}
