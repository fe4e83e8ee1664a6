namespace Hextrail.Solver;

/// <summary>What the solver asks of the play controller this frame.</summary>
public enum InputStatus
{
    START = 0,
    MOVE = 1,
    REWIND = 2,
    END = 3,
}
