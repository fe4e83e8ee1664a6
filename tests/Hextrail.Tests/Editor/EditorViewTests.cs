/*
 * Checks how the camera of the level editor moves: it holds still during edits, follows drags,
 * arrow keys and the wheel, and returns when the board is framed. The tests compare the camera's
 * position, or the ground point under a given screen point, before and after an input. EditorTest
 * supplies the open editor and turns world points into screen points; Editor.view.GroundAt goes
 * the other way.
 */
using Hextrail.Board;
using Hextrail.Editor;
using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Puzzle;

namespace Hextrail.Tests.Editor;

public sealed class EditorViewTests : EditorTest
{
    private const string LINE = "map\n@ . .\nend\n";

    private Vec3 CameraAt => Camera.Main.Transform.Position;

    [Fact]
    public void TheViewStaysPutWhileObjectsAreAddedAndRemovedEvenPastTheScreensEdge()
    {
        OpenEditor(LINE);
        var before = CameraAt;
        // At the screen's right edge: a view that kept every object in sight would have moved at once.
        var corner = Editor.view.GroundAt(new Vec2(Screen.Width - 10f, Screen.Height / 2f));

        UseAt(EditorTool.Hex, corner);
        UseAt(EditorTool.Erase, new HexCoord(2, 0).ToWorld());
        UseAt(EditorTool.Wall, new WallEdge(new HexCoord(1, 0), 1).Midpoint());
        Host.PressKey(Key.H);
        Host.HoldKey(Key.LeftControl);
        Host.PressKey(Key.Z);
        Host.ReleaseKey(Key.LeftControl);

        // Five inputs came before this: a hex added at the edge, the last hex erased, a wall
        // added, a tool chosen and an undo. None may shift the view.
        Assert.Equal(before, CameraAt);
        // The undo takes back only the latest edit, the wall, so the hex at the screen's edge is
        // still there.
        Assert.Contains(Editor.board.Items, i => i.kind == EditorItemKind.Hex && HexCoord.FromWorld(i.Transform.Position) == HexCoord.FromWorld(corner));
    }

    [Fact]
    public void TheRightButtonDragsTheBoardAlongUnderThePointerAndTheArrowKeysSlideTheView()
    {
        OpenEditor(LINE);
        var from = new Vec2(500f, 400f);
        var grabbed = Editor.view.GroundAt(from);

        Host.SecondaryDrag(from, new Vec2(700f, 300f), frames: 8);

        // The ground point grabbed at (500, 400) must now lie under (700, 300), which ties the
        // speed of the drag to the pointer.
        AssertNear(grabbed, Editor.view.GroundAt(new Vec2(700f, 300f)));
        var before = CameraAt;
        Host.HoldKey(Key.Right);
        Host.HoldKey(Key.Up);
        Host.RunFrames(10);
        Host.ReleaseKey(Key.Right);
        Host.ReleaseKey(Key.Up);
        Assert.True(CameraAt.X > before.X + 0.5f && CameraAt.Z > before.Z + 0.5f, $"the view did not slide right and up: {before} to {CameraAt}");
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(-3f)]
    [InlineData(40f)] // as far as the view may come
    public void TheWheelZoomsAboutThePointInUnderThePointer(float notches)
    {
        OpenEditor(LINE);
        var at = new Vec2(900f, 250f);
        var under = Editor.view.GroundAt(at);
        float height = CameraAt.Y;

        Host.Scroll(at, notches);

        AssertNear(under, Editor.view.GroundAt(at));
        // Scrolling by 2 or 40 brings the camera lower and by -3 does not. The 40 runs into the
        // height limit, yet the point under the pointer must still hold.
        Assert.Equal(notches > 0f, CameraAt.Y < height);
        Assert.InRange(CameraAt.Y, EditorView.MIN_HEIGHT, EditorView.MAX_HEIGHT);
    }

    [Fact]
    public void FramingBringsTheWholeBoardBackBetweenTheBars()
    {
        OpenEditor("map\n@ . . . . . .\n . . . . . .\nend\n");
        // The drag and the zoom first move the view away, so the framing key has real work to do.
        Host.SecondaryDrag(new Vec2(600f, 300f), new Vec2(100f, 700f), frames: 5);
        Host.Scroll(new Vec2(600f, 300f), 10f);

        Host.PressKey(Key.B);

        // The heights of the bars are in reference units; this scale turns them into the pixels
        // that the screen points use.
        float scale = Screen.ReferenceScale;
        foreach (var item in Editor.board.Items)
        {
            var p = ScreenOf(item.Transform.Position);
            Assert.InRange(p.X, 0f, Screen.Width);
            // Screen Y grows upwards, so the bottom bar gives the lower bound and the top bar is
            // taken off the screen's height.
            Assert.InRange(p.Y, EditorPanel.BOTTOM_HEIGHT * scale, Screen.Height - EditorPanel.TOP_HEIGHT * scale);
        }
    }

    private static void AssertNear(Vec3 expected, Vec3 actual) =>
        Assert.True(Vec3.Distance(expected, actual) < 0.01f, $"expected {expected}, found {actual}");
}
