using Hextrail.DevTools.RuleAgreement;
using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;
using Hextrail.Play;
using Hextrail.Puzzle;
using Hextrail.Solver;

namespace Hextrail.DevTools.Monkey;

/// <summary>
/// Each time a level comes to rest, the board the game shows must be the move model's after the
/// turns the game's own history holds: the two copies of the rules, compared on the shipped levels
/// as the monkey plays them.
/// </summary>
internal sealed class RuleWatch
{
    private readonly Dictionary<string, (LevelDefinition level, MoveModel model)> models = new();
    private bool wasAtRest;

    /// <summary>What tells the game and the model apart at this rest, or null.</summary>
    public string Observe()
    {
        bool atRest = GameView.MoveReady && !Input.PointerHeld;
        bool arrived = atRest && !wasAtRest;
        wasAtRest = atRest;
        if (!arrived || SceneObject.Find("levelKeys")?.GetComponent<LevelKeys>() is not { } keys) return null;
        // A level of the player's (the editor's play-test, the workshop's) has no shipped file to model.
        if (!LevelFiles.Has(GameView.LevelName)) return null;

        var (level, model) = Model(GameView.LevelName);
        keys.History.Observe();
        var moves = keys.History.Moves;
        var state = model.Start;
        foreach (int d in moves)
        {
            if (d < 0 || !model.IsAllowed(state, d)) return $"in \"{level.Name}\" the game made the turns {Directions.Route(moves)}, which the move model does not allow";
            state = model.Move(state, d);
        }
        var difference = BoardPosition.OfModel(model, level, state).Difference(BoardPosition.OfGame());
        return difference == null ? null : $"in \"{level.Name}\" after {Directions.Route(moves)} the game and the move model differ: {difference}";
    }

    private (LevelDefinition level, MoveModel model) Model(string name)
    {
        if (!models.TryGetValue(name, out var known))
        {
            var level = LevelParser.Load(LevelFiles.Folder, name);
            models[name] = known = (level, new MoveModel(level));
        }
        return known;
    }
}
