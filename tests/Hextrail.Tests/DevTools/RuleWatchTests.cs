using Hextrail.Board;
using Hextrail.DevTools.Monkey;
using Hextrail.Launch;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Puzzle;

namespace Hextrail.Tests.DevTools;

/// <summary>The monkey's rule watch: a shipped level at rest must be the move model's board after the turns made.</summary>
public sealed class RuleWatchTests : GameTest
{
    private readonly RuleWatch watch = new();

    [Fact]
    public void ABoardThatLeavesTheModelsRulesIsReportedAtTheNextRest()
    {
        LevelLibrary.Register(LevelParser.Load(Path.Combine(LevelFiles.Folder, "Fence" + LevelParser.EXTENSION)));
        Scenes.LoadSingle("Fence");
        Assert.Null(FramesUntilRest());
        Host.PressKey(Key.W);
        Assert.Null(FramesUntilRest());

        // A wall pushed one hex along, as a fault in the game's own moves might leave it.
        SceneObject.FindWithTag(BoardLayers.LEVEL_WALL_TAG).Transform.Position += HexUtilities.movementDeltas[0];
        Host.PressKey(Key.E);

        Assert.Contains("in \"Fence\" after nw ne the game and the move model differ: walls", FramesUntilRest());
    }

    /// <summary>Frames as the monkey runs them, the watch asked after each, until the board is still; what it reported.</summary>
    private string FramesUntilRest()
    {
        for (int frame = 0; frame < 300; frame++)
        {
            Host.RunFrame();
            if (watch.Observe() is { } difference) return difference;
            if (Controller.players.Count > 0 && Controller.IsInputOpen && frame > 0) return null;
        }
        return "the board never came to rest";
    }
}
