namespace Hextrail.Solver;

/// <summary>
/// The automatic solver that drives the play controller's input. Placeholder: it never asks for a
/// move yet; the depth-first search replaces these bodies.
/// </summary>
public static class SolutionFinder
{
    private static InputStatus inputStatus = InputStatus.END;
    private static int directionIndex;

    public static void Begin()
    {
    }

    public static InputStatus CreateMove() => inputStatus;

    public static int GetDirectionIndex() => directionIndex;

    public static void RecordSolution()
    {
    }

    internal static void ResetStatics()
    {
        inputStatus = InputStatus.END;
        directionIndex = 0;
    }
}
