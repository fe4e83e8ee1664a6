/*
 * Times the typewriter and the fade on a bare label, without the hub scene. Start hands an effect
 * to the routine host, Record then runs frames and logs each change of the label with its time,
 * and Completed counts the callbacks. TextWriter.isActive is static, so the tests also check that
 * it is false again once an effect has ended.
 */
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.Timing;
using Hextrail.Platform.UserInterface;
using TextWriter = Hextrail.Journal.TextWriter;

namespace Hextrail.Tests.Journal;

public sealed class TextWriterTests : GameTest
{
    private readonly Label label;
    private readonly RoutineHost runner;
    private readonly List<(float time, string text)> seen = new();
    private int completions;

    public TextWriterTests()
    {
        label = new SceneObject("label").AddComponent<Label>();
        runner = new SceneObject("runner").AddComponent<RoutineHost>();
        Host.RunFrame();
    }

    [Fact]
    public void TheTypewriterHidesTheRestAndWaitsLongerBeforePunctuation()
    {
        // Mixes letters, spaces, line feeds and three kinds of punctuation, so that both waits
        // occur.
        const string TITLE = "7: Bob's, Ok\n\n";
        Start(TextWriter.WriteTextLetterByLetter(label, TITLE, 0.02f, 0.3f, Completed));
        float start = Time.Now;
        Record(until: () => completions > 0);

        // The 14 characters give 15 texts: one for each count of shown characters from 0 to 13,
        // then the plain title without tags.
        Assert.Equal(TITLE.Length + 1, seen.Count);
        for (int i = 0; i < TITLE.Length; i++)
            Assert.Equal(TITLE[..i] + "<alpha=#00>" + TITLE[i..] + "</alpha>", seen[i].text);
        Assert.Equal(TITLE, seen[^1].text);
        // Waits end on a frame, so a step can come up to one frame late.
        Assert.InRange(seen[0].time - start, 0.3f, 0.3f + Host.Step);
        for (int i = 0; i < TITLE.Length; i++)
        {
            // The wait before a character shows depends on that character; a short wait lasts a frame at least.
            float wait = MathF.Max(char.IsPunctuation(TITLE[i]) ? 0.2f : 0.02f, Host.Step);
            Assert.InRange(seen[i + 1].time - seen[i].time, wait - 1e-4f, wait + Host.Step + 1e-4f);
        }
        Assert.Equal(1, completions);
        Assert.False(TextWriter.isActive);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void WithoutADelayTheFirstStepRunsInTheFrameTheEffectStarts(float delay)
    {
        label.Text = "old";

        Start(TextWriter.WriteTextLetterByLetter(label, "", 0.02f, delay, Completed));

        // No frame has run since Start, so the first step must have happened inside StartRoutine.
        // A negative delay counts as none.
        Assert.Equal("", label.Text);
        Assert.Equal(1, completions);
        Assert.False(TextWriter.isActive);

        Start(TextWriter.FadeTextIn(label, "body", delay, Completed));
        Assert.Equal("<color=#FFFFFF00>body</color>", label.Text);
        Assert.True(TextWriter.isActive);
    }

    [Fact]
    public void EmptyContentAfterADelayCompletesInTheSameStep()
    {
        label.Text = "old";
        Start(TextWriter.WriteTextLetterByLetter(label, "", 0.02f, 0.5f, Completed));
        float start = Time.Now;
        // The effect counts as active from its start, while the delay is still running.
        Assert.True(TextWriter.isActive);

        Host.RunUntil(() => completions > 0);

        Assert.Equal("", label.Text);
        Assert.InRange(Time.Now - start, 0.5f, 0.5f + 2 * Host.Step);
    }

    [Fact]
    public void TheFadeTintsWhite101TimesThenLeavesTheExactText()
    {
        // The body has tags of its own, which the tint must wrap without changing them.
        const string BODY = "A page <b>with</b> angle brackets.\n\nAnd a second paragraph.";
        Start(TextWriter.FadeTextIn(label, BODY, 0.5f, Completed));
        float start = Time.Now;
        Record(until: () => completions > 0);

        var tinted = seen.Take(seen.Count - 1).Select(s => s.text).ToList();
        Assert.Equal(101, tinted.Count);
        Assert.All(tinted, t => Assert.EndsWith(BODY + "</color>", t));
        Assert.StartsWith("<color=#FFFFFF00>", tinted[0]);
        var alphas = tinted.Select(t => Convert.ToInt32(t.Substring("<color=#FFFFFF".Length, 2), 16)).ToList();
        // Alpha climbs from 0 to 255 in 100 steps of 2.55, so neighbouring rounded values differ
        // by 2 or 3.
        Assert.All(alphas.Zip(alphas.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 2, 3));
        Assert.StartsWith("<color=#FFFFFFFF>", tinted[^1]);
        Assert.Equal(BODY, label.Text);
        Assert.Equal(1, completions);
        Assert.False(TextWriter.isActive);
        // Each step lasts a frame at 60 per second, so the fade takes 101 frames after its delay, not one second.
        Assert.InRange(seen[^1].time - start, 0.5f + 101 * Host.Step - 1e-3f, 0.5f + 102 * Host.Step + 1e-3f);
    }

    /// <summary>
    /// Half alpha is 127.5 of 255 and rounds up to 128, which is 80 in hex.
    /// </summary>
    [Theory]
    [InlineData(0f, "<color=#FFFFFF00>")]
    [InlineData(0.5f, "<color=#FFFFFF80>")]
    [InlineData(1f, "<color=#FFFFFFFF>")]
    public void TheFadeTagIsWhiteWithTheAlphaInUpperCaseHex(float alpha, string tag) => Assert.Equal(tag, TextWriter.FadeTag(alpha));

    private void Start(TimedRoutine routine)
    {
        runner.StartRoutine(routine);
        seen.Add((Time.Now, label.Text));
    }

    /// <summary>
    /// Logs a text only when it differs from the one before, beginning with what the label shows
    /// now. A text set during Start is therefore missed, which is why the recorded effects have a
    /// delay. The frame limit ends the loop if an effect never completes, and the checks after it
    /// then fail.
    /// </summary>
    private void Record(Func<bool> until)
    {
        seen.Clear();
        string last = label.Text;
        for (int frame = 0; frame < 2000 && !until(); frame++)
        {
            Host.RunFrame();
            if (label.Text != last) seen.Add((Time.Now, last = label.Text));
        }
    }

    private void Completed() => completions++;
}
