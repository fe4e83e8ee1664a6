/*
 * Runs the automatic solver on tiny levels and checks that AutoSolveExit, polled after each frame,
 * quits with 0 for a solved level and 1 when no route wins.
 */
using Hextrail.Launch;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Play;
using Hextrail.Tests.Specials;

namespace Hextrail.Tests.Solver;

public sealed class AutoSolveExitTests : SpecialsTest
{
    [Theory]
    [InlineData("map\n@ . .\nend", 0)]     // solved, and the hub has taken the level back
    [InlineData("map\n. @ . .\nend", 1)]   // every route tried, no solution
    public void AHeadlessSolverRunEndsWithTheOutcomeAsItsExitCode(string text, int exitCode)
    {
        Controller.autoSolve = true;
        var exit = new AutoSolveExit("Tiny");
        Host.RunFrame();
        exit.Check();
        OpenOverTheHub(text);

        // The limit of 5000 frames turns a solver that never finishes into a failed assertion.
        for (int i = 0; i < 5000 && !Application.QuitRequested; i++)
        {
            Host.RunFrame();
            exit.Check();
        }

        Assert.True(Application.QuitRequested);
        Assert.Equal(exitCode, Application.ExitCode);
    }
}
