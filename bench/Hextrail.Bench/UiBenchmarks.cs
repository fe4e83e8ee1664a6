using BenchmarkDotNet.Attributes;
using Hextrail.Platform.Core;
using Hextrail.Platform.Hosting;
using Hextrail.Platform.Input;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Bench;

/// <summary>
/// Frames of a journal-sized interface: 38 chapter buttons in a list, a long entry in a scroll
/// view, sliders and buttons. The pointer moves every frame (hover and hit testing), and in the
/// fade case the entry's colour tag changes every frame, as the journal's fade-in does.
/// Target: 50 µs or less for a pointer frame, 200 µs or less with the entry laid out anew.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private const int CHAPTERS = 38;
    private const float STEP = 1f / 60f;

    private Label body;
    private string entry;
    private int frame;

    [GlobalSetup]
    public void BuildConsole()
    {
        Engine.Reset();
        Log.WriteToConsole = false;
        Scenes.CreateEmpty("Console");
        var canvas = Ui.Canvas("canvas").SceneObject;
        var panel = new Sprite { Fill = Color.White, CornerRadius = 12f };
        var chapters = Ui.Element("chapterVerticalLayout", canvas).Place(new Vec2(0f, 1f), new Vec2(40f, -40f), new Vec2(360f, 0f));
        var list = chapters.SceneObject.AddComponent<VerticalLayout>();
        list.Spacing = 4f;
        list.FitHeight = true;
        for (int i = 0; i < CHAPTERS; i++)
            Ui.Button($"chapter {i}", chapters.SceneObject, panel, Color.White, $"Chapter {i}: the trail", 16f)
                .GetComponent<RectTransform>().SizeDelta = new Vec2(0f, 15f);
        var scroll = Ui.ScrollView("journalEntryScroll", canvas, panel, Color.White, inset: 12f, spacing: 8f);
        scroll.GetComponent<RectTransform>().Place(new Vec2(1f, 0.5f), new Vec2(-40f, 0f), new Vec2(640f, 560f));
        Ui.Label("journalEntryTitle", scroll.Content.SceneObject, "12: The trail\n\n", 24f, Color.White);
        entry = string.Join("\n\n", Enumerable.Repeat("Every hex you leave keeps a glowing segment; cover the board and the puzzle is solved.", 30));
        body = Ui.Label("journalEntryContent", scroll.Content.SceneObject, entry, 18f, Color.White);
        for (int i = 0; i < 3; i++)
            Ui.Slider($"slider {i}", canvas, panel, panel, panel, Color.White, Color.White, Color.White, 20f)
                .GetComponent<RectTransform>().Place(new Vec2(0.5f, 0f), new Vec2(0f, 40f + 40f * i), new Vec2(300f, 10f));
        for (int i = 0; i < 3; i++) Engine.RunFrame(STEP);
    }

    [Benchmark]
    public void PointerFrame() => RunFrameWithPointerMoved();

    [Benchmark]
    public void FadingEntryFrame()
    {
        body.Text = $"<color=#FFFFFF{frame % 256:X2}>{entry}</color>";
        RunFrameWithPointerMoved();
    }

    private void RunFrameWithPointerMoved()
    {
        frame++;
        Input.SetPointer(new Vec2(60f + frame % 300, 700f - frame % 600), false, false, false);
        Engine.RunFrame(STEP);
    }
}
