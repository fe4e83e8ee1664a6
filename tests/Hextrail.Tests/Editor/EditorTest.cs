using Hextrail.Board;
using Hextrail.Editor;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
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

    /// <summary>Drags whatever lies at a world point by a ground-plane offset.</summary>
    protected void DragBy(Vec3 from, Vec3 offset) => Host.Drag(ScreenOf(from), ScreenOf(from + offset), 10);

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
