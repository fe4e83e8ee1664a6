using Hextrail.Puzzle;
using Hextrail.Solver;

namespace Hextrail.Generator;

/// <summary>A generated level with what the move model measured on it; <see cref="Fits"/> when it meets everything asked.</summary>
public sealed record GeneratedPuzzle(LevelDefinition Level, LevelMeasures Measures, bool Fits);
