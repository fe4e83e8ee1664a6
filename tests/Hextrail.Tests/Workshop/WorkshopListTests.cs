/*
 * Checks what the workshop's list says about files of many kinds, and how the choice moves through
 * it. The first test fills the folder before the workshop opens, then reads the rows' columns once
 * the verdicts are in. The second moves the choice by keys and clicks and learns which row is
 * chosen from the message that follows an action.
 */
using Hextrail.Platform.Input;

namespace Hextrail.Tests.Workshop;

/// <summary>The list: every file of the levels folder with what the model says of it, chosen by mouse or keys.</summary>
public sealed class WorkshopListTests : WorkshopTest
{
    [Fact]
    public void EachLevelShowsItsSizeMechanicsAndTheModelsVerdictAndAFileThatIsNoneSaysWhy()
    {
        WriteLevel("Spiral", SPIRAL);
        WriteLevel("Stuck", UNSOLVABLE);
        WriteLevel("Shots", "map\n@ s . c\nend\nshooter s e\ncatcher c\nwall 0,0 ne\n");
        // One player and 69 repeated cells give the 70 hexes expected below, a size that gets no
        // verdict.
        WriteLevel("Huge", "map\n@" + string.Concat(Enumerable.Repeat(" .", 69)) + "\nend\n");
        // The wall names q, which the map lacks, and stands on the fourth line, hence the prefix
        // Broken.level:4.
        WriteLevel("Broken", "map\n@ .\nend\nwall q e\n");
        WriteLevel("two words", SPIRAL);
        File.WriteAllText(Path.Combine(PlayerLevelsFolder, "notes.txt"), "not a level");

        OpenWorkshop();

        Assert.Equal(["Broken", "Huge", "Shots", "Spiral", "Stuck", "two words"], Rows.Select(r => r[0]));
        // Ten hexes with the player already on one leave nine moves.
        Assert.Equal(["Spiral", "10", "walls", "solvable", "9", "1.6"], RowOf("Spiral"));
        Assert.Equal(["Stuck", "3", "plain", "not solvable", "", ""], RowOf("Stuck"));
        Assert.Equal("walls, shooters", RowOf("Shots")[2]);
        Assert.StartsWith("no verdict: ", RowOf("Huge")[3]);
        Assert.Equal("70", RowOf("Huge")[1]);
        Assert.StartsWith("Broken.level:4: ", RowOf("Broken")[1]);
        Assert.Contains("the name is not a level's", RowOf("two words")[1]);
    }

    [Fact]
    public void TheArrowsAndAClickChooseALevelAndAFileThatIsNoLevelSaysWhyWhenChosen()
    {
        WriteLevel("Alpha", SPIRAL);
        WriteLevel("Broken", "map\n@ .\nend\nwall q e\n");
        WriteLevel("Spiral", SPIRAL);
        OpenWorkshop();

        Host.PressKey(Key.Down);
        Assert.StartsWith("Broken.level:4: ", Message);
        Host.PressKey(Key.Enter);
        Assert.StartsWith("Broken cannot be played: Broken.level:4: ", Message);

        ClickRow("Spiral");
        Host.PressKey(Key.Up);
        Host.PressKey(Key.Up);
        Host.PressKey(Key.D);
        Assert.Equal("Copied Alpha as Alpha-2.", Message);

        // Above the first level is the daily puzzle's line, and nothing above that.
        for (int i = 0; i < 3; i++) Host.PressKey(Key.Up);
        // The copy is the chosen row after duplicating, so the presses go from Alpha-2 to Alpha,
        // then to the daily line, and the third stays there.
        Host.PressKey(Key.D);
        Assert.Equal("The daily puzzle cannot be copied: it can only be played.", Message);
    }
}
