using Hextrail.Board;
using Hextrail.Editor;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Puzzle;

namespace Hextrail.Tests.Editor;

/// <summary>The level editor open on a level file in a folder of its own, with the screen points of the board.</summary>
public abstract class EditorTest : GameTest
{
    protected const string NAME = "Test";

    protected readonly string levelsFolder = Directory.CreateTempSubdirectory("hextrail-levels-").FullName;

    protected LevelEditor Editor => SceneObject.Find("levelEditor")?.GetComponent<LevelEditor>();

    protected EditorPanel Panel => Editor.panel;

    protected string FilePath => Path.Combine(levelsFolder, NAME + LevelParser.EXTENSION);

    /// <summary>Writes the level file (unless null: a new level) and opens the editor on it.</summary>
    protected EditorSession OpenEditor(string text)
    {
        if (text != null) File.WriteAllText(FilePath, text);
        var session = EditorSession.Open(levelsFolder, NAME);
        EditorScene.Open(session);
        Assert.True(Host.RunUntil(() => Editor != null, 10), "the editor never opened");
        Host.RunFrame();
        return session;
    }

    protected static Vec2 ScreenOf(Vec3 world)
    {
        var p = Camera.Main.WorldToScreenPoint(world);
        return new Vec2(p.X, p.Y);
    }

    protected static Vec2 ScreenOf(HexCoord hex) => ScreenOf(hex.ToWorld());

    /// <summary>Chooses a tool with its button and clicks with it at a world point.</summary>
    protected void UseAt(EditorTool tool, Vec3 world)
    {
        Click(Editor.toolbar.ToolButton(tool));
        Host.Click(ScreenOf(world));
    }

    /// <summary>Chooses a tool with its button and drags with it from one world point to another.</summary>
    protected void DragWith(EditorTool tool, Vec3 from, Vec3 to)
    {
        Click(Editor.toolbar.ToolButton(tool));
        Host.Drag(ScreenOf(from), ScreenOf(to), 20);
    }

    protected void Click(Button button) => Host.Click(button.GetComponent<RectTransform>().ScreenRect.Center);

    /// <summary>Points at a world point and presses a key there.</summary>
    protected void KeyAt(Vec3 world, Key key)
    {
        Host.MoveTo(ScreenOf(world));
        Host.PressKey(key);
    }

    protected EditorItem ItemAt(HexCoord hex, EditorItemKind kind) =>
        Editor.board.Items.Single(i => i.kind == kind && HexCoord.FromWorld(i.Transform.Position) == hex);

    protected LevelDefinition SavedLevel() => LevelParser.Load(FilePath);
}
