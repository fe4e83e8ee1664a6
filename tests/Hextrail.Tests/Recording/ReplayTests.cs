/*
 * Records headless runs driven by scripted input, replays them and compares the end states. The
 * script drives only the recorded run; the replay gets no script and no start-up switches, just
 * the recording. Engine and game state are static, so a run's outcome must be read before Restart
 * clears it for the next. Other tests check that a replay leaves the player's own settings folder
 * untouched, and that a malformed recording is refused with its file and line.
 */
using Hextrail.Hub;
using Hextrail.Journal;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;
using Hextrail.Platform.Timing;
using Hextrail.Platform.UserInterface;
using Hextrail.Play;
using Hextrail.Tests.Play;

namespace Hextrail.Tests.Recording;

/// <summary>A scripted headless run is recorded through the game's own start-up, replayed the same way, and must end alike.</summary>
public sealed class ReplayTests : PlayTest
{
    private string PathIn(string name) => Path.Combine(PreferencesFolder, name);

    /// <summary>Round the flower's centre by a drag and two clicks, then a click on the tail rewinds to its second hex.</summary>
    private static void PlayTheFlower(HeadlessHost host)
    {
        Assert.True(host.RunUntil(() => Controller.players.Count > 0 && !Controller.isLevelTransitioning, 600));
        var centre = ScreenOf(FLOWER_CENTRE);
        // The drag goes from the centre to neighbour 0 and the clicks go on to neighbours 1 and 2.
        // Clicking neighbour 0 then takes the piece back to where only the centre lies behind it,
        // hence the expected "tail 1".
        host.Drag(centre, centre + Towards(0, 160f), frames: 25);
        // The next click waits until the flip is over, with 600 frames as the limit.
        Assert.True(host.RunUntil(() => !Controller.players[0].isFlipping, 600));
        host.Click(ScreenOf(FLOWER_CENTRE.Neighbour(1)));
        Assert.True(host.RunUntil(() => !Controller.players[0].isFlipping, 600));
        host.Click(ScreenOf(FLOWER_CENTRE.Neighbour(2)));
        host.RunFrames(90);
        host.Click(ScreenOf(FLOWER_CENTRE.Neighbour(0)));
        host.RunFrames(120);
    }

    /// <summary>Opens the settings on the console and moves both sliders.</summary>
    private static void MoveTheSettingsSliders(HeadlessHost host)
    {
        host.RunFrames(5);
        LevelManager.inputEnabled = true;
        host.Click(ScreenRectOf("journalEntrySettingsButton").Center);
        var sound = ScreenRectOf("soundSlider");
        var font = ScreenRectOf("fontSlider");
        // Pulls the sound slider from its right end down to 30% of its width; the font slider is
        // then clicked at 80%.
        host.Drag(new Vec2(sound.XMax, sound.Center.Y), new Vec2(sound.X + sound.Width * 0.3f, sound.Center.Y), frames: 15);
        host.Click(new Vec2(font.X + font.Width * 0.8f, font.Center.Y));
        host.RunFrames(30);
    }

    private static Rect ScreenRectOf(string name)
    {
        // The layout is refreshed first so that the rectangle read below is up to date.
        UiLayout.RefreshAll();
        return SceneObject.Find(name).GetComponent<RectTransform>().ScreenRect;
    }

    /// <summary>Each run's start-up switches, its script, and a line of its end state that only the scripted input brings about.</summary>
    public static TheoryData<string[], string, string> Runs => new()
    {
        { new[] { "--level", "Bloom" }, nameof(PlayTheFlower), " tail 1" },
        { new[] { "--console" }, nameof(MoveTheSettingsSliders), "\"int\": 18" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void AReplayEndsExactlyAsTheRecordedRunDid(string[] startUp, string scriptName, string playedOutcome)
    {
        // The case carries the script's name because xUnit can serialize a string but not a
        // delegate.
        Action<HeadlessHost> script = scriptName == nameof(PlayTheFlower) ? PlayTheFlower : MoveTheSettingsSliders;
        var (recorded, replayed) = (PathIn("recorded-prefs"), PathIn("replayed-prefs"));
        Directory.CreateDirectory(recorded);
        // The recorded run starts from saved settings that the replaying machine does not have.
        const string SAVED_AT_START = """{ "fontSize": { "int": 14 }, "volume": { "float": 0.9 } }""";
        File.WriteAllText(Path.Combine(recorded, Preferences.FILE_NAME), SAVED_AT_START);
        var recording = PathIn("run.rec");

        Assert.Equal(0, Program.Run([.. startUp, "--headless", "--prefs", recorded, "--record", recording], script));
        // Has to come before Restart, which resets the state that EndState reads.
        var before = EndState() + SavedIn(recorded, SAVED_AT_START);
        Restart();
        // The replay folder starts out empty, so the saved font size and volume can reach this run
        // only through the recording.
        Assert.Equal(0, Program.Run(["--headless", "--replay", recording, "--prefs", replayed]));
        var after = EndState() + SavedIn(replayed, SAVED_AT_START);

        // Without this, two runs in which the input did nothing would also compare equal. The font
        // size, for one, starts at 14 and must have become 18.
        Assert.Contains(playedOutcome, before);
        Assert.Equal(before, after);
    }

    [Fact]
    public void AReplayWithoutAFolderOfItsOwnLeavesThePlayersSavesAlone()
    {
        var recording = PathIn("run.rec");
        Assert.Equal(0, Program.Run(["--console", "--headless", "--prefs", PathIn("recorded"), "--record", recording], MoveTheSettingsSliders));
        var own = PathIn("own");
        Directory.CreateDirectory(own);
        var ownFile = Path.Combine(own, Preferences.FILE_NAME);
        File.WriteAllText(ownFile, """{ "volume": { "float": 1 } }""");
        // Environment variables belong to the whole process, so the old value is put back even
        // when the replay fails.
        var saved = Environment.GetEnvironmentVariable("HEXTRAIL_PREFS_DIR");
        try
        {
            Restart();
            Environment.SetEnvironmentVariable("HEXTRAIL_PREFS_DIR", own);
            // No --prefs here, so the variable set above is what points at the player's folder.
            Assert.Equal(0, Program.Run(["--headless", "--replay", recording]));
        }
        finally
        {
            Environment.SetEnvironmentVariable("HEXTRAIL_PREFS_DIR", saved);
        }

        // The player's file says 1, so any other volume shows that the replay did not play with
        // the player's settings.
        Assert.NotEqual(1f, Preferences.GetFloat(StoryConsole.VOLUME_KEY));
        Assert.Equal("""{ "volume": { "float": 1 } }""", File.ReadAllText(ownFile));
        // The replay must not leave a new file beside the player's own either.
        Assert.Equal(new[] { ownFile }, Directory.GetFiles(own));
    }

    [Fact]
    public void ABrokenRecordingStopsTheStartWithItsFileAndLine()
    {
        var recording = PathIn("broken.rec");
        File.WriteAllText(recording, "hextrail-input 1\nseed 4\n0 pointer 10\n");
        var errors = new StringWriter();
        var standardError = Console.Error;
        Console.SetError(errors);
        try
        {
            Assert.Equal(2, Program.Run(["--headless", "--replay", recording]));
        }
        finally
        {
            Console.SetError(standardError);
        }
        Assert.Equal($"Hextrail: {recording}:3: 'pointer' takes an x and a y", errors.ToString().Trim());
    }

    /// <summary>Where the pieces stand, their tails, the clock, the next random number and the settings in play.</summary>
    private static string EndState()
    {
        // Drawing the next random number also advances the generator, so call this once per run.
        // Equal draws suggest that both runs had used the generator alike.
        var pieces = Controller.players.Select(p => $"{p.Transform.Position} {p.Transform.Rotation} tail {p.tailSegments.segments.Count}");
        return string.Join("\n", pieces.Append($"frame {Time.FrameCount} at {Time.Now}").Append($"next random {Rand.Range(0, int.MaxValue)}")
            .Append($"font {Preferences.GetInt(StoryConsole.FONT_SIZE_KEY)} volume {Preferences.GetFloat(StoryConsole.VOLUME_KEY)}"));
    }

    /// <summary>The saved file, or what the folder held at the start when the run saved nothing.</summary>
    private static string SavedIn(string folder, string savedAtStart)
    {
        var file = Path.Combine(folder, Preferences.FILE_NAME);
        // The recorded folder always holds a file, but the replay's has one only if that run
        // saved. Falling back to the starting text lets two runs that saved nothing compare equal.
        return "\n" + (File.Exists(file) ? File.ReadAllText(file) : savedAtStart);
    }

    private static void Restart()
    {
        Engine.Reset();
        GameState.Reset();
        Log.WriteToConsole = false;
    }
}
