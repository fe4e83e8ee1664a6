/*
 * Plays the intro level three times in a row, unsolved and then solved, and reads the alpha of its
 * two lines of text to see which are shown. What the player has learned must outlast each reload,
 * so the order of the steps matters.
 */
using Hextrail.Hub;
using Hextrail.Launch;
using Hextrail.Platform.Input;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Play;
using Hextrail.Puzzle;

namespace Hextrail.Tests.Play;

public sealed class IntroLinesTests : ComfortsTest
{
    [Fact]
    public void AFirstTimePlayerIsToldHowToMoveUntilTheFirstMoveAndWhatToDoUntilTheFirstSolve()
    {
        OpenIntro();
        Assert.Equal(IntroLines.ROLL_TEXT, Line("rollLine").Text);
        Assert.Equal(IntroLines.COVER_TEXT, Line("coverLine").Text);
        Assert.Equal((1f, 1f), Alphas());

        // One move ends the rolling line; the second that follows lets it fade out.
        Press(Key.X);
        Host.RunSeconds(1f);
        Assert.Equal((0f, 1f), Alphas());

        // Left unsolved and played again: only what to do is still said.
        Leave(() => Host.PressKey(Key.Escape), () => Host.PressKey(Key.Escape));
        Assert.Equal((0f, 1f), Alphas());

        // Solved (the hub is not there, so the intro opens again): nothing more is said.
        var solution = Intro().Solution;
        // Turns the level's own solution into one key press for each direction, run in order by
        // Leave.
        Leave(solution.Select<int, Action>(d => () => Press(MoveKeys.For(d))).ToArray());
        Assert.Equal((0f, 0f), Alphas());
        Assert.True(Lessons.IsLearned(Lessons.ROLL) && Lessons.IsLearned(Lessons.COVER));
    }

    [Fact]
    public void OnlyTheIntroSaysThem()
    {
        TestLevel.Load(Host, FLOWER);

        Assert.Null(SceneObject.Find("introLines"));
    }

    private static LevelDefinition Intro() => LevelParser.Load(Path.Combine(LevelFiles.Folder, LevelManager.INTRO_SCENE + LevelParser.EXTENSION));

    private void OpenIntro()
    {
        LevelLibrary.Register(Intro());
        Scenes.LoadSingle(LevelManager.INTRO_SCENE);
        Assert.True(Host.RunUntil(() => Controller.players.Count > 0 && !Controller.isLevelTransitioning, 300));
    }

    /// <summary>Does what leaves the level, then waits until it has opened again and takes input.</summary>
    private void Leave(params Action[] steps)
    {
        // The reopened level has an object of the same name, so the old one is remembered and the
        // wait lasts until a different one is found. The steps come as delegates so that none runs
        // before this line.
        var before = SceneObject.Find("introLines");
        foreach (var step in steps) step();
        Assert.True(Host.RunUntil(() => SceneObject.Find("introLines") is { } now && now != before && !Controller.isLevelTransitioning, 600));
    }

    private static Label Line(string name) => SceneObject.Find(name).GetComponent<Label>();

    /// <summary>
    /// Both lines keep their text while hidden, so alpha is what is compared: 1 is shown, 0 is
    /// gone.
    /// </summary>
    private static (float roll, float cover) Alphas() => (Line("rollLine").Color.A, Line("coverLine").Color.A);
}
