/*
 * Checks the workshop's import and export by way of dropped files, typed paths and keys. Results
 * are read from the message line, the prompt and the files on disk, so both the wording and the
 * absence of unwanted writes are covered. Files to import are made outside the player's level
 * folder, and name clashes are settled through the prompt.
 */
using Hextrail.Platform.Input;
using Hextrail.Puzzle;
using Hextrail.Solver;

namespace Hextrail.Tests.Workshop;

/// <summary>Levels in and out: a file dropped or typed is read by the game's own reader before anything is written; an export never writes over a file.</summary>
public sealed class ImportExportTests : WorkshopTest
{
    private static readonly string CORPUS = Path.Combine(AppContext.BaseDirectory, "FuzzCorpus", "corpus", "level");

    /// <summary>
    /// Writes a file in a folder of its own, apart from the player's levels, and returns its path.
    /// </summary>
    private string Outside(string name, string text)
    {
        var folder = Path.Combine(PreferencesFolder, "outside");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, name), text);
        return Path.Combine(folder, name);
    }

    [Fact]
    public void ADroppedLevelComesInUnderItsNameAndAgainUnderAnotherNameThePlayerGives()
    {
        string dropped = Outside("Spiral.level", "# from a friend\n" + SPIRAL);
        OpenWorkshop();

        Host.DropFiles(dropped);
        Assert.Equal("Imported Spiral.level as Spiral.", Message);
        // The text is copied as it stands, comment line included, not written anew from the parsed
        // level.
        Assert.Equal(File.ReadAllText(dropped), File.ReadAllText(PathOf("Spiral")));

        Host.DropFiles(dropped);
        Host.RunFrame();
        Assert.StartsWith("There is a level named Spiral already. Import Spiral.level as:", Screen.Prompt.Question);
        // The prompt opens with a free name already filled in, which the player may replace.
        Assert.Equal("Spiral-2", Screen.Prompt.Answer);
        Answer("Twin");
        Assert.Equal("Imported Spiral.level as Twin.", Message);
        Assert.Equal(["Spiral", "Twin"], Rows.Select(r => r[0]));
    }

    [Fact]
    public void AnExportIsACopyWhereThePlayerFindsItThatImportsBackUnderAnotherName()
    {
        WriteLevel("Spiral", SPIRAL);
        OpenWorkshop();

        Press("Export");
        string exported = Path.Combine(ExportsFolder, "Hextrail-Spiral.level");
        Assert.Equal($"Exported Spiral to {exported}", Message);
        var shared = LevelParser.Parse(exported, File.ReadAllText(exported));
        Assert.NotEmpty(shared.Solution);
        Host.PressKey(Key.X);
        // Exporting an unchanged level again finds its own earlier copy and adds no second file.
        Assert.Single(Directory.GetFiles(ExportsFolder));

        Host.PressKey(Key.I);
        Answer(exported);
        Assert.StartsWith("There is a level named Spiral already. Import Hextrail-Spiral.level as:", Screen.Prompt.Question);
        Answer("Shared");
        // The level's name comes from its file, so importing under another name leaves the text
        // identical.
        Assert.Equal(File.ReadAllText(exported), File.ReadAllText(PathOf("Shared")));

        // A file of that name that is not this copy stays as it is.
        File.WriteAllText(exported, "someone else's file");
        // Shared is in the list by now, so the row is clicked to make sure the key acts on Spiral.
        ClickRow("Spiral");
        Host.PressKey(Key.X);
        Assert.Equal($"Exported Spiral to {Path.Combine(ExportsFolder, "Hextrail-Spiral-2.level")}", Message);
        Assert.Equal("someone else's file", File.ReadAllText(exported));
    }

    [Fact]
    public void AnExportCarriesTheModelsShortestSolutionWhateverLineTheFileKept()
    {
        WriteLevel("Spiral", SPIRAL);
        // The expected line comes from a search over the same level, independent of any solution
        // its text carries.
        var shortest = ModelSearch.Measure(new MoveModel(LevelParser.Parse("Spiral.level", SPIRAL))).Shortest;
        OpenWorkshop();

        Press("Export");

        var shared = LevelParser.Parse("Hextrail-Spiral.level", File.ReadAllText(Path.Combine(ExportsFolder, "Hextrail-Spiral.level")));
        Assert.Equal(shortest, shared.Solution);
        // The better solution goes only into the exported copy; the player's own file keeps its
        // text.
        Assert.Equal(SPIRAL, File.ReadAllText(PathOf("Spiral")));
    }

    [Fact]
    public void OnlyALevelTheModelProvesSolvableIsExported()
    {
        WriteLevel("Stuck", UNSOLVABLE);
        OpenWorkshop();

        Press("Export");

        Assert.Equal("Not exported: only a level the model proves solvable is shared, and Stuck is not solvable.", Message);
        // The refusal comes before any writing, so not even the folder is made.
        Assert.False(Directory.Exists(ExportsFolder));
    }

    [Fact]
    public void EveryBadFileOfTheFuzzCorpusIsRefusedWithTheReadersErrorAndChangesNothing()
    {
        WriteLevel("Spiral", SPIRAL);
        OpenWorkshop();
        // Compared after each refused file, so a write is pinned to the file that caused it.
        var before = Snapshot(PlayerLevelsFolder);
        int refused = 0;

        foreach (var file in Directory.GetFiles(CORPUS).Order(StringComparer.Ordinal))
        {
            string error;
            try
            {
                // The game's reader decides which corpus files are bad. Those it accepts are
                // skipped, and the error it gives for the others is the one the workshop must
                // show.
                LevelParser.Load(file);
                continue;
            }
            catch (LevelFormatException e)
            {
                error = e.Message;
            }
            Host.DropFiles(file);
            Assert.Equal($"Not imported: {error}", Message);
            Assert.False(Screen.Prompt.IsOpen, file);
            Assert.Equal(before, Snapshot(PlayerLevelsFolder));
            refused++;
        }
        // Without this the test would pass even if the corpus held no bad file and the loop had
        // checked nothing.
        Assert.True(refused > 10, $"only {refused} files of the corpus are bad ones");
        Assert.Equal(["Spiral"], Rows.Select(r => r[0]));
    }

    [Theory]
    [InlineData("notes.txt", "notes.txt: only .level files hold levels")]
    [InlineData("missing.level", "there is no such file")]
    [InlineData("", "no file named")]
    public void ATypedPathThatIsNoLevelFileIsRefused(string name, string problem)
    {
        // An empty name stays an empty path and the missing file is never written. The .txt file
        // holds a good level, so only its extension can be the reason for refusal.
        string path = name.Length == 0 ? "" : name == "missing.level" ? Path.Combine(PreferencesFolder, name) : Outside(name, SPIRAL);
        OpenWorkshop();

        Press("Import");
        Answer(path);

        Assert.StartsWith("Not imported: ", Message);
        Assert.Contains(problem, Message);
        Assert.False(Directory.Exists(PlayerLevelsFolder));
    }
}
