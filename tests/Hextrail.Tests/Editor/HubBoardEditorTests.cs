/*
 * Checks that the hub board editor turns where puzzles stand into the play order, and refuses to
 * save a board that gives none. Each test writes a five-line order to a temporary folder, opens
 * the editor on it, drags puzzles roughly onto places, aligns them with A and saves with S. The
 * outcome is read from the panel's message and from the file.
 */
using Hextrail.Editor;
using Hextrail.Hub;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Tests.Editor;

public sealed class HubBoardEditorTests : GameTest
{
    private const string ORDER = "# The play order.\nIntro\nA\nB\nC\nD\n";

    private readonly string folder = Directory.CreateTempSubdirectory("hextrail-order-").FullName;
    /// <summary>
    /// Only the hexes of the places are used, so the layout needs no puzzle names. Index 0 is the
    /// intro's place, which makes A, B, C and D start on 1 to 4.
    /// </summary>
    private readonly List<LevelSelectLayout.Place> places = new LevelSelectLayout(Array.Empty<string>()).Places;

    private string OrderPath => Path.Combine(folder, PlayOrder.FILE_NAME);

    private HubBoardEditor Editor => SceneObject.Find("hubBoardEditor")?.GetComponent<HubBoardEditor>();

    [Fact]
    public void PuzzlesThatChangePlacesChangeTurnsInThePlayOrder()
    {
        OpenEditor();

        DragTo("A", 2, new Vec3(0.2f, 0f, -0.15f));
        DragTo("B", 1, new Vec3(-0.1f, 0f, 0.2f));
        // Both puzzles were dropped a little off centre; aligning puts them on their places before
        // the save reads the board.
        Host.PressKey(Key.A);
        Host.PressKey(Key.S);

        Assert.StartsWith("Saved ", Editor.panel.Message.Text);
        // A and B have traded places 1 and 2, so their lines trade too, while the comment line is
        // kept.
        Assert.Equal("# The play order.\nIntro\nB\nA\nC\nD\n", File.ReadAllText(OrderPath));
    }

    [Theory]
    [InlineData("A", 2, 0f, "B and A stand on the same place")]
    [InlineData("Intro", 5, 0f, "Intro keeps the first place")]
    [InlineData("D", 6, 0f, "D stands on place 7 while place 5 is empty")]
    [InlineData("C", 1, 0.9f, "C stands on no place of the board")] // half a hex off: aligned between two places
    public void ABoardThatMakesNoPlayOrderIsNotSaved(string puzzle, int place, float offset, string problem)
    {
        // Messages count places from 1 and the rows from 0: D dropped on index 6 is reported on
        // place 7, and the index 4 it left is the empty place 5.
        OpenEditor();

        DragTo(puzzle, place, new Vec3(offset, 0f, 0f));
        Host.PressKey(Key.A);
        Host.PressKey(Key.S);

        Assert.Contains($"Not saved: {problem}", Editor.panel.Message.Text);
        Assert.Equal(ORDER, File.ReadAllText(OrderPath));
    }

    private void OpenEditor()
    {
        File.WriteAllText(OrderPath, ORDER);
        EditorScene.Open(HubBoardSession.Open(folder));
        Assert.True(Host.RunUntil(() => Editor != null, 10), "the editor never opened");
        Host.RunFrame();
    }

    /// <summary>Drags a puzzle to a place of the board (counted from 0, the intro's), a little off it.</summary>
    private void DragTo(string puzzle, int place, Vec3 offset)
    {
        // The grab point is looked up at each call, because an earlier drag may have moved the
        // puzzle.
        var from = SceneObject.Find(puzzle).Transform.Position;
        Host.Drag(ScreenOf(from), ScreenOf(places[place].Hex.ToWorld() + offset), 10);
    }

    private static Vec2 ScreenOf(Vec3 world)
    {
        var p = Camera.Main.WorldToScreenPoint(world);
        return new Vec2(p.X, p.Y);
    }
}
