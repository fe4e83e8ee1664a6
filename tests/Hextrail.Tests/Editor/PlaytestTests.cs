/*
 * Drives the level editor by key and pointer on a headless host, to check the round trip from
 * editing into a play-test and back. P swaps the editor for the running board: Editor is null
 * while Controller.instance is set. Escape or a win swaps them back. The swap takes several
 * frames, so the tests wait with RunUntil for one side to appear before they touch it.
 */
using Hextrail.Board;
using Hextrail.Editor;
using Hextrail.Hub;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Storage;
using Hextrail.Platform.UserInterface;
using Hextrail.Play;
using Hextrail.Tests.Play;

namespace Hextrail.Tests.Editor;

public sealed class PlaytestTests : EditorTest
{
    [Fact]
    public void APlayTestPlaysTheBoardUnsavedAndEscapeComesBackToIt()
    {
        OpenEditor(null);
        UseAt(EditorTool.Hex, new HexCoord(1, 0).ToWorld() + new Vec3(0.2f, 0f, 0.1f));
        Host.PressKey(Key.B);
        var viewpoint = Editor.view.Current;
        Host.PressKey(Key.P);
        Assert.True(Host.RunUntil(() => Controller.instance != null && !Controller.isLevelTransitioning, 300), "the play-test never opened");

        Assert.Null(Editor);
        // The count includes the hex just placed, which no file holds, so play must start from the
        // board in memory.
        Assert.Equal(2, Controller.levelHexCount);
        Host.PressKey(Key.Escape);
        Assert.True(Host.RunUntil(() => Editor != null, 10), "Escape did not lead back to the editor");
        Host.RunFrame();
        Assert.Equal("Back from the play-test.", Panel.Message.Text);
        Assert.Equal(2, Editor.board.Items.Count(i => i.kind == EditorItemKind.Hex));
        Assert.Contains("(unsaved changes)", Panel.Title.Text);
        Assert.False(File.Exists(FilePath));
        // The board and the view as they were left, and the edit before the play-test can still be undone.
        Assert.Equal(viewpoint, Editor.view.Current);
        Assert.NotNull(Editor.board.HexAt(new HexCoord(1, 0)));
        Host.HoldKey(Key.LeftControl);
        // One undo must both remove the hex and clear the unsaved mark, so the play-test may add
        // no undo step of its own.
        Host.PressKey(Key.Z);
        Host.ReleaseKey(Key.LeftControl);
        Assert.Null(Editor.board.HexAt(new HexCoord(1, 0)));
        Assert.DoesNotContain("(unsaved changes)", Panel.Title.Text);
    }

    [Fact]
    public void SolvingInThePlayTestComesBackWithoutRecordingAnySolve()
    {
        OpenEditor("map\n@ . .\nend\n");

        Host.PressKey(Key.P);
        Assert.True(Host.RunUntil(() => Controller.instance != null && !Controller.isLevelTransitioning, 300));
        foreach (var hex in new[] { new HexCoord(1, 0), new HexCoord(2, 0) })
        {
            // The next click waits until no piece is flipping. Two moves east cover the row of
            // three and solve it.
            Host.Click(TestLevel.ScreenOf(hex));
            Assert.True(Host.RunUntil(() => !Controller.players.Exists(p => p.isFlipping), 600));
            Host.RunFrames(2);
        }

        Assert.True(Host.RunUntil(() => Editor != null, 600), "the solved play-test did not lead back to the editor");
        Host.RunFrame();
        Assert.Equal("Solved in the play-test.", Panel.Message.Text);
        Assert.False(Preferences.HasKey(LevelManager.SOLVED_PUZZLES_KEY));
    }
}
