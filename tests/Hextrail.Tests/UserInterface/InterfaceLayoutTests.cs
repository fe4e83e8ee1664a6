/*
 * Lays out the level scene and the hub in several window sizes and compares the screen boxes of
 * what they show. Picture takes an element's whole rectangle and Words the box of its drawn text;
 * both give a Shown, which AssertHolds and AssertApartAndInside then compare. The shipped font's
 * metrics are put in a global for the length of each test, so the constructor and Dispose must
 * stay a pair. Each test waits for fades and late elements before it measures, since boxes taken
 * earlier would not be the final ones.
 */
using Hextrail.Hub;
using Hextrail.Level;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;
using Hextrail.Platform.UserInterface.Text;
using Hextrail.Play;
using Hextrail.Puzzle;
using Hextrail.Raylib.UserInterface;
using Hextrail.Tests.Hub;
using Hextrail.Workshop;

namespace Hextrail.Tests.UserInterface;

/// <summary>
/// The level's interface and the hub's overlay, laid out with the shipped font's own widths in the
/// windows players have: whatever shows at the same time keeps apart, and all of it stays inside
/// the window. Labels count by the text they draw, images by their rectangles.
/// </summary>
public sealed class InterfaceLayoutTests : HubTest, IDisposable
{
    /// <summary>
    /// Shared by the test cases through the static field, so the font is loaded once, when the
    /// first case asks for its value.
    /// </summary>
    private static readonly Lazy<UiFonts> shippedFont = new(() => new UiFonts(Task.CompletedTask));

    /// <summary>
    /// A field initialiser runs before any constructor body, so this holds the metrics from before
    /// the swap and Dispose can put them back.
    /// </summary>
    private readonly IFontMetrics metricsBefore = FontMetrics.Current;

    public InterfaceLayoutTests() => FontMetrics.Current = shippedFont.Value;

    public void Dispose() => FontMetrics.Current = metricsBefore;

    public static TheoryData<int, int> Windows => new() { { 800, 600 }, { 1280, 720 }, { 1920, 1080 }, { 2560, 1080 } };

    [Theory, MemberData(nameof(Windows))]
    public void TheLevelsInterfaceWithItsHelpShowingKeepsApartInTheWindow(int width, int height)
    {
        Host.Resize(width, height);
        var intro = LevelParser.Load(LevelFiles.Folder, LevelManager.INTRO_SCENE);
        Scenes.Register(intro.Name, _ => LevelSceneBuilder.Build(intro));
        Scenes.LoadSingle(intro.Name);
        // The button must exist and the transition must be over: a click during the fade could
        // miss or be ignored, and the armed state checked below would not come.
        Assert.True(Host.RunUntil(() => Named("backButton") != null && !Controller.isLevelTransitioning, 300), "the level never faded in");
        // Armed: the button swells and its words show beside it.
        Host.Click(Named("backButton").GetComponent<RectTransform>().ScreenRect.Center);
        Host.RunSeconds(0.5f);
        Assert.True(Controller.backButtonConfirm);

        // These names serve twice: to pick the pictures to measure and to excuse tooltip pairs
        // from the overlap check.
        string[] tooltips = ["undoButtonTooltip", "restartButtonTooltip", "hintButtonTooltip"];
        var shown = new[] { "backButtonImage", "undoButton", "restartButton", "hintButton" }.Select(Picture)
            .Concat(new[] { "backButtonHint", "rollLine", "coverLine", "deadEndWords" }.Select(Words))
            .Concat(tooltips.Select(Picture))
            .ToList();
        // A tooltip's words lie on its plate by design, so they are checked for fitting inside it
        // and left out of the list of things that must keep apart.
        foreach (string tooltip in tooltips) AssertHolds(tooltip, Words(Named(tooltip).Transform.GetChild(0).SceneObject));

        // Only one tooltip shows at a time: the pointer rests on one button.
        AssertApartAndInside(shown, width, height, (a, b) => tooltips.Contains(a.Name) && tooltips.Contains(b.Name));
    }

    [Theory, MemberData(nameof(Windows))]
    public void TheHubsOverlayKeepsApartInTheWindowAtRestAndWithTheBoardOut(int width, int height)
    {
        WorkshopScene.Register();
        LoadHub(saved: LevelManager.INTRO_SCENE, width: width, height: height);
        Assert.True(Host.RunUntil(() => LevelManager.inputEnabled, 300), "the hub never faded in");
        Assert.True(Host.RunUntil(() => Named("workshopButton") != null, 300), "the hub never showed the workshop's button");
        Assert.Equal(HubOverlay.IDLE_HINT, Named("hint").GetComponent<Label>().Text);
        // The pointer rests on the button for a frame before the tooltip is measured together with
        // it.
        Host.MoveTo(Picture("workshopButton").Screen.Center);
        Host.RunFrame();
        AssertHolds("workshopButton", Words(Named("workshopButton").Transform.GetChild(0).SceneObject));
        AssertHolds("workshopTooltip", Words(Named("workshopTooltip").Transform.GetChild(0).SceneObject));
        AssertApartAndInside([Picture("workshopButton"), Picture("workshopTooltip"), Words("title"), Words("progress"), Words("hint")], width, height);

        Expand();
        // The changed hint text is the sign that the board is out; the overlay is measured again
        // only then, with the close button in place of the workshop's.
        Assert.True(Host.RunUntil(() => Named("hint").GetComponent<Label>().Text == HubOverlay.EXPANDED_HINT, 120), "the board's hint never showed");
        AssertApartAndInside([Picture("boardClose"), Words("title"), Words("progress"), Words("hint")], width, height);
    }

    /// <summary>
    /// Screen is in window coordinates, so boxes from different parents can be compared directly.
    /// </summary>
    private readonly record struct Shown(string Name, Rect Screen);

    private static SceneObject Named(string name) => SceneObject.Find(name);

    private static Shown Picture(string name) => new(name, Named(name).GetComponent<RectTransform>().ScreenRect);

    private static Shown Words(string name) => Words(Named(name));

    /// <summary>The box of the text a label draws: each line where its alignment puts it.</summary>
    private static Shown Words(SceneObject obj)
    {
        var label = obj.GetComponent<Label>();
        var placement = UiPlacement.Of(obj);
        // Wrapping depends on the width, so the label is laid out at the width it really has in
        // this window.
        var layout = label.Layout(placement.Rect.Width);
        // A label without text would have no box to compare and would pass unnoticed, so it fails
        // here.
        Assert.False(layout.Lines.Count == 0 || string.IsNullOrEmpty(label.Text), $"\"{obj.Name}\" shows no text");
        var box = Enumerable.Range(0, layout.Lines.Count).Select(i =>
        {
            // The origin's y is taken as the line's upper edge with y up, so the box starts one
            // line advance below it. The line boxes are then joined by their least and greatest
            // corners.
            var origin = label.LineOrigin(layout, i, placement.Rect);
            return new Rect(origin.X, origin.Y - layout.LineAdvance, layout.Lines[i].Width, layout.LineAdvance);
        }).Aggregate((a, b) => Rect.FromMinMax(Vec2.Min(a.Min, b.Min), Vec2.Max(a.Max, b.Max)));
        // The text box is in the element's own space until the frame maps it to the window.
        return new Shown(obj.Name, placement.Frame.Apply(box));
    }

    /// <summary>
    /// Edges may coincide: words exactly as wide as their plate still count as held.
    /// </summary>
    private static void AssertHolds(string plate, Shown words)
    {
        var outer = Picture(plate).Screen;
        Assert.True(words.Screen.X >= outer.X && words.Screen.XMax <= outer.XMax && words.Screen.Y >= outer.Y && words.Screen.YMax <= outer.YMax,
            $"the words of \"{plate}\" ({words.Screen}) spill out of it ({outer})");
    }

    /// <summary>
    /// Pairs for which neverTogether returns true are skipped; without that function, each pair is
    /// compared. The window check applies to all elements, skipped pairs included.
    /// </summary>
    private static void AssertApartAndInside(List<Shown> shown, int width, int height, Func<Shown, Shown, bool> neverTogether = null)
    {
        foreach (var s in shown)
            Assert.True(s.Screen.X >= 0f && s.Screen.Y >= 0f && s.Screen.XMax <= width && s.Screen.YMax <= height,
                $"\"{s.Name}\" ({s.Screen}) leaves the {width}x{height} window");
        for (int i = 0; i < shown.Count; i++)
            for (int j = i + 1; j < shown.Count; j++)
            {
                var (a, b) = (shown[i], shown[j]);
                if (neverTogether?.Invoke(a, b) == true) continue;
                var overlap = a.Screen.Intersect(b.Screen);
                // Boxes overlap only if the intersection has both width and height, so elements
                // that merely touch along an edge pass.
                Assert.True(overlap.Width <= 0f || overlap.Height <= 0f, $"\"{a.Name}\" ({a.Screen}) and \"{b.Name}\" ({b.Screen}) overlap at {width}x{height}");
            }
    }
}
