using Hextrail.Board;
using Hextrail.Platform.Core;
using Hextrail.Platform.Scenes;
using Hextrail.Play;

namespace Hextrail.Solver;

/// <summary>
/// The automatic solver: a depth-first search that plays the level through the controller's own
/// input, trying directions in ascending order, and undoes one turn with the ordinary rewind when
/// a route has nothing left to try. A route is exhausted once, by its text, not by the board it leads to.
/// </summary>
public static class SolutionFinder
{
    public const string SOLUTION_LOG = "solution found: ";

    /// <summary>The solver's flip time: slow enough to watch in a window; a headless run does not wait for it.</summary>
    public const float SOLVER_FLIP_SPEED = 1f;

    public static Node currentNode;
    public static HashSet<string> routesTried = new();
    public static List<string> currentRoute = new();
    public static InputStatus inputStatus = InputStatus.END;
    public static int directionIndex;

    public static void Begin()
    {
        HexUtilities.FLIP_SPEED = SOLVER_FLIP_SPEED;
        currentNode = new Node(Controller.players[0].Transform.Position, null);
        routesTried = new HashSet<string>();
        currentRoute = new List<string>();
        inputStatus = InputStatus.START;
    }

    /// <summary>The next input: a move, a rewind, or an idle frame after either; END once the root is exhausted.</summary>
    public static InputStatus CreateMove()
    {
        if (inputStatus == InputStatus.MOVE || inputStatus == InputStatus.REWIND)
        {
            inputStatus = InputStatus.START;
            return InputStatus.START;
        }
        if (inputStatus == InputStatus.END) return InputStatus.END;

        var usable = new[] { true, true, true, true, true, true };
        foreach (var (_, flags) in Controller.GetValidAdjacentHexes())
            for (int i = 0; i < 6; i++)
                if (!flags[i]) usable[i] = false;

        for (directionIndex = 0; directionIndex < 6; directionIndex++)
            if (usable[directionIndex] && !RouteAlreadyTried(currentRoute, directionIndex)) break;

        if (directionIndex < 6)
        {
            inputStatus = InputStatus.MOVE;
            var node = new Node(Controller.players[0].Transform.Position, currentNode);
            currentNode.child = node;
            currentNode = node;
            currentRoute.Add(directionIndex.ToString());
            return InputStatus.MOVE;
        }

        routesTried.Add(RouteText(currentRoute));
        if (currentNode.parent != null)
        {
            currentRoute = currentRoute.GetRange(0, currentRoute.Count - 1);
            currentNode = currentNode.parent;
            inputStatus = InputStatus.REWIND;
            return InputStatus.REWIND;
        }
        inputStatus = InputStatus.END;
        return InputStatus.END;
    }

    public static int GetDirectionIndex() => directionIndex;

    private static bool RouteAlreadyTried(List<string> currentRoute, int directionIndex) =>
        routesTried.Contains(RouteText(currentRoute) + directionIndex);

    public static void RecordSolution() => Log.Info(SOLUTION_LOG + RouteText(currentRoute));

    /// <summary>The moves joined with no separator: every entry is one digit, so the text names the route exactly.</summary>
    public static string RouteText(List<string> route) => string.Concat(route);

    internal static void ResetStatics()
    {
        currentNode = null;
        routesTried = new HashSet<string>();
        currentRoute = new List<string>();
        inputStatus = InputStatus.END;
        directionIndex = 0;
    }

    /// <summary>A position on the search path: only the newest child is held, so going back drops nothing but a pointer.</summary>
    public sealed class Node
    {
        public Node child;
        public Node parent;
        public Vec3 position;

        public Node(Vec3 position, Node parent)
        {
            this.position = position;
            this.parent = parent;
        }
    }
}
