/*
 * Builds the level report and checks its rows against the play order, then its whole text against
 * the page kept in the docs folder.
 */
using Hextrail.DevTools;
using Hextrail.Hub;

namespace Hextrail.Tests.DevTools;

public sealed class LevelReportTests : GameTest
{
    [Fact]
    public void TheReportHasARowPerPuzzleInPlayOrderWithItsMechanics()
    {
        // A digit after the opening bar marks a puzzle's row, which leaves out the table's heading
        // and ruler.
        var rows = LevelReport.Build().Split('\n').Where(l => l.StartsWith("| ") && char.IsDigit(l[2])).ToList();

        // Splitting at the bars gives an empty piece, then the number, then the name at index 2.
        Assert.Equal(PlayOrder.Load(), rows.Select(r => r.Split('|')[2].Trim()));
        Assert.StartsWith("| 1 | Intro | 6 | plain | 5 | 1 | 2 | 1 of 2 | 1.0 |", rows[0]);
        Assert.Contains("walls, shooters, multipliers, stickers", rows.Single(r => r.Contains("| Archipelago |")));
    }

    [Fact]
    public void TheLevelsPageHoldsTheCurrentReport()
    {
        // Climbs from the test binaries' folder until a parent holds docs/levels.md, so the
        // build's depth does not matter.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "docs", "levels.md"))) folder = folder.Parent;
        Assert.NotNull(folder);

        Assert.True(File.ReadAllText(Path.Combine(folder.FullName, "docs", "levels.md")) == LevelReport.Build(),
            "docs/levels.md is out of date: run src/Hextrail.DevTools with --level-report and keep its output there");
    }
}
