/*
 * Drives the level editor on top of a loaded hub and checks that leaving it hands control back.
 * Each test loads a ready hub, opens a file through EditorLaunch and waits for the editor object,
 * since the scene does not appear at once. While the editor is up the hub's container is inactive
 * but its scene stays loaded. A play-test replaces the editor's scene and leads back to it, and
 * the callback given at opening counts how often the editor was left for good.
 */
using Hextrail.Board;
using Hextrail.Editor;
using Hextrail.Hub;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Tests.Hub;
using Hextrail.Tests.Play;

namespace Hextrail.Tests.Editor;

/// <summary>The editor opened on a level file from inside the game, over the hub, and left again for whoever opened it.</summary>
public sealed class EditorOverHubTests : HubTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("hextrail-levels-").FullName;
    /// <summary>
    /// Raised by the callback passed to EditorLaunch.Open. It has to stay at 0 while the question
    /// is pending and reach exactly 1 after leaving.
    /// </summary>
    private int timesLeft;

    private static LevelEditor Editor => SceneObject.Find("levelEditor")?.GetComponent<LevelEditor>();

    /// <summary>
    /// Returns null when the editor is opening, or the reason for refusing. With no text the file
    /// is not created, so the editor starts on a new level.
    /// </summary>
    private string Open(string fileName, string text = null)
    {
        string path = Path.Combine(folder, fileName);
        if (text != null) File.WriteAllText(path, text);
        return EditorLaunch.Open(path, () => timesLeft++);
    }

    [Fact]
    public void TheEditorOpensOverTheHubAndEscapeAsksBeforeLeavingUnsavedChangesBehind()
    {
        LoadReadyHub(SMALL, "a");

        Assert.Null(Open("Mine.level"));
        Assert.True(Host.RunUntil(() => Editor != null, 10), "the editor never opened");
        Host.RunFrame();
        Assert.False(LevelManager.container.ActiveSelf);
        // This edit is what makes the first Escape ask; it is never saved, so no Mine.level may
        // exist at the end.
        Host.Click(ScreenOfHex(new HexCoord(1, 0)));

        Host.PressKey(Key.Escape);
        Assert.Equal(LeaveRequest.QUESTION, Editor.panel.Message.Text);
        Host.PressKey(Key.H); // anything in between takes the question back
        Host.PressKey(Key.Escape);
        Assert.Equal(LeaveRequest.QUESTION, Editor.panel.Message.Text);
        Assert.Equal(0, timesLeft);
        // The second Escape in a row answers the question and leaves. The frame after it lets the
        // scene change take effect before the assertions.
        Host.PressKey(Key.Escape);
        Host.RunFrame();

        Assert.Equal(1, timesLeft);
        Assert.Null(Scenes.GetLoaded(EditorScene.SCENE));
        Assert.NotNull(Scenes.GetLoaded(LevelManager.HUB_SCENE));
        Assert.False(File.Exists(Path.Combine(folder, "Mine.level")));
    }

    [Fact]
    public void APlayTestOverTheHubComesBackToTheEditorAndSavesGoToTheOpenedFile()
    {
        LoadReadyHub(SMALL, "a");
        Assert.Null(Open("Mine.level", "map\n@ .\nend\n"));
        Assert.True(Host.RunUntil(() => Editor != null, 10));

        Host.PressKey(Key.P);
        // Waits for the transition to end as well, so that Escape reaches a play-test that is
        // ready for it.
        Assert.True(Host.RunUntil(() => Controller.instance != null && !Controller.isLevelTransitioning, 300), "the play-test never opened");
        Assert.Null(Scenes.GetLoaded(EditorScene.SCENE));
        Host.PressKey(Key.Escape);
        Assert.True(Host.RunUntil(() => Editor != null, 10), "Escape did not lead back to the editor");
        Host.RunFrame();
        Assert.Null(Scenes.GetLoaded(Playtest.SCENE));
        Assert.False(LevelManager.container.ActiveSelf);

        Host.PressKey(Key.S);
        Host.PressKey(Key.Escape);
        Host.RunFrame();

        Assert.Equal(1, timesLeft);
        // The map has one hex beside the start, so the solution written with the save is a single
        // move east.
        Assert.EndsWith("solution e\n", File.ReadAllText(Path.Combine(folder, "Mine.level")));
    }

    [Fact]
    public void APlayTestSolvedOverTheHubLeavesNoGlyphInTheHub()
    {
        LoadReadyHub(SMALL, "a");
        // Counted before the editor opens, so that anything the solved play-test adds to the hub
        // shows up as a difference.
        int hubObjects = LevelManager.container.Transform.ChildCount;
        Assert.Null(Open("Mine.level", "map\n@ . .\nend\n"));
        Assert.True(Host.RunUntil(() => Editor != null, 10));

        Host.PressKey(Key.P);
        Assert.True(Host.RunUntil(() => Controller.instance != null && !Controller.isLevelTransitioning, 300), "the play-test never opened");
        foreach (var hex in new[] { new HexCoord(1, 0), new HexCoord(2, 0) })
        {
            Host.Click(TestLevel.ScreenOf(hex));
            // Each flip has to finish before the next click. The two clicks cover both hexes east
            // of the start, which solves the level and ends the play-test without a key.
            Assert.True(Host.RunUntil(() => !Controller.players.Exists(p => p.isFlipping), 600));
            Host.RunFrames(2);
        }
        Assert.True(Host.RunUntil(() => Editor != null, 600), "the solved play-test did not lead back to the editor");

        Assert.Null(Glyphinator.instance.glyphToSpawn);
        Assert.Equal(hubObjects, LevelManager.container.Transform.ChildCount);
    }

    [Theory]
    [InlineData("Mine.txt", null, "Mine.txt is not a level file: its name must end in .level")]
    [InlineData("My level.level", null, "'My level' is not a level name")]
    [InlineData("Mine.level", "map\n@ .\nend\nwall x e\n", "Mine.level:4: no hex is labelled 'x' in the map")]
    public void AFileTheEditorCannotOpenIsRefusedWithWhyAndNothingChanges(string fileName, string text, string problem)
    {
        // The three rows fail on the extension, on the name (it has a space) and on the content,
        // where the bad wall is the file's fourth line.
        LoadReadyHub(SMALL, "a");

        Assert.StartsWith(problem, Open(fileName, text));
        // Gives a scene change time to show itself, so a refusal that still opened the editor
        // would be noticed.
        Host.RunFrames(3);

        Assert.Null(Scenes.GetLoaded(EditorScene.SCENE));
        Assert.True(LevelManager.container.ActiveSelf);
    }

    private static Vec2 ScreenOfHex(HexCoord hex)
    {
        var p = Camera.Main.WorldToScreenPoint(hex.ToWorld());
        return new Vec2(p.X, p.Y);
    }
}
