/*
 * Records engine runs to a file with InputTape, replays them, and checks that both runs looked the
 * same from inside a frame. A Witness component writes one line of text per frame, and the tests
 * compare the recorded run's list with the replayed run's list. The order matters: add the
 * witness, start recording or replay, then run frames; between the two runs the engine is reset
 * and a fresh scene made. Further tests cover preferences carried in the recording and the errors
 * given for malformed or missing files.
 */
namespace Hextrail.Platform.Tests.Recording;

using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Recording;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Storage;
using Hextrail.Platform.Timing;

public sealed class InputTapeTests : EngineTest, IDisposable
{
    /// <summary>Notes, every frame, all that the frame sees of the input, its time and a random draw.</summary>
    private sealed class Witness : Behaviour
    {
        /// <summary>
        /// One entry per frame in the order run, so list equality checks both the number of frames
        /// and their contents.
        /// </summary>
        public readonly List<string> frames = new();

        /// <summary>
        /// The draw from Rand moves the random sequence on once per frame, so a replay matches only
        /// if it starts from the same random state and draws in step. Vectors and numbers are
        /// compared as printed text.
        /// </summary>
        protected internal override void OnFrame() => frames.Add(string.Join(" ",
            Time.FrameCount, Time.DeltaTime, Screen.Width, Screen.Height, Input.PointerPosition,
            Input.PointerWentDown, Input.PointerWentUp, Input.PointerHeld, Input.SecondaryHeld, Input.ScrollDelta,
            string.Join(",", Enum.GetValues<Key>().Where(Input.KeyPressed)),
            string.Join(",", Enum.GetValues<Key>().Where(Input.KeyHeld)),
            Input.TypedText, string.Join("|", Input.DroppedFiles),
            Rand.Range(0, 1_000_000)));
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share this
    /// folder or the files in it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("hextrail-tape-").FullName;

    public void Dispose()
    {
        // The cut-short test leaves its recording unfinished, so the engine is reset before the
        // folder holding that file is deleted.
        Engine.Reset();
        Directory.Delete(folder, recursive: true);
    }

    private string PathOf(string name) => Path.Combine(folder, name);

    private static Witness AddWitness() => new SceneObject("witness").AddComponent<Witness>();

    /// <summary>A window-like frame: the host hands in keys held down and its own measured frame time.</summary>
    private static void WindowFrame(float seconds, Key[] pressed, Key[] held)
    {
        // The input is set before RunFrame, because the witness reads it while that frame runs.
        Input.SetPointer(new Vec2(10.5f, 20.25f), false, false, false);
        Input.SetKeys(pressed, held);
        Engine.RunFrame(seconds);
    }

    [Fact]
    public void AReplayHandsEveryFrameWhatTheRecordedFrameSaw()
    {
        var recorded = AddWitness();
        // Recording starts before the first frame runs; a frame run earlier would be in the
        // witness's list but not in the recording, and the counts compared below would differ.
        InputTape.Record(PathOf("run.rec"), new[] { "--level", "Bloom" });
        Host.RunFrames(3);
        Host.Drag(new Vec2(100f, 200f), new Vec2(160.125f, 180f), frames: 5);
        // A third has no exact decimal form, so the coordinate must survive being written as text
        // and read back without losing a bit that would show in the witness's line.
        Host.Click(new Vec2(1f / 3f, 719f));
        Host.Resize(800, 600);
        Host.Scroll(new Vec2(400f, 300f), -1.5f);
        Host.SecondaryDrag(new Vec2(400f, 300f), new Vec2(420f, 290f), frames: 2);
        Host.PressKey(Key.Escape);
        // Quotes, a tab, spaces and a non-ASCII letter here, then spaces and backslashes in the
        // dropped paths, would break a line-based format that did not escape its strings.
        Host.Type("a \"name\"\twith spaces, é");
        Host.DropFiles("/home/someone/My Levels/a b.level", "C:\\levels\\c.level");
        // Enter is pressed without being held, and in the next frame RightShift is held without
        // having been pressed, so neither list can be worked out from the other. The two frame
        // times differ from each other too, so the time has to be recorded as well.
        WindowFrame(0.021f, new[] { Key.Enter, Key.LeftAlt }, new[] { Key.LeftAlt });
        WindowFrame(0.35f, Array.Empty<Key>(), new[] { Key.LeftAlt, Key.RightShift });
        Host.RunFrames(2);
        InputTape.Finish();

        // The replay needs the same starting point as the recorded run: the witness prints
        // Time.FrameCount, so a count carried over from the first run would make every line
        // differ.
        Engine.Reset();
        Scenes.CreateEmpty("Test");
        var replayed = AddWitness();
        var recording = InputRecording.Load(PathOf("run.rec"));
        InputTape.Replay(recording, preferencesFolder: null);
        // A host with another step and no input of its own: the recording decides both.
        var host = new HeadlessHost(step: 0.05f);
        // If the host's own pointer position got through, (5, 5) would turn up in the replayed
        // lines and the comparison would fail.
        host.MoveTo(new Vec2(5f, 5f));
        // Running exactly the recorded number of frames uses the tape up, which ReplayFinished
        // confirms below.
        host.RunFrames(recording.FrameCount);

        Assert.Equal(recorded.frames.Count, recording.FrameCount);
        Assert.Equal(recorded.frames, replayed.frames);
        Assert.True(InputTape.ReplayFinished);
        Assert.Equal(new[] { "--level", "Bloom" }, recording.Switches);
    }

    [Fact]
    public void ARecordingCutShortStillReplaysEveryFrameUpToItsLastEvent()
    {
        var recorded = AddWitness();
        InputTape.Record(PathOf("cut.rec"), Array.Empty<string>());
        Host.RunFrames(2);
        Host.Click(new Vec2(50f, 60f));

        // Read while the run goes on, as after a kill: no end line yet.
        var recording = InputRecording.Load(PathOf("cut.rec"));

        // Two plain frames and the two that the click takes make four. With no end line to read,
        // the count has to come from the events themselves.
        Assert.Equal(4, recording.FrameCount);
        Engine.Reset();
        Scenes.CreateEmpty("Test");
        var replayed = AddWitness();
        InputTape.Replay(recording, null);
        new HeadlessHost().RunFrames(recording.FrameCount);
        Assert.Equal(recorded.frames, replayed.frames);
    }

    [Fact]
    public void AReplayStartsFromTheRecordedPreferencesAndSavesOnlyWhereItIsTold()
    {
        var own = PathOf("own");
        Preferences.UseFolder(own);
        Preferences.SetFloat("volume", 0.25f);
        // The recording takes in the preferences as they stand here, with volume at 0.25. The
        // later change to 0.75 lets the asserts tell recorded values from current ones.
        InputTape.Record(PathOf("prefs.rec"), Array.Empty<string>());
        InputTape.Finish();
        Preferences.SetFloat("volume", 0.75f);
        // Read after the change to 0.75, so this text is what the user's own file must still hold
        // once the replay has set a preference.
        var ownFile = File.ReadAllText(Path.Combine(own, Preferences.FILE_NAME));

        var recording = InputRecording.Load(PathOf("prefs.rec"));
        InputTape.Replay(recording, preferencesFolder: null);
        Assert.Equal(0.25f, Preferences.GetFloat("volume"));
        // With a null folder the replay's changes are kept out of the file on disk, and the empty
        // log shows that nothing was reported about it.
        Preferences.SetInt("fontSize", 12);
        Assert.Equal(ownFile, File.ReadAllText(Path.Combine(own, Preferences.FILE_NAME)));
        Assert.Empty(Log.Lines);

        var chosen = PathOf("chosen");
        // The same recording is replayed again, this time with a folder to save in. Volume 0.25
        // found there shows that the recorded preferences are saved along with the font size set
        // during the replay.
        InputTape.Replay(recording, chosen);
        Preferences.SetInt("fontSize", 12);
        Preferences.UseFolder(chosen);
        Assert.Equal(0.25f, Preferences.GetFloat("volume"));
        Assert.Equal(12, Preferences.GetInt("fontSize"));
    }

    /// <summary>
    /// Lines count from 1, and 0 marks a problem with the file as a whole. A fault between two
    /// lines is reported at the later one: in the case with press in frame 9 and "end 5", that is
    /// the end line, 3.
    /// </summary>
    [Theory]
    [InlineData("", 0, "empty")]
    [InlineData("hello\n", 1, "not an input recording")]
    [InlineData("hextrail-input 9\n", 1, "version '9' is not known")]
    [InlineData("hextrail-input 1\nseed x\n", 2, "the seed 'x' is not a whole number")]
    [InlineData("hextrail-input 1\nseed 1\nseed 2\n", 3, "'seed' is given twice")]
    [InlineData("hextrail-input 1\nswitches --level\n", 2, "not a JSON list")]
    [InlineData("hextrail-input 1\nprefs {\"volume\": 3}\n", 2, "the preferences cannot be read")]
    [InlineData("hextrail-input 1\ncolour blue\n", 2, "unknown header line 'colour'")]
    [InlineData("hextrail-input 1\n0 press\nseed 1\n", 3, "header lines come before the first event")]
    [InlineData("hextrail-input 1\n5 press\n4 release\n", 3, "frame 4 comes after frame 5")]
    [InlineData("hextrail-input 1\n-1 press\n", 2, "'-1' is not")]
    [InlineData("hextrail-input 1\n0 jump\n", 2, "unknown event 'jump'")]
    [InlineData("hextrail-input 1\n0 pointer 1\n", 2, "'pointer' takes an x and a y")]
    [InlineData("hextrail-input 1\n0 pointer 1 NaN\n", 2, "y 'NaN' is not a finite number")]
    [InlineData("hextrail-input 1\n0 time 0\n", 2, "does not move time on")]
    [InlineData("hextrail-input 1\n0 screen 0 720\n", 2, "is empty")]
    [InlineData("hextrail-input 1\n0 held maybe\n", 2, "neither 'on' nor 'off'")]
    [InlineData("hextrail-input 1\n0 key Hyper\n", 2, "'Hyper' is not a key")]
    [InlineData("hextrail-input 1\n0 key 3\n", 2, "'3' is not a key")]
    [InlineData("hextrail-input 1\n0 press now\n", 2, "'press' takes no values")]
    [InlineData("hextrail-input 1\n0 text abc\n", 2, "'text' takes one JSON string")]
    [InlineData("hextrail-input 1\n0 drop \"a\" \"b\"\n", 2, "'drop' takes one JSON string")]
    [InlineData("hextrail-input 1\n0 drop null\n", 2, "'drop' takes a JSON string, not null")]
    [InlineData("hextrail-input 1\n9 press\nend 5\n", 3, "ends after 5 frames but has an event in frame 9")]
    [InlineData("hextrail-input 1\nend 5\n0 press\n", 3, "nothing may follow the end line")]
    public void AMalformedRecordingNamesTheFileTheLineAndTheProblem(string text, int line, string problem)
    {
        var error = Assert.Throws<RecordingFormatException>(() => InputRecording.Parse("bad.rec", text));

        Assert.Equal(line, error.Line);
        // Empty text must give a message starting "bad.rec: ", while "hello" must give one
        // starting "bad.rec:1: ". Parse gets the text directly, so no file of that name is needed.
        Assert.StartsWith(line > 0 ? $"bad.rec:{line}: " : "bad.rec: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void AMissingRecordingIsReportedByName()
    {
        var error = Assert.Throws<RecordingFormatException>(() => InputRecording.Load(PathOf("none.rec")));
        // The same exception type serves for unreadable files, and the path is followed at once by
        // the problem, with no line number between.
        Assert.StartsWith(PathOf("none.rec") + ": cannot be read", error.Message);
    }
}
