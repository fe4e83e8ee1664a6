/*
 * Drives the workshop's file actions by key, button and prompt, then reads the levels folder back
 * from disk to see what really changed. Each test writes or creates its levels in that folder and
 * checks the message line along with the files. Refusals are proved by comparing folder snapshots
 * taken before and after. The editor test also goes out to the editor's scene and back twice, once
 * saving and once dropping its changes.
 */
using Hextrail.Editor;
using Hextrail.Platform.Core;
using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Board;

namespace Hextrail.Tests.Workshop;

/// <summary>What the actions do to the files of the levels folder: all they say, or nothing and why not.</summary>
public sealed class WorkshopFileTests : WorkshopTest
{
    /// <summary>
    /// Looked up afresh on each read and null while no editor is loaded, so the same property
    /// serves to wait for the editor and to show that none opened.
    /// </summary>
    private static LevelEditor Editor => SceneObject.Find("levelEditor")?.GetComponent<LevelEditor>();

    [Fact]
    public void DuplicateRenameAndDeleteChangeOnlyTheirOwnFileAndDeleteAsksFirst()
    {
        WriteLevel("Spiral", SPIRAL);
        OpenWorkshop();

        Host.PressKey(Key.D);
        Assert.Equal("Copied Spiral as Spiral-2.", Message);
        Assert.Equal(SPIRAL, File.ReadAllText(PathOf("Spiral-2")));

        // Rename acts on the chosen row, which after duplicating is the copy: Spiral-2 becomes
        // Whirl and Spiral keeps its name.
        Press("Rename");
        Answer("Whirl");
        Assert.Equal("Renamed Spiral-2 to Whirl.", Message);
        Assert.Equal(["Spiral", "Whirl"], Rows.Select(r => r[0]));

        Host.PressKey(Key.Delete);
        Assert.Contains("Delete Whirl?", Screen.Prompt.Question);
        // Esc answers the question with no, so the file must still be there; the same question is
        // then accepted with Enter.
        Host.PressKey(Key.Escape);
        Host.RunFrame();
        Assert.True(File.Exists(PathOf("Whirl")));

        Press("Delete");
        Host.PressKey(Key.Enter);
        Host.RunFrame();
        Assert.Equal("Deleted Whirl.", Message);
        Assert.Equal(["Spiral.level"], Snapshot(PlayerLevelsFolder).Keys);
        Assert.Equal(SPIRAL, File.ReadAllText(PathOf("Spiral")));
    }

    [Theory]
    [InlineData("../Escaped")]
    [InlineData("a/b")]
    [InlineData("two words")]
    [InlineData("")]
    [InlineData("Taken")]
    public void ANameThatIsNoLevelsOrIsTakenIsRefusedAndChangesNothing(string name)
    {
        WriteLevel("Spiral", SPIRAL);
        WriteLevel("Taken", SPIRAL);
        OpenWorkshop();
        // Taken of the preferences folder with its subfolders, because a name like ../Escaped
        // would put a file outside the levels folder.
        var before = Snapshot(PreferencesFolder);

        Press("Rename");
        Answer(name);
        Assert.StartsWith("Not renamed: ", Message);
        Press("New");
        Answer(name);
        Assert.StartsWith("No new level: ", Message);
        // Gives an editor wrongly opened by New a chance to appear before its absence is checked.
        Host.RunFrames(2);

        Assert.Null(Editor);
        Assert.Equal(before, Snapshot(PreferencesFolder));
    }

    [Fact]
    public void NewAndEditOpenTheEditorOnAFileOfTheLevelsFolderAndEscComesBackToTheList()
    {
        OpenWorkshop();
        Host.PressKey(Key.N);
        Answer("Mine");
        Assert.True(Host.RunUntil(() => Editor is { IsLive: true }, 60), "the editor never opened");
        Assert.Equal(PathOf("Mine"), Editor.session.FilePath);

        var at = Camera.Main.WorldToScreenPoint(new HexCoord(1, 0).ToWorld());
        Host.Click(new Vec2(at.X, at.Y));
        Host.PressKey(Key.S);
        Assert.True(File.Exists(PathOf("Mine")));
        // S is the editor's here, not the hub's screenshot key.
        Assert.False(Log.Contains("Screenshot"));
        Host.PressKey(Key.Escape);
        RunUntilWorkshop();
        Assert.Equal("Back from editing Mine.", Message);
        // The clicked hex was saved: two hexes, the player's and (1,0), make a level solvable in
        // one move.
        Assert.Equal(["Mine", "2", "plain", "solvable", "1", "0.0"], RowOf("Mine"));

        // Unsaved changes stay until a second Esc says to leave them.
        string saved = File.ReadAllText(PathOf("Mine"));
        Host.PressKey(Key.E);
        Assert.True(Host.RunUntil(() => Editor is { IsLive: true }, 60), "the editor never opened");
        Host.RunFrame();
        at = Camera.Main.WorldToScreenPoint(new HexCoord(2, 0).ToWorld());
        Host.Click(new Vec2(at.X, at.Y));
        Host.PressKey(Key.Escape);
        Assert.StartsWith("There are unsaved changes", Editor.panel.Message.Text);
        Host.PressKey(Key.Escape);
        RunUntilWorkshop();
        // The second edit clicked (2,0) but never pressed S, so the file must match the text read
        // before it.
        Assert.Equal(saved, File.ReadAllText(PathOf("Mine")));
    }
}
