using Hextrail.DevTools.SaveLoop;

namespace Hextrail.KillTest;

/// <summary>
/// One preference folder and one game at a time: start it, kill it at a random moment, check the
/// file, start it again. After every kill the file must hold the last save the game reported or the
/// one after it (finished but not yet reported), whole; and the next start must read it back.
/// </summary>
internal sealed class Lane
{
    private readonly KillOptions options;
    private readonly string folder;
    private readonly Random random;
    private readonly KillTally tally = new();
    private readonly string name;
    private int known = SaveLoopPlan.NOT_STARTED;
    private int killedWriter = -1;

    public Lane(KillOptions options, string folder, int index)
    {
        this.options = options;
        this.folder = folder;
        random = new Random(options.Seed + index);
        name = $"lane {index}";
        Directory.CreateDirectory(folder);
    }

    public KillTally Run(int kills)
    {
        for (int i = 0; i < kills; i++) KillOnce();
        EndCleanly();
        return tally;
    }

    private void KillOnce()
    {
        using var game = GameProcess.Start(options.Game, folder);
        bool atAnyMoment = random.NextDouble() < options.AnyMomentShare;
        if (atAnyMoment)
        {
            Thread.Sleep(random.Next((int)options.AnyMomentWindow.TotalMilliseconds + 1));
        }
        else
        {
            if (!game.WaitUntilStarted(options.StartTimeout))
            {
                Other($"the game did not start within {options.StartTimeout.TotalSeconds} s");
                return;
            }
            CheckLeftoverCleared();
            Thread.Sleep(random.Next((int)options.SavingWindow.TotalMilliseconds + 1));
        }
        bool endedByItself = game.HasExited;
        game.Kill();
        game.WaitForEnd();
        tally.kills++;
        if (endedByItself)
        {
            Other($"the game ended by itself with code {game.ExitCode} before the kill: {string.Join(" | ", game.Errors)}");
            return;
        }
        if (SavedFile.Temporaries(folder).Contains(game.Id))
        {
            tally.killsInsideAWrite++;
            killedWriter = game.Id;
        }
        CheckAfter(game);
    }

    /// <summary>The game reads its preferences before it reports its start; by then it has cleared what a killed writer left.</summary>
    private void CheckLeftoverCleared()
    {
        if (killedWriter >= 0 && SavedFile.Temporaries(folder).Contains(killedWriter))
            Other($"the temporary file of killed process {killedWriter} was still there after the next start");
        killedWriter = -1;
    }

    /// <summary>What the game said and what the file holds must agree, save for the one save in flight.</summary>
    private void CheckAfter(GameProcess game)
    {
        var (resumed, lastSaved) = Reported(game);
        if (resumed == null) tally.killsBeforeStart++;
        else if (resumed != known) Other($"the game read back step {resumed}, but the file held step {known}");
        else tally.startsReadBack++;
        if (game.Errors.Count > 0) Other($"the game wrote errors: {string.Join(" | ", game.Errors)}");

        var values = SavedFile.Read(folder, out string problem);
        if (values == null)
        {
            Corrupt($"the file is not whole after the kill ({problem})");
            return;
        }
        if (SavedFile.SetAside(folder).Length > 0)
        {
            Corrupt($"the game set the file aside as damaged: {string.Join(", ", SavedFile.SetAside(folder))}");
            return;
        }
        int reported = lastSaved ?? known;
        int? found = SaveLoopPlan.StepOf(values);
        if (found == null) Corrupt($"the file holds no step's values (last reported step {reported}): {Describe(values)}");
        else if (found < reported) Lost($"the file holds step {found}, but step {reported} was reported saved");
        else if (found > reported + 1) Corrupt($"the file holds step {found}, beyond the save in flight after step {reported}");
        else
        {
            if (found == reported + 1) tally.newerThanReported++;
            known = found.Value;
            return;
        }
        // Carry on from what is there, so one fault is counted once.
        known = found ?? known;
    }

    /// <summary>A last start that runs to its end: it must read the file back, save, and exit 0.</summary>
    private void EndCleanly()
    {
        const int FRAMES = 5;
        using var game = GameProcess.Start(options.Game, folder, FRAMES);
        if (!game.WaitUntilStarted(options.StartTimeout)) Other("the last start did not start");
        game.WaitForEnd();
        if (game.ExitCode != 0) Other($"the last start exited with {game.ExitCode}: {string.Join(" | ", game.Errors)}");
        var (resumed, lastSaved) = Reported(game);
        if (resumed != known) Other($"the last start read back step {resumed?.ToString() ?? "none"}, but the file held step {known}");
        else tally.startsReadBack++;
        var values = SavedFile.Read(folder, out string problem);
        if (values == null || SaveLoopPlan.StepOf(values) != known + FRAMES || lastSaved != known + FRAMES)
            Other($"the last start should have saved step {known + FRAMES}: reported {lastSaved}, file {problem ?? Describe(values)}");
        if (SavedFile.Temporaries(folder).Count > 0) Other($"temporary files remain: {string.Join(", ", SavedFile.Temporaries(folder))}");
    }

    /// <summary>The step the game said it resumed after, and the last step it said it saved.</summary>
    private (int? resumed, int? lastSaved) Reported(GameProcess game)
    {
        int? resumed = null, lastSaved = null;
        foreach (var line in game.Lines)
        {
            if (line.StartsWith(SaveLoopPlan.RESUMED, StringComparison.Ordinal)) resumed = int.Parse(line[SaveLoopPlan.RESUMED.Length..]);
            else if (line.StartsWith(SaveLoopPlan.SAVED, StringComparison.Ordinal))
            {
                int step = int.Parse(line[SaveLoopPlan.SAVED.Length..]);
                if (step != (lastSaved ?? resumed) + 1) Other($"the game reported step {step} after step {lastSaved ?? resumed}");
                lastSaved = step;
                tally.saves++;
            }
        }
        return (resumed, lastSaved);
    }

    private static string Describe(Dictionary<string, object> values) =>
        values == null ? "unreadable" : "{" + string.Join(", ", values.Select(v => $"{v.Key}={v.Value}")) + "}";

    private void Lost(string what)
    {
        tally.lost++;
        tally.Fail($"{name}: {what}");
    }

    private void Corrupt(string what)
    {
        tally.corrupt++;
        tally.Fail($"{name}: {what}");
    }

    private void Other(string what)
    {
        tally.otherFailures++;
        tally.Fail($"{name}: {what}");
    }
}
