using System.Globalization;
using Hextrail.Solver;

namespace Hextrail.Workshop;

/// <summary>What the move model's search says of a level: solvable or not, in how many moves and how hard; or why it has no answer.</summary>
public sealed record LevelVerdict(bool Solvable, int Moves, double Difficulty, string NoAnswer)
{
    public static readonly LevelVerdict CHECKING = new(false, 0, 0, "checking…");

    public bool IsKnown => NoAnswer == null;

    public static LevelVerdict Of(LevelMeasures measures) =>
        new(measures.Solvable, measures.Shortest.Count, measures.Difficulty, null);

    public string Text => !IsKnown ? NoAnswer : Solvable ? "solvable" : "not solvable";

    public string MovesText => IsKnown && Solvable ? Moves.ToString(CultureInfo.InvariantCulture) : "";

    public string DifficultyText => IsKnown && Solvable ? Difficulty.ToString("0.0", CultureInfo.InvariantCulture) : "";
}
